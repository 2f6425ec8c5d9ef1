using Engine.Animation;
using Engine.Graphics;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The flat card rows a seat shows over the felt: a hand seen or shown, full size and face up with its hand-type badge across the
/// foot ("CardViews"), and the mark that tells the table another player has seen ("SmallCardViews").
/// </summary>
public static class WatchedCardViews
{
    public const string Key = "Game/Zhajinhua/Prefabs/CardViews";
    public const string SmallKey = "Game/Zhajinhua/Prefabs/SmallCardViews";

    /// <summary>The name a row takes under its seat, by which it is found and removed.</summary>
    public const string Name = "WatchedCardViews";

    /// <summary>The seat's anchor for the rows of its own look and of another player's seen mark.</summary>
    public const string CardRoot = "CardRoot";

    /// <summary>The own look: the cards fan out from where they lay and the badge follows.</summary>
    public const string WatchClip = "WatchCards";

    /// <summary>A hand shown at a compare or the end: the row pops up over the seat and the cards fan out.</summary>
    public const string ShowClip = "ShowCards";

    /// <summary>The small row's fan, played for another player's peek.</summary>
    public const string SmallClip = "Show";

    public const float SmallScale = 0.4f;

    /// <summary>The own look is drawn larger than a hand shown over a seat, as the own cards on the felt are.</summary>
    public const float OwnScale = 1.3f;

    private const float CardScale = 0.4f;
    private const float FanStep = 0.56f;
    private const float FanTurn = 9;
    private const float FanSeconds = 0.35f;
    private const float BadgeAt = 0.45f;

    private static Vector2 CardSize => ArtSprites.CardSize * CardScale;

    [Template(Key)]
    internal static Node Build()
    {
        var size = CardSize;
        var root = new Node("CardViews") { SizeDelta = new(size.X * (1 + 2 * FanStep), size.Y) };
        var cards = new Node("Cards").FillParent();
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            var (place, turn) = Fan(i, size.X * FanStep, FanTurn);
            var slot = CardPileGroup.Centred(new Node($"Card{i}"), place);
            slot.LocalEuler = new(0, 0, turn);
            FlatCardView.Create(slot, size).SetDark(false);
            var from = i;
            slot.WithTween(WatchClip, n => FanOut(n, place, turn, from * 0.06f));
            slot.WithTween(ShowClip, n => FanOut(n, place, turn, 0.15f + from * 0.08f));
            cards.AddChild(slot);
        }
        root.WithTween(ShowClip, static n => n.ScaleTo(1, 0.3f).From(new Vector3(0.6f, 0.6f, 1)).Eased(Ease.OutBack));
        return root.With(cards, Badge());
    }

    /// <summary>The hand's name on a gold ribbon across the foot of the cards; it pops in once the fan has opened.</summary>
    private static Node Badge()
    {
        var name = Ui.Text("", TextStyle.Caption.WithColor(Palette.TextOnGold), TextAlign.Center).Named("Name");
        name.Outline = false;
        var ribbon = Ui.Row(Space.S, name.Node).Named("Image");
        ribbon.Get<Engine.Widgets.RowLayout>()!.Padding = new(Space.M, Space.S / 2);
        ribbon.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(ribbon, Surface.Gold);
        ribbon.AnchorMin = ribbon.AnchorMax = ribbon.Pivot = new(0.5f);
        var badge = new Node("PileType") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f), AnchoredPosition = new(0, Space.L) };
        badge.AddChild(ribbon);
        foreach (var clip in new[] { WatchClip, ShowClip })
        {
            badge.WithTween(clip, n => new Sequence(n)
                .AppendPause(BadgeAt)
                .AppendCall(() => n.Active = true)
                .Append(n.ScaleTo(1, 0.25f).From(new Vector3(0.4f, 0.4f, 1)).Eased(Ease.OutBack)));
        }
        return badge.Hidden();
    }

    /// <summary>
    /// Another player's seen hand: three small backs fanned beside the seat, clear of its cards, which stay on the felt where they were
    /// dealt. The backs open from a stack as the row shows.
    /// </summary>
    [Template(SmallKey)]
    internal static Node BuildSmall()
    {
        var size = CardSize;
        var root = new Node("SmallCardViews") { SizeDelta = new(size.X * 2, size.Y * 1.5f) };
        var cards = new Node("Cards").FillParent();
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            var (place, turn) = Fan(i, size.X * SmallFanStep, SmallFanTurn);
            place += new Vector2(0, SmallRowDrop * size.Y);
            var slot = CardPileGroup.Centred(new Node($"Card{i}"), place);
            slot.LocalEuler = new(0, 0, turn);
            FlatCardView.Create(slot, size);
            var from = i;
            slot.WithTween(SmallClip, n => FanOut(n, place, turn, from * 0.05f));
            cards.AddChild(slot);
        }
        return root.With(cards);
    }

    private const float SmallFanStep = 0.32f;
    private const float SmallFanTurn = 16;

    /// <summary>How far below the row's middle its backs stand, in a card's length.</summary>
    private const float SmallRowDrop = -0.55f;

    /// <summary>Where the seen mark's backs show, from the seat's anchor for it, as the seat draws the small row.</summary>
    public static Vector2 SeenMarkOffset => new(0, SmallRowDrop * CardSize.Y * SmallScale);

    /// <summary>
    /// Hangs the badge under the row's cards rather than across their foot: the own look keeps its faces whole, indices and all.
    /// </summary>
    public static void HangBadgeUnder(Node row)
    {
        if (row.Find("PileType") is not { } badge || badge.Find("Image") is not { } ribbon)
            return;
        badge.AnchoredPosition = new(0, -OwnBadgeDrop);
        ribbon.Pivot = new(0.5f, 1);
    }

    /// <summary>How far under the row's foot the own look's badge hangs: clear of the corners that the fan turns lower.</summary>
    private const float OwnBadgeDrop = Space.M;

    /// <summary>Writes the hand's type on the row's badge.</summary>
    public static void SetBadge(Node row, PileType type) =>
        row.Find("PileType/Image/Name")?.Get<Label>()?.Text = PileTypeUtil.Name(type);

    private static (Vector2 Place, float Turn) Fan(int i, float step, float turn) => (new((i - 1) * step, i == 1 ? step * 0.06f : 0), (1 - i) * turn);

    private static Sequence FanOut(Node slot, Vector2 place, float turn, float delay)
    {
        var target = new Vector3(place, slot.LocalPosition.Z);
        return new Sequence(slot)
            .Append(slot.MoveLocalTo(target, FanSeconds).From(new Vector3(0, place.Y, target.Z)).Eased(Ease.OutBack).Delay(delay))
            .Join(slot.RotateLocalTo(new(0, 0, turn), FanSeconds).From(Vector3.Zero).Eased(Ease.OutQuad).Delay(delay));
    }
}
