using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Room;

namespace Game.Core;

/// <summary>
/// The strip that scrolls big wins across the lobby and the tables, one line at a time, right to left. The first strip also makes
/// up a win now and then under the name of a random player, as the lobby has always done.
/// </summary>
public sealed partial class RunningLight : Component
{
    /// <summary>Scrolling speed, in reference units a second.</summary>
    public const float MOVE_SPEED = 100;

    /// <summary>The seconds between two made-up wins, from the first up to but not including the second.</summary>
    public const int MinGap = 180, MaxGap = 600;

    public static readonly IReadOnlyDictionary<int, string> TYPES = new Dictionary<int, string>
    {
        [RunningLightEvent.SlotWin] = "Congratulations! {0} won {1} chips in the slot",
        [RunningLightEvent.ScratchWin] = "Congratulations! {0} won {1} chip in scratch",
        [RunningLightEvent.HoldemWin] = "Congratulations! {0} won {1} chip in Texas Hold'em",
    };

    /// <summary>The range of the made-up wins, in units of 10,000 chips.</summary>
    public static readonly IReadOnlyDictionary<int, (long Low, long High)> AMOUNTS = new Dictionary<int, (long, long)>
    {
        [RunningLightEvent.SlotWin] = (100, 200),
        [RunningLightEvent.ScratchWin] = (100, 200),
        [RunningLightEvent.HoldemWin] = (100, 200),
    };

    private const long AmountUnit = 10_000;
    private const string Weight = "<font-weight=400>", WeightEnd = "</font-weight>";
    private const float RevealDelay = 0.01f;

    [NotCopied]
    private readonly Queue<(int Type, string Text)> _queue = new();

    [NotCopied]
    private bool _running;

    [NotCopied]
    private Vector2 _originAnchoredPosition;

    /// <summary>The strip's canvas, off while nothing scrolls.</summary>
    public Canvas? Canvas { get; set; }

    public Label? Text { get; set; }
    public Button? BtnJoin { get; set; }

    /// <summary>Lines waiting to scroll.</summary>
    public int Queued => _queue.Count;

    public bool IsScrolling => _running;

    private static List<RunningLight> Instances => Stage.Current.Service<Registry>().Instances;

    /// <summary>The line of a win, name and amount at weight 400. The name is shown as it is, so that another player's name cannot restyle this screen.</summary>
    public static string Line(int type, long amount, string? name) => string.Format(
        CultureInfo.InvariantCulture,
        TYPES.GetValueOrDefault(type, TYPES[RunningLightEvent.SlotWin]).Translate(),
        $"{Weight}{(name ?? "").AsLiteral()}{WeightEnd}",
        $"{Weight}{FormatUtil.Format(amount)}{WeightEnd}");

    /// <summary>Starts the next line unless one is scrolling.</summary>
    public void Show()
    {
        if (_running || Text is null)
            return;
        if (!_queue.TryDequeue(out var next))
        {
            Canvas?.Enabled = false;
            BtnJoin?.Node.Active = false;
            return;
        }

        _running = true;
        if (BtnJoin is { } join)
        {
            join.OnClick.Clear();
            join.Node.Active = next.Type == RunningLightEvent.SlotWin && GlobalVariable.IsInRoom;
            if (next.Type == RunningLightEvent.SlotWin)
                join.OnClick.Add(() => SlotDialog.ShowStatic("running_light"));
            // The text scrolls under no button: its lane ends where the button begins.
            Text.Node.Parent?.OffsetMax = new(LaneEnd(join.Node.Active), 0);
        }
        Text.Text = next.Text;
        Text.Node.AnchoredPosition = _originAnchoredPosition;
        var width = Text.PreferredWidth;
        var goal = -width - 10;
        Text.Node.MoveAnchoredTo(Axis.X, goal, Math.Abs(_originAnchoredPosition.X - goal) / MOVE_SPEED).Eased(Ease.Linear).OnComplete(() =>
        {
            _running = false;
            if (IsAlive)
                Show();
        });
        After(RevealDelay, () => Canvas?.Enabled = true);
    }

    protected override void OnCreate()
    {
        _originAnchoredPosition = Text?.Node.AnchoredPosition ?? default;
        if (Instances.Count == 0)
            ScheduleMadeUpWin();
        BtnJoin?.Node.Active = false;
        Canvas?.Enabled = false;
        Instances.Add(this);
    }

    protected override void OnEnable() => EventBus.Subscribe<RunningLightEvent>(OnWin);

    protected override void OnDisable() => EventBus.Unsubscribe<RunningLightEvent>(OnWin);

    protected override void OnDestroy() => Stage.CurrentOrNull?.Service<Registry>().Instances.Remove(this);

    private void OnWin(RunningLightEvent win)
    {
        if (GlobalVariable.IsInRoom && RoomManager.Type == RoomTypes.Invitation)
            return;
        _queue.Enqueue((win.Type, Line(win.Type, win.Amount, win.Name)));
        Show();
    }

    private sealed class Registry
    {
        public List<RunningLight> Instances { get; } = [];
    }
}
