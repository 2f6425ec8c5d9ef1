namespace Game.Tests.Lobby;

/// <summary>A windowless client with a signed-in player, on which any logged error fails the test.</summary>
[Collection(nameof(LobbyTest))]
public abstract class LobbyTest : IDisposable
{
    private readonly List<LogEntry> _errors = [];
    private readonly string _data = Directory.CreateTempSubdirectory("lobby-test").FullName;

    protected LobbyTest()
    {
        Stage = new(new HeadlessHost(TimeProvider.System, _data), typeof(GlobalVariable).Assembly);
        Stage.Logged += _errors.Add;
        GlobalVariable.User = User("u1", ("Sub1", 5_000), ("Main", 20));
    }

    protected Stage Stage { get; }

    public virtual void Dispose()
    {
        GlobalVariable.User = null;
        Stage.Dispose();
        Directory.Delete(_data, recursive: true);
        Assert.DoesNotContain(_errors, entry => entry.Level >= LogLevel.Error);
        GC.SuppressFinalize(this);
    }

    protected static UserEntity User(string id, params (string Type, long Amount)[] wallets) => new()
    {
        Id = id,
        Nickname = "Player " + id,
        Wallet = [.. wallets.Select(wallet => new WalletEntity { Type = wallet.Type, Amount = wallet.Amount })],
    };

    protected void Tick(float seconds = 1f / 30) => Stage.Tick(seconds);

    /// <summary>Runs frames until the time has passed.</summary>
    protected void Pass(float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.1f)
            Tick(Math.Min(0.1f, left));
    }
}
