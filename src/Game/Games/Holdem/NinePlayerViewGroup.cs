using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.Holdem;

/// <summary>
/// The nine seat views of the hold'em table round the rail, the own one first. A smaller room keeps a fixed choice of them, so
/// that its seats spread over the rail; the same choice picks the seats' card piles.
/// </summary>
public static class NinePlayerViewGroup
{
    public const string Key = "Game/DezhouPoker/Prefabs/NinePlayerViewGroup";

    /// <summary>How many seat views the layout has.</summary>
    public const int SeatViews = 9;

    /// <summary>The seat views kept at each room size besides the own one at index 0; a room of nine or more keeps all.</summary>
    private static readonly int[][] KeptBySize =
    [
        [],
        [],
        [5],
        [4, 5],
        [4, 5, 7],
        [2, 4, 5, 7],
        [2, 4, 5, 7, 8],
        [2, 3, 4, 5, 6, 7],
        [2, 3, 4, 5, 6, 7, 8],
    ];

    /// <summary>The indices of the seat views that a room of <paramref name="players"/> keeps out of <paramref name="views"/>, in order.</summary>
    public static IReadOnlyList<int> KeptIndices(int players, int views = SeatViews)
    {
        if (players >= views || views > SeatViews)
            return [.. Enumerable.Range(0, views)];
        return [0, .. KeptBySize[Math.Max(players, 0)].Where(i => i < views)];
    }

    /// <summary>
    /// Drops from <paramref name="items"/> the views that a room of <paramref name="players"/> does not keep, and destroys them;
    /// the kept ones keep their order.
    /// </summary>
    public static void Keep<T>(List<T> items, int players, Action<T> destroy)
    {
        var kept = KeptIndices(players, items.Count).Select(i => items[i]).ToList();
        foreach (var item in items.Except(kept))
            destroy(item);
        items.Clear();
        items.AddRange(kept);
    }

    /// <summary>
    /// Where each seat view sits on the reference screen, and, from the seat, where its cards and its bet of the street lie: the
    /// cards beside the portrait on the side of the middle, the bets in a ring round the board, clear of the own cards.
    /// </summary>
    private static readonly (Vector2 Seat, Vector2 Pile, bool CaptionAbove, Vector2 Bet)[] Places =
    [
        (new(0, -280), new(-270, 15), false, new(200, 40)),
        (new(-545, -190), new(-190, 40), false, new(150, 100)),
        (new(-805, 55), new(200, 5), true, new(220, -100)),
        (new(-732, 290), new(189, 10), true, new(260, -210)),
        (new(-330, 315), new(230, -35), true, new(225, -147)),
        (new(330, 315), new(-230, -35), true, new(-225, -147)),
        (new(732, 290), new(-189, 10), true, new(-260, -210)),
        (new(805, 55), new(-200, 5), true, new(-220, -100)),
        (new(545, -190), new(190, 40), false, new(-150, 100)),
    ];

    /// <summary>
    /// The seats whose dealer's disc stands left of the portrait, halfway up, because their own cards lie where it stands on the
    /// others, at the portrait's lower right.
    /// </summary>
    private static readonly int[] DiscLeftSeats = [3, 8];

    private static readonly Vector2 DiscLeft = new(-104, -50);

    /// <summary>
    /// The upper side seats, whose cards fill the room between their own gift button or disc and the next seat's plate: a win lifts
    /// them without parting them.
    /// </summary>
    private static readonly int[] SnugSeats = [3, 6];

    /// <summary>The seats level with the board, whose space above the cards lies under the name plate of the seat above.</summary>
    private static readonly int[] SideSeats = [2, 7];

    /// <summary>The upper seats, whose labels stand close to a neighbour's or to a neighbour's portrait: name over amount.</summary>
    private static readonly int[] StackedSeats = [3, 4, 5, 6];

    /// <summary>The two seats at the top, whose cards face each other: each one's labels stay over its own cards.</summary>
    private static readonly int[] FacingSeats = [4, 5];

