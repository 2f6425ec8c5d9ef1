using System.Diagnostics;
using Engine;
using Engine.Graphics;
using Game.Core;
using Game.Lobby;
using Game.NewSlots;
using Slots.Kit;

namespace Bench;

/// <summary>
/// The measured run of a returning player: start-up to the lobby, a still lobby, a few dialogs opened, then each game's table in
/// play, and the memory held after every table was visited; last a big win at a slot machine.
/// </summary>
internal sealed class MeasureScript : ClientScript
{
    public const string Lobby = "lobby";
    public const string Dialogs = "dialogs";
    public const string Slot = "slot";

    /// <summary>The game tiles, by the names that the figures use.</summary>
    public static readonly (string Name, Func<LobbyMainView, GameItemView?> Tile)[] Tables =
    [
        ("holdem", main => main.QuickJoinBtn),
        ("teenpatti", main => main.QuickJoinTeenpattiBtn),
        ("blackjack", main => main.QuickJoinBlackjackBtn),
    ];

    /// <summary>Bottom-bar buttons whose dialogs are opened while timing.</summary>
    private static readonly string[] DialogButtons = ["Shop", "Missions", "Friends", "Ranks", "Backpack"];

    private const int IdleFrames = 300;
    private const double WorstFraction = 0.99;
    private const double TableSettleSeconds = 3;
    private const double TableSeconds = 15;
    private const double DialogSeconds = 1.5;

    /// <summary>How long the machine is timed from its spin: the reels' turn, then the full-screen win and the coins falling.</summary>
    private const double SlotSeconds = 12;

    /// <summary>How long each paced phase lets the screen settle at the window's own pace, and then measures the processor for.</summary>
    private const double PacedSettleSeconds = 1;
    private const double PacedSeconds = 6;

    private readonly Action<ClientFigures> _report;
    private readonly string? _frames;
    private readonly Process _server;
    private readonly ClientFigures _figures = new();

    /// <param name="report">Takes the figures at the end of the run.</param>
    /// <param name="frames">Where every timed frame is written, phase by phase, or null.</param>
    /// <param name="server">The practice server's process, whose memory is measured beside the client's.</param>
    public MeasureScript(Action<ClientFigures> report, string? frames, Process server)
    {
        (_report, _frames, _server) = (report, frames, server);
        foreach (var name in Tables.Select(table => table.Name).Append(Lobby).Append(Dialogs).Append(Slot))
            Clock.Prepare(name);
    }

