using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Blackjack;

public sealed partial class CardGroup
{
    private const float BadgeSize = 64;
    private const float StackWidth = 84;

    /// <summary>How far below the first card its stake's chips stand: clear of the later cards of the line, which step nearer.</summary>
    public const float StakeDrop = 32;

    /// <summary>How far below the stake's label a lost stake's amount hangs.</summary>
    private const float LoseDrop = 14;

    /// <summary>Where the blackjack effect stands, in card heights above the middle of the hand.</summary>
    private const float TopRaise = 0.15f;

    /// <summary>A hand whose cards are <paramref name="cardScale"/> of their drawn size, its stake under the first card.</summary>
    public static CardGroup Create(Node parent, string name, float cardScale, bool isDealer = false)
    {
        var size = ArtSprites.CardSize * cardScale;
        var root = new Node(name) { SizeDelta = size, AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        var group = new CardGroup { IsDealer = isDealer, CardSize = size };

        var glow = Ui.Picture("Theme/Glow").Named("Selected");
        // The glow lies over the cards on the felt, so it is kept faint.
        glow.Color = Palette.GoldLight.WithAlpha(0.35f);
        glow.RaycastTarget = false;
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f);
        glow.Node.SizeDelta = size * 2.2f;
        group.Selected = glow.Node;

        group.CardViewRoot = new Node("Cards") { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f) };

        var badge = new Node("Points") { SizeDelta = new(BadgeSize), AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f) };
        var (green, blue, red) = (Background("PointsBgGreen", Palette.Main), Background("PointsBgBlue", Palette.Second), Background("PointsBgRed", Palette.Danger));
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("PointsTxt");
        text.Outline = true;
        text.Node.FillParent();
        var blackjack = Pill("Blackjack", Palette.GoldLight, TextStyle.Strong.WithColor(Palette.TextOnGold)).Named("Blackjack");
        // The badge sits just right of the last card: the wider label grows from there to the right, clear of the cards.
        (blackjack.AnchorMin, blackjack.AnchorMax, blackjack.Pivot) = (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
        var mask = Ui.Picture("Theme/Disc").Named("PointsMask");
        mask.Color = Palette.Dim;
        mask.RaycastTarget = false;
        mask.Node.FillParent();
        badge.With(green, blue, red, text.Node, blackjack, mask.Node);
        (group.PointsBadge, group.PointsTxt, group.Blackjack, group.PointsMask) = (badge, text, blackjack, mask.Node);
        (group.PointsBgGreen, group.PointsBgBlue, group.PointsBgRed) = (green, blue, red);

        var below = -size.Y / 2 - StakeDrop;
        var stakes = new Node("Stakes") { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), AnchoredPosition = new(size.X / 2, below) };
        group.BetCoin = BetStack.Create(stakes, "BetCoin", StackWidth);
        group.BetCoin.Node.Pivot = new(0.5f, 1);
        group.BetCoinExt = new Node("BetCoinExt") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(StackWidth, 0) };
        stakes.AddChild(group.BetCoinExt);
        var (valueRoot, value) = StakeLabel("BetValueRoot", Icon.Chip, BetValueScale);
        value.Node.Name = "BetValue";
        valueRoot.AnchoredPosition = new(0, -StackWidth * 0.75f);
        stakes.AddChild(valueRoot);
        (group.BetValue, group.BetValueRoot) = (value, valueRoot);
        // A lost stake's amount hangs a little below where the stake's label hung: the front rims of the chips, seen in perspective,
        // reach a little into that place, and the chips stay there until they go to the dealer. Lower, on the own hand, which is
        // drawn larger, it would reach the avatar's ring under it.
        group.LoseBet = new Node("LoseBet") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = valueRoot.AnchoredPosition - new Vector2(0, LoseDrop) };
        stakes.AddChild(group.LoseBet);
        if (isDealer)
            stakes.Active = false;

        group.AnimRoot = new Node("AnimRoot") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        // The blackjack title lies over the cards' upper half: above them it would run into the felt's texts or the dealer's cards.
        group.TopAnimRoot = new Node("TopAnimRoot") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(0, size.Y * TopRaise) };
        root.With(glow.Node, stakes, group.CardViewRoot, badge, group.AnimRoot, group.TopAnimRoot);
        root.Add(group);
        parent.AddChild(root);
        return group;
    }

    /// <summary>
    /// An amount on the felt under its chips, on a dark pill with the icon of what it stakes; hung from its top edge. A label shown at
    /// <paramref name="scale"/> is drawn that much larger, so that it reads at the same size.
    /// </summary>
    internal static (Node Root, Engine.Graphics.Label Value) StakeLabel(string name, Icon icon, float scale = 1)
    {
        var drawn = 1 / scale;
        var value = Ui.Text("", TextStyle.Amount.WithSize(TextStyle.Amount.Size * drawn), TextAlign.Center);
        value.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        var root = Ui.Row(Space.S * drawn, Ui.IconImage(icon, 28 * drawn, Palette.Gold).Node, value.Node).Named(name);
        root.Get<Engine.Widgets.RowLayout>()!.Padding = new Insets(Space.M * drawn, 4 * drawn);
        root.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(root, Surface.Sunken).Color = Palette.Night.WithAlpha(0.8f);
        root.AnchorMin = root.AnchorMax = new(0.5f);
        root.Pivot = new(0.5f, 1);
        root.LocalScale = new(scale);
        return (root, value);
    }

    /// <summary>One of the badge's backgrounds, a disc of the colour of what the points mean.</summary>
    private static Node Background(string name, Color color)
    {
        var disc = Ui.Picture("Theme/Disc").Named(name);
        (disc.Color, disc.RaycastTarget) = (color, false);
        disc.Node.FillParent();
        return disc.Node;
    }

    private static Node Pill(string key, Color color, TextStyle style)
    {
        var text = Ui.Text(key.Translate(), style, TextAlign.Center);
        text.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        var pill = Ui.Row(Space.S, text.Node);
        pill.Get<Engine.Widgets.RowLayout>()!.Padding = new Insets(Space.M, 4);
        pill.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(pill, Surface.Gold).Color = color;
        pill.AnchorMin = pill.AnchorMax = new(0.5f);
        return pill;
    }
}
