namespace Game.Init;

/// <summary>The machine's services that the client calls on. The platform sets them before the first scene; a missing one is skipped.</summary>
public sealed class PlatformServices
{
    public static PlatformServices Current => Stage.Current.Service<PlatformServices>();

    public ISocialBridge? Social { get; set; }
    public IGameServices? GameServices { get; set; }
    public IStore? Store { get; set; }
    public IAdNetwork? Ads { get; set; }
    public IPushService? Push { get; set; }
    public IDebugConsole? DebugConsole { get; set; }

    /// <summary>Where a text message for the player arrives, such as the verification code that a practice server sends.</summary>
    public IPhone? Phone { get; set; }

    /// <summary>0 for no network, 1 for carrier data, 2 for a local network, which is what a desktop always reports.</summary>
    public int Reachability { get; set; } = 2;
}

/// <summary>The player known to the game services.</summary>
public sealed record GameServicesPlayer(string Id, string Name, string? ImageUrl);

/// <summary>The sign-in of the achievement service.</summary>
public interface IGameServices
{
    /// <summary>Answers on the main thread, with null when nobody could be signed in.</summary>
    void Authenticate(Action<GameServicesPlayer?> done);
}

/// <summary>The push-notification service.</summary>
public interface IPushService
{
    /// <summary>Gives this installation's registration id.</summary>
    string Register();
}

/// <summary>The on-screen log.</summary>
public interface IDebugConsole
{
    /// <summary>Shows the button that opens it.</summary>
    void EnableTrigger();
}

/// <summary>The phone's messages app.</summary>
public interface IPhone
{
    /// <summary>Shows a text message that has just arrived; called on the main thread.</summary>
    void Receive(string text);
}
