using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using static Game.Theme.SvgText;

namespace Game.Games.Blackjack;

/// <summary>
/// The table's furniture: a chair behind every seat, which slides back and turns when a player sits down or gets up, and rests a
/// little out from the table while the seat is taken.
/// </summary>
public sealed class MainComponent : Component
{
    /// <summary>How far a taken chair rests out from the table, and how far it slides while its player sits or stands.</summary>
    public const float TakenOffset = -14;

    public const float SlideOffset = -44;
    public const float Turn = 12;

    private static readonly Vector2 ChairSize = new(210, 230);

    private readonly Dictionary<Node, Sequence> _chairTweens = [];

    /// <summary>The chairs, element i for seat i + 1.</summary>
    public List<Node> Chairs { get; } = [];

    public Node? GetChair(int position) => position >= 1 && position <= Chairs.Count ? Chairs[position - 1] : null;

    /// <summary>Shows a chair as taken at once, where the sit-down slide ends.</summary>
    public void ChairsSitDown(int position)
    {
        if (GetChair(position) is not { } chair)
            return;
        Stop(chair);
        (chair.AnchoredPosition, chair.LocalEuler) = (new(0, TakenOffset), Vector3.Zero);
    }

    /// <summary>Puts every chair back at the table, empty.</summary>
    public void ResetChairs()
    {
        foreach (var chair in Chairs)
        {
            Stop(chair);
            (chair.AnchoredPosition, chair.LocalEuler) = (Vector2.Zero, Vector3.Zero);
        }
    }

    /// <summary>The chair slides out, turns towards the table's side of the player and comes back, taken.</summary>
    public void StartChairOnSitDown(Node? chair, bool isRight)
    {
        if (chair is null)
            return;
        var turn = new Vector3(0, 0, isRight ? Turn : -Turn);
        Start(chair, new Sequence(chair)
            .Append(chair.MoveAnchoredTo(Axis.Y, SlideOffset, 1.2f).Eased(Ease.InOutQuart))
            .Join(chair.RotateLocalTo(turn, 0.8f).Delay(0.5f).Eased(Ease.OutQuint))
            .Append(chair.RotateLocalTo(Vector3.Zero, 0.7f).Delay(0.4f).Eased(Ease.OutQuint))
            .Join(chair.MoveAnchoredTo(Axis.Y, TakenOffset, 0.7f).Delay(0.05f).Eased(Ease.InOutQuart)));
    }

    /// <summary>The chair slides out, turns back and slides home, empty.</summary>
    public void StartChairOnStandUp(Node? chair, bool isRight)
    {
        if (chair is null)
            return;
        var turn = new Vector3(0, 0, isRight ? Turn : -Turn);
        Start(chair, new Sequence(chair)
            .Append(chair.MoveAnchoredTo(Axis.Y, SlideOffset, 0.7f).Eased(Ease.InOutQuart))
            .Join(chair.RotateLocalTo(turn, 0.7f).Eased(Ease.OutQuint))
            .Append(chair.RotateLocalTo(Vector3.Zero, 0.9f).Delay(0.5f).Eased(Ease.OutQuint))
            .Join(chair.MoveAnchoredTo(Axis.Y, 0, 1.2f).Delay(0.6f).Eased(Ease.InOutQuart)));
    }

    /// <summary>Takes the chairs of the seats, in seat order.</summary>
    public void Bind(PlayerViewGroup? seats)
    {
        Chairs.Clear();
        foreach (var seat in seats?.TotalPlayers ?? [])
        {
            if (seat.Node.Find("ChairMount/Chair") is { } chair)
                Chairs.Add(chair);
        }
    }

    private void Start(Node chair, Sequence sequence)
    {
        Stop(chair);
        _chairTweens[chair] = sequence;
    }

    private void Stop(Node chair)
    {
        if (_chairTweens.Remove(chair, out var running))
            running.Kill();
    }

    /// <summary>A padded chair back, drawn behind a seat's portrait; the mount holds its resting place.</summary>
    public static Node CreateChair()
    {
        var image = Ui.Picture(Sprite.FromSvg("Tables/Chair", ChairArt(), ChairSize)).Named("Chair");
        image.RaycastTarget = false;
        image.Node.SizeDelta = ChairSize;
        image.Node.AnchorMin = image.Node.AnchorMax = new(0.5f);
        var mount = new Node("ChairMount") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(0, MountLift) };
        return mount.With(image.Node);
    }

    private const float MountLift = 40;

    private static string ChairArt() => Document(ChairSize.X, ChairSize.Y,
        Box(12, 16, ChairSize.X - 24, ChairSize.Y - 24, 70, "#00000055"),
        Box(6, 4, ChairSize.X - 12, ChairSize.Y - 20, 72, "#4A2A1C"),
        Frame(6, 4, ChairSize.X - 12, ChairSize.Y - 20, 72, "#E0A93B", 5),
        Box(30, 26, ChairSize.X - 60, ChairSize.Y - 70, 52, "#6B3A24"),
        Circle(ChairSize.X / 2, 40, 5, "#FFE9A8"),
        Circle(54, 70, 4, "#E0A93B"),
        Circle(ChairSize.X - 54, 70, 4, "#E0A93B"));
}