    private const float OwnSeatScale = 1.1f;
    private const string DealerMarkPath = "PlayerView/Content/GameStatus/DealerMark";
    private const float AvatarBottom = 128;

    /// <summary>The seat's badge that says its player is all in; the seat's card pile shows and hides it.</summary>
    public const string AllInMarkName = "AllInMark";

    /// <summary>Nine seats round the oval from the bottom, clockwise, each with the place of its cards and of its bet.</summary>
    [Template(Key)]
    internal static Node Build()
    {
        var root = new Node("NinePlayerViewGroup").FillParent();
        var group = root.Add(new PlayerViewGroup());
        for (var i = 0; i < SeatViews; i++)
        {
            var (place, pile, above, bet) = Places[i];
            var seat = Templates.Instantiate(PlayerView.Key, root)!;
            seat.Name = $"Seat{i + 1}";
            seat.AnchorMin = seat.AnchorMax = seat.Pivot = new(0.5f);
            seat.AnchoredPosition = place;
            if (i == 0)
                seat.LocalScale = new(OwnSeatScale, OwnSeatScale, 1);
            seat.Add(new SeatPilePlace
            {
                Offset = pile,
                CaptionAbove = above,
                CaptionBeside = SideSeats.Contains(i),
                StackLabels = StackedSeats.Contains(i),
                CentreLabels = FacingSeats.Contains(i),
                CardsPart = !SnugSeats.Contains(i),
            });
            var view = seat.Get<PlayerView>()!;
            if (DiscLeftSeats.Contains(i) && seat.Find(DealerMarkPath) is { } disc)
                disc.AnchoredPosition = DiscLeft;
            view.Content?.AddChild(AllInBadge());
            view.Header?.Node.AddChild(WinningsMark());
            seat.Get<PlayerViewComponentBinder>()?.RemoveNow();
            seat.Add(new DezhouPlayerViewComponentBinder());
            if (view.BettingMark.Root is { } mark)
            {
                mark.AnchorMin = mark.AnchorMax = new(0.5f);
                mark.AnchoredPosition = bet;
            }
            group.TotalPlayers.Add(view);
        }
        return root;
    }

    /// <summary>Where a seat's settled amount starts to float: the middle of the portrait, clear of the name plate and the cards.</summary>
    public const string WinningsMarkName = "WinningsMark";

    private static Node WinningsMark()
    {
        var mark = new Node(WinningsMarkName);
        mark.AnchorMin = mark.AnchorMax = mark.Pivot = new(0.5f);
        return mark;
    }

    /// <summary>A red "ALL IN" ribbon across the lower edge of the portrait.</summary>
    private static Node AllInBadge()
    {
        var badge = Ui.Row(0, Ui.Text("ALL IN".Translate(), TextStyle.Strong.WithSize(24), TextAlign.Center).Node).Named(AllInMarkName);
        badge.Get<RowLayout>()!.Padding = new Insets(Space.M, 2, Space.M, 2);
        badge.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(badge, Surface.Danger with { Radius = Radius.M, Name = "DangerTag" });
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new(0.5f, 1);
        badge.AnchoredPosition = new(0, -AvatarBottom);
        badge.Active = false;
        return badge;
    }
}

/// <summary>Where a seat's cards lie, from the seat, and whether their caption goes above them or beside them.</summary>
public sealed class SeatPilePlace : Component
{
    public Vector2 Offset { get; init; }
    public bool CaptionAbove { get; init; }

    /// <summary>The hand's name goes beside the cards, towards the middle, where no neighbour's plate reaches.</summary>
    public bool CaptionBeside { get; init; }

    /// <summary>The labels put the amount under the action's name, to stay narrow.</summary>
    public bool StackLabels { get; init; }

    /// <summary>The labels stay centred over the cards instead of reaching to one side.</summary>
    public bool CentreLabels { get; init; }

    /// <summary>A win parts the two cards; a seat without the room for it only lifts them.</summary>
    public bool CardsPart { get; init; } = true;
}