    protected override IEnumerable<Func<bool>> Steps()
    {
        Step = "starting up to the lobby";
        yield return LobbyUsable;
        _figures.StartupSeconds = FrameClock.SinceProcessStart();
        foreach (var step in CloseAutomaticDialogs())
            yield return step;

        Step = "letting the lobby settle";
        yield return PicturesReady;
        yield return Seconds(1);
        Step = "timing a still lobby";
        // The wait is made before counting starts, so that the bench's own step is not counted as the lobby's.
        var still = Frames(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Clock.Recording = Lobby;
        yield return still;
        Clock.Recording = null;
        _figures.IdleBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;

        Step = "pacing the lobby in motion";
        foreach (var step in Paced(_figures.LobbyCpu))
            yield return step;
        Step = "pacing a notice over the lobby";
        var notice = UIUtil.ShowAlert(ConstMessage.SERVICE_UNAVAILABLE)!;
        yield return () => notice.IsShown && !Painter.Current.IsBusy;
        foreach (var step in Paced(_figures.StillCpu))
            yield return step;
        notice.Close();
        foreach (var step in CloseAutomaticDialogs())
            yield return step;

        foreach (var button in DialogButtons)
        {
            Step = $"opening {button}";
            Click(button);
            Clock.Recording = Dialogs;
            yield return Seconds(DialogSeconds);
            Clock.Recording = null;
            foreach (var step in CloseAutomaticDialogs())
                yield return step;
        }

        foreach (var (name, tile) in Tables)
        {
            Step = $"joining {name}";
            var target = tile(Scenes.Find<LobbyMainView>()!)!.Node;
            if (FrontHoldemTile(target))
                yield return Seconds(1);
            Click(target);
            yield return () => InScene("Game") && Game.Room.RoomManager.Room is not null;
            yield return Seconds(TableSettleSeconds);
            Step = $"timing {name} in play";
            Clock.Recording = name;
            yield return Seconds(TableSeconds);
            Clock.Recording = null;
            if (name == PacedTable)
            {
                Step = $"pacing {name} in play";
                foreach (var step in Paced(_figures.TableCpu))
                    yield return step;
            }

            Step = $"leaving {name}";
            yield return () => TableBackButton() is not null || TableMenuButton() is not null;
            if (TableBackButton() is null)
            {
                // A game may keep its way out in the table's menu.
                Click(TableMenuButton()!);
                yield return () => TableNamed("ExitBtn") is not null;
                yield return Seconds(0.5);
                Click(TableNamed("ExitBtn")!);
            }
            else
            {
                Click(TableBackButton()!);
            }
            yield return () => Shows("Leave") || Shows("OK") || InScene("Lobby");
            if (Shows("Leave"))
                Click("Leave");
            else if (Shows("OK"))
                Click("OK");
            yield return LobbyUsable;
            foreach (var step in CloseAutomaticDialogs())
                yield return step;
        }

        // Held as the lobby stays, once it has given back what the last table held; how soon that comes depends on the machine.
        Step = "letting the lobby settle after the tables";
        yield return Seconds(2);
        yield return () => Window?.IsGivingMemoryBack != true;
        _figures.ResidentMb = FrameClock.ResidentMb();
        _server.Refresh();
        _figures.ServerResidentMb = _server.WorkingSet64 / 1048576.0;

        // After the memory, so that the lobby's memory stays that of a card player.
        foreach (var step in BigWinAtMachine())
            yield return step;
    }

    /// <summary>
    /// Enters the first machine of the slot hall from the lobby's chooser and times a spin that the server turns into a big win: the
    /// reels turning, then the full-screen win counting up over the machine while its coins rain down.
    /// </summary>
    private IEnumerable<Func<bool>> BigWinAtMachine()
    {
        Step = "entering the slot hall's first machine";
        Click(Scenes.Find<LobbyMainView>()!.Node.Subtree().First(node => node.Name == "AllMachines" && node.ActiveInScene));
        yield return () => Shows("Slot Machines");
        yield return Seconds(0.5);
        yield return PicturesReady;
        // The chooser's tile, which stands over the lobby's own tile of the same machine.
        Click(TableNamed("Slotslot1") ?? throw new InvalidOperationException("the chooser shows no first machine"));
        yield return () => Scenes.Find<SlotsManager>() is { IsRunFinish: true } && Shows("SPIN") && !Scenes.IsLoading;
        yield return Seconds(TableSettleSeconds);

        Step = "timing a big win at the machine";
        Click("SPIN");
        Clock.Recording = Slot;
        var (rained, end) = (false, Seconds(SlotSeconds));
        yield return () =>
        {
            rained |= Scenes.Find<SlotsAnimationManager>() is { AnimRoot: { } banners } && banners.GetInChildren<CoinRain>() is not null;
            return end();
        };
        Clock.Recording = null;
        if (!rained)
            throw new InvalidOperationException("the big win showed no coin rain");
    }

    /// <summary>The table whose processor time is measured at the window's own pace.</summary>
    public const string PacedTable = "holdem";

    /// <summary>
    /// Runs the window at its own pace, 30 frames a second and drawing only what changed, as a player's does, and measures what the
    /// whole process then uses: processor seconds per second, and frames shown per second.
    /// </summary>
    private IEnumerable<Func<bool>> Paced(PacedFigures into)
    {
        var window = Window!;
        window.Uncapped = false;
        yield return Seconds(PacedSettleSeconds);
        var (cpu, start, shown) = (FrameClock.ProcessCpuSeconds(), Stopwatch.GetTimestamp(), window.ShownFrames);
        yield return Seconds(PacedSeconds);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        (into.CpuPerSecond, into.FramesPerSecond) = ((FrameClock.ProcessCpuSeconds() - cpu) / seconds, (window.ShownFrames - shown) / seconds);
        window.Uncapped = true;
    }

    protected override void Finished()
    {
        _figures.LobbyFrameMs = FrameClock.Median(Clock.Of(Lobby).Select(frame => frame.Ms));
        foreach (var (name, _) in Tables)
            _figures.TableFrameMs[name] = FrameClock.Median(Clock.Of(name).Select(frame => frame.Ms));
        _figures.SlotFrameMs = FrameClock.Median(Clock.Of(Slot).Select(frame => frame.Ms));
        var worst = Tables.SelectMany(table => Clock.Of(table.Name)).Concat(Clock.Of(Dialogs)).ToArray();
        _figures.WorstFrameMs = FrameClock.Percentile(worst.Select(frame => frame.Ms), WorstFraction);
        _figures.OwnWorstFrameMs = FrameClock.Percentile(worst.Select(frame => frame.Work.OwnMs), WorstFraction);
        _figures.CpuWorstFrameMs = FrameClock.Percentile(worst.Select(frame => frame.CpuMs), WorstFraction);
        if (_frames is { } log)
            Clock.WriteLog(log);
        _figures.Failure = Failure;
        _report(_figures);
    }
}

/// <summary>What one measured run of the client found.</summary>
internal sealed class ClientFigures
{
    public double StartupSeconds { get; set; } = double.NaN;
    public double IdleBytesPerFrame { get; set; } = double.NaN;
    public double LobbyFrameMs { get; set; } = double.NaN;
    public Dictionary<string, double> TableFrameMs { get; set; } = [];

    /// <summary>A machine of the slot hall from its spin through a big win's full-screen count and coin rain.</summary>
    public double SlotFrameMs { get; set; } = double.NaN;
    public double WorstFrameMs { get; set; } = double.NaN;

    /// <summary>The 99th percentile of the client's own work (update, paint, render) in the same frames, without presenting.</summary>
    public double OwnWorstFrameMs { get; set; } = double.NaN;

    /// <summary>The 99th percentile of the main thread's processor time per frame in the same frames.</summary>
    public double CpuWorstFrameMs { get; set; } = double.NaN;
    public double ResidentMb { get; set; } = double.NaN;

    /// <summary>The practice server's, in its own process, measured at the same moment.</summary>
    public double ServerResidentMb { get; set; } = double.NaN;

    /// <summary>At the window's own pace: the lobby in motion, a notice standing over it, and a hold'em hand in play.</summary>
    public PacedFigures LobbyCpu { get; set; } = new();
    public PacedFigures StillCpu { get; set; } = new();
    public PacedFigures TableCpu { get; set; } = new();
    public string? Failure { get; set; }
}

/// <summary>What a screen cost at the window's own pace: the process's processor seconds per second, and the frames shown a second.</summary>
internal sealed class PacedFigures
{
    public double CpuPerSecond { get; set; } = double.NaN;
    public double FramesPerSecond { get; set; } = double.NaN;
}
