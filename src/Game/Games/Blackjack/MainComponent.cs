using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using static Slots.Kit.SvgText;

namespace Game.Games.Blackjack;

/// <summary>
/// The table's furniture: a chair on the floor behind every seat, which slides back and turns when a player sits down or gets up,
/// and rests a little out from the table while the seat is taken. A chair is a world object: it slides along its local z, away
/// from the table, and its first child's first child is the seat that turns about the vertical.
/// </summary>
public sealed class MainComponent : Component
{
    /// <summary>How far a taken chair rests out from the table, and how far it slides while its player sits or stands, in chair units.</summary>
    public const float TakenOffset = 0.15f;

    public const float SlideOffset = 0.5f;
    public const float Turn = 40;

    /// <summary>Metres to one unit of a chair.</summary>
    private const float ChairScale = 0.12f;

    /// <summary>How far behind the place under its seat a chair stands, and how far below the felt, in metres.</summary>
    private const float ChairBack = 0.02f;

    private const float ChairDrop = 0.03f;

    private static readonly Vector2 CushionSize = new(1.5f, 1.3f);
    private static readonly Vector2 BackSize = new(1.5f, 1.1f);
    private const float ArtScale = 140;

    private readonly Dictionary<Node, Sequence> _chairTweens = [];
    private readonly List<(Node Under, PlayerView Seat, Node Base)> _unplaced = [];

    /// <summary>The table in perspective the chairs stand at; the one on screen when unset.</summary>
    public BlackjackWorld? World { get; set; }

    /// <summary>The chairs, element i for seat i + 1.</summary>
    public List<Node> Chairs { get; } = [];

    public Node? GetChair(int position) => position >= 1 && position <= Chairs.Count ? Chairs[position - 1] : null;

    /// <summary>Shows a chair as taken at once, where the sit-down slide ends.</summary>
    public void ChairsSitDown(int position)
    {
        if (GetChair(position) is not { } chair)
            return;
        Stop(chair);
        Rest(chair, TakenOffset);
    }

    /// <summary>Puts every chair back at the table, empty.</summary>
    public void ResetChairs()
    {
        foreach (var chair in Chairs)
        {
            Stop(chair);
            Rest(chair, 0);
        }
    }

    /// <summary>The chair slides out, its seat turns towards the player's side and back, and the chair comes in, taken.</summary>
    public void StartChairOnSitDown(Node? chair, bool isRight)
    {
        if (chair is null || SeatOf(chair) is not { } seat)
            return;
        var turn = new Vector3(0, isRight ? Turn : -Turn, 0);
        Start(chair, new Sequence(chair)
            .Append(chair.MoveLocalTo(Axis.Z, SlideOffset, 1.2f).Eased(Ease.InOutQuart))
            .Join(seat.RotateLocalTo(turn, 0.8f).Delay(0.5f).Eased(Ease.OutQuint))
            .Append(seat.RotateLocalTo(Vector3.Zero, 0.7f).Delay(0.4f).Eased(Ease.OutQuint))
            .Join(chair.MoveLocalTo(Axis.Z, TakenOffset, 0.7f).Delay(0.05f).Eased(Ease.InOutQuart)));
    }

    /// <summary>The chair slides out, its seat turns and back, and the chair slides home, empty.</summary>
    public void StartChairOnStandUp(Node? chair, bool isRight)
    {
        if (chair is null || SeatOf(chair) is not { } seat)
            return;
        var turn = new Vector3(0, isRight ? Turn : -Turn, 0);
        Start(chair, new Sequence(chair)
            .Append(chair.MoveLocalTo(Axis.Z, SlideOffset, 0.7f).Eased(Ease.InOutQuart))
            .Join(seat.RotateLocalTo(turn, 0.7f).Eased(Ease.OutQuint))
            .Append(seat.RotateLocalTo(Vector3.Zero, 0.9f).Delay(0.5f).Eased(Ease.OutQuint))
            .Join(chair.MoveLocalTo(Axis.Z, 0, 1.2f).Delay(0.6f).Eased(Ease.InOutQuart)));
    }

