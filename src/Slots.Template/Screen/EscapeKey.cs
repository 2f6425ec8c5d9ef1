namespace Varnel;

/// <summary>
/// Escape acts only while nothing is under way: not while the reels turn or a win is being paid, the fortune wheel is up, or a window
/// is open. Otherwise leaving or quitting there would drop what the player is owed; free spins left wait, kept, for the next visit.
/// </summary>
internal static class EscapeKey
{
    public static bool Busy() =>
        GuiController.Instance is { HasNoPopUp: false }
        || Game.Slots.SlotEvents.Instance is { MiniGameStarted: true }
        || Scenes.Find<Slots.Kit.WheelController>() is not null
        || Scenes.Find<Game.Slots.SlotController>() is { ReelsSpin: true };
}

/// <summary>Escape in a machine returns to the lobby once the machine is at rest.</summary>
public sealed class MachineBackButton : BackButton
{
    protected override void OnUpdate()
    {
        if (!EscapeKey.Busy())
            base.OnUpdate();
    }
}

/// <summary>Escape in the lobby quits once no window or wheel is up.</summary>
public sealed class LobbyQuit : ApplicationQuit
{
    protected override void OnUpdate()
    {
        if (!EscapeKey.Busy())
            base.OnUpdate();
    }
}
