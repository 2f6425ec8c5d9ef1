using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Core;

/// <summary>A windowless client stage with the game's templates, whose clock only the test moves; an error in the log fails the test.</summary>
public abstract class KitTest : IDisposable
{
    protected const float Frame = 1f / 30;

    private readonly List<LogEntry> _errors = [];

    protected KitTest()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new Stage(new HeadlessHost(Clock, Directory.CreateTempSubdirectory("kit").FullName) { AssetDirectory = Assets }, typeof(Dialog).Assembly, typeof(global::Slots.Kit.SlotArt).Assembly, typeof(KitTest).Assembly) { Random = new(1) };
        Stage.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                _errors.Add(entry);
        };
    }

    /// <summary>The repository's asset folder, which the tests read in place.</summary>
    internal static string Assets { get; } = FindAssets();

    /// <summary>
    /// Puts the configuration of the readable files in place. The repository's asset folder lacks the enciphered one that the build
    /// makes, so a test reading assets in place needs this before anything asks for the configuration.
    /// </summary>
    internal static void UseReadableConfig()
    {
        var documents = Directory.GetFiles(Path.Combine(Assets, "config"), "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText);
        GlobalVariable.ClientConfig = JsonUtil.FromJson<ClientConfigEntity>(ConfigFiles.Merge(documents).ToJsonString())!;
        GlobalVariable.RefreshClientConfig();
    }

    protected FakeTimeProvider Clock { get; }
    protected Stage Stage { get; }

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(_errors);
        GC.SuppressFinalize(this);
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Stage.Tick(Frame);
        }
    }

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zenthra.slnx")))
                return Path.Combine(dir.FullName, "assets");
        }
        return AssetKey.ShippedDirectory;
    }

    // Only a hang trips this: loopback answers within milliseconds.
    private static readonly TimeSpan ReplyPatience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, and fails with <paramref name="failure"/> after <paramref name="frames"/>.
    /// Before each frame a request on its way is let finish, so that its answer is in however long a loaded machine takes to give it.
    /// </summary>
    protected void TickUntilAnswered(Func<bool> done, string failure, int frames = 600)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < frames, failure);
            Assert.True(SpinWait.SpinUntil(() => Stage.Traffic.Pending == 0, ReplyPatience), "A request never came back.");
            Tick();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> pass in frames.</summary>
    protected void Pass(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