    /// <summary>The part of a chair that turns.</summary>
    public static Node? SeatOf(Node chair) => chair.ChildCount > 0 && chair.Children[0].ChildCount > 0 ? chair.Children[0].Children[0] : null;

    /// <summary>Puts a chair on the floor behind each seat, in seat order, in place of those of an earlier table.</summary>
    public void Bind(PlayerViewGroup? seats)
    {
        foreach (var chair in Chairs)
        {
            Stop(chair);
            chair.Parent?.Destroy();
        }
        Chairs.Clear();
        _unplaced.Clear();
        var world = World ?? BlackjackWorld.Current;
        if (world?.World is not { } floor)
            return;
        foreach (var seat in seats?.TotalPlayers ?? [])
        {
            var stand = floor.AddChild(new Node($"Chair{seat.Position}Place") { LocalScale = new(ChairScale) });
            stand.Active = false;
            Chairs.Add(CreateChair(stand));
            _unplaced.Add((seat.Node, seat, stand));
        }
    }

    /// <summary>
    /// Moves each seat's chair behind the place of the chair it takes (<paramref name="chairOf"/>, seat number to seat number), where
    /// its view stands; a seat missing from the map keeps its own place.
    /// </summary>
    public void Place(IReadOnlyList<PlayerView> seats, IReadOnlyDictionary<int, int> chairOf)
    {
        _unplaced.Clear();
        foreach (var seat in seats)
        {
            if (GetChair(seat.Position)?.Parent is not { } stand)
                continue;
            var taken = chairOf.TryGetValue(seat.Position, out var position) ? seats.FirstOrDefault(other => other.Position == position) ?? seat : seat;
            _unplaced.Add((taken.Node.Get<PlayerViewFollowWithCamera3D>()?.Chair ?? taken.Node, taken, stand));
        }
    }

