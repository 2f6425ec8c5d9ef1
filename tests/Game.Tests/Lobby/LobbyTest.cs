using Game.Tests.Core;

namespace Game.Tests.Lobby;

/// <summary>A windowless client with the built-in configuration and a signed-in player.</summary>
public abstract class LobbyTest : KitTest, IDisposable
{
    protected LobbyTest()
    {
        UseReadableConfig();
        GlobalVariable.User = User("u1", ("Sub1", 5_000), ("Main", 20));
    }

    /// <summary>Leaves the app-wide state as the next test expects it: nobody signed in, nothing lent, no scene asked for.</summary>
    public new void Dispose()
    {
        GlobalVariable.User = null;
        GlobalVariable.TempProps = [];
        (GlobalVariable.CurrentScene, GlobalVariable.LastScene) = (null, null);
        base.Dispose();
    }

    /// <summary>The texts of the toasts on screen, oldest first.</summary>
    protected static List<string> Tips => TipDialog.Instance?.Items.Select(tip => tip.Content).ToList() ?? [];

    /// <summary>Runs frames while a reply from a real socket is on its way, until <paramref name="done"/> holds.</summary>
    protected void AwaitReply(Func<bool> done) => TickUntilAnswered(done, "the server's answer never arrived");

    protected static UserEntity User(string id, params (string Type, long Amount)[] wallets) => new()
    {
        Id = id,
        Nickname = "Player " + id,
        Wallet = [.. wallets.Select(wallet => new WalletEntity { Type = wallet.Type, Amount = wallet.Amount })],
    };

    protected static GameEntity Game(string id, string session) => new() { Id = id, Name = "Game " + id, SessionConfig = session };
}