    /// <summary>
    /// Stands each chair behind its seat's avatar once the seats are laid out, facing away from the middle of the table, where it stays
    /// as the camera moves.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_unplaced.Count == 0 || (World ?? BlackjackWorld.Current) is not { } world)
            return;
        for (var i = _unplaced.Count - 1; i >= 0; i--)
        {
            var (under, seat, stand) = _unplaced[i];
            if (!stand.IsAlive || !under.IsAlive || !seat.Node.IsAlive)
            {
                _unplaced.RemoveAt(i);
                continue;
            }
            if (under.Position == Vector3.Zero || world.PinAtRest(under.Position + HeadRise(seat), under.Name) is not { } pin)
                continue;
            var at = pin.Position;
            pin.Destroy();
            var outward = at - world.RestAim with { Y = 0 };
            outward = outward.LengthSquared() > 0 ? Vector3.Normalize(outward with { Y = 0 }) : Vector3.UnitZ * -1;
            stand.Position = at + outward * ChairBack - new Vector3(0, ChairDrop, 0);
            stand.LocalEuler = new(0, MathF.Atan2(outward.X, outward.Z) * 180 / MathF.PI, 0);
            stand.Active = true;
            _unplaced.RemoveAt(i);
        }
    }

    /// <summary>
    /// How far above the middle of its view a seat's avatar stands: a chair stands behind the player's head, so that the own seat's,
    /// nearest the eye at the foot of the screen, keeps on the screen.
    /// </summary>
    private static Vector3 HeadRise(PlayerView seat) => seat.Header is { Node.IsAlive: true } head ? head.Node.Position - seat.Node.Position : Vector3.Zero;

    private static void Rest(Node chair, float z)
    {
        chair.LocalPosition = chair.LocalPosition with { Z = z };
        SeatOf(chair)?.LocalEuler = Vector3.Zero;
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

    /// <summary>A padded chair: the cushion lies on the frame and the back stands at its far edge, away from the table.</summary>
    private static Node CreateChair(Node stand)
    {
        var chair = stand.AddChild(new Node("Chair"));
        var frame = chair.AddChild(new Node("Frame"));
        var seat = frame.AddChild(new Node("Seat"));
        Panel(seat, "Cushion", Sprite.FromSvg("Tables/ChairCushion", CushionArt(), CushionSize * ArtScale), CushionSize,
            new(0, 0, 0.05f), new(90, 0, 0));
        Panel(seat, "Back", Sprite.FromSvg("Tables/ChairBack", BackArt(), BackSize * ArtScale), BackSize,
            new(0, BackSize.Y / 2, CushionSize.Y / 2 + 0.05f), new(0, 0, 0));
        return chair;
    }

    private static void Panel(Node parent, string name, Sprite sprite, Vector2 size, Vector3 at, Vector3 euler)
    {
        var panel = parent.AddChild(new Node(name) { SizeDelta = size, LocalPosition = at, LocalEuler = euler });
        panel.Add(new Image { Sprite = sprite, PreserveAspect = false, RaycastTarget = false });
    }

    // The chairs are the rail's leather: a dark welt piped in gold round a lit, tufted pad with a stitched seam, and a soft shadow under it.
    private const string Welt = "#3A2016";
    private const string Crease = "#2A140C";

    /// <summary>The seat, seen from above: its shadow falls towards the table, away from the light at the back.</summary>
    private static string CushionArt()
    {
        var (w, h) = (CushionSize.X * ArtScale, CushionSize.Y * ArtScale);
        // Four buttons in a diamond, with the creases of the padding drawn between them.
        var (cx, cy, dx, dy) = (w / 2, h / 2 - 6, w * 0.2f, h * 0.18f);
        var tufts = new[] { (cx, cy - dy), (cx + dx, cy), (cx, cy + dy), (cx - dx, cy) };
        return Document(w, h,
            GoldGradient,
            Spotlight("pad", "#A8643A", "#5A2E1A"),
            Faded(0.7f, Blurred(6, Box(12, 18, w - 24, h - 22, 44, "#000"))),
            Box(12, 6, w - 24, h - 24, 42, Welt),
            Frame(12, 6, w - 24, h - 24, 42, GoldPaint, 4),
            Box(28, 20, w - 56, h - 52, 30, "url(#pad)"),
            Seam(34, 26, w - 68, h - 64, 25),
            Line($"M{cx} {cy - dy}L{cx + dx} {cy}L{cx} {cy + dy}L{cx - dx} {cy}Z", Crease, 2.5f),
            string.Concat(tufts.Select(t => Tuft(t.Item1, t.Item2))),
            Faded(0.5f, Line($"M50 25H{w - 50}", "#FFD9A8", 3)));
    }

    /// <summary>The back, seen from behind as it stands at the far edge of the seat: taller, with a gold cap where the light falls.</summary>
    private static string BackArt()
    {
        var (w, h) = (BackSize.X * ArtScale, BackSize.Y * ArtScale);
        return Document(w, h,
            GoldGradient,
            Gradient("pad", "#9A5A34", "#4A2616"),
            Faded(0.7f, Blurred(5, Box(12, 16, w - 24, h - 20, 52, "#000"))),
            Box(10, 6, w - 20, h - 20, 54, Welt),
            Frame(10, 6, w - 20, h - 20, 54, GoldPaint, 4),
            Box(26, 20, w - 52, h - 50, 40, "url(#pad)"),
            Seam(32, 26, w - 64, h - 62, 35),
            Line($"M{w * 0.3f} {h * 0.5f}H{w * 0.7f}", Crease, 2.5f),
            Tuft(w * 0.3f, h * 0.5f),
            Tuft(w * 0.5f, h * 0.5f),
            Tuft(w * 0.7f, h * 0.5f),
            Faded(0.55f, Line($"M56 22H{w - 56}", "#FFD9A8", 3)),
            Circle(w / 2, 14, 5, GoldPaint));
    }

    /// <summary>The stitched seam round a pad: a line of short gold dashes.</summary>
    private static string Seam(float x, float y, float width, float height, float radius) =>
        $"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='none' stroke='#E0A93B' stroke-opacity='0.7'"
        + " stroke-width='2' stroke-dasharray='7 6'/>";

    /// <summary>A covered button sunk into the pad, lit from above.</summary>
    private static string Tuft(float x, float y) =>
        Circle(x, y + 1.5f, 7, Crease) + Circle(x, y, 5, "#7A4226") + Circle(x - 1.5f, y - 1.5f, 2, "#C98A5A");
}
