/*
 * Lays the art out in centred rows under one column: cards and backs, chips and currencies,
 * avatars, a panel of icons, and chip stacks. Each family is a lazy query that turns values into
 * picture nodes, and nothing is built until Build spreads it into its row. Spreading one twice
 * would make a second set of nodes.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

/// <summary>The drawn families side by side: cards, backs, chips, portraits, icons and currencies, for the gallery.</summary>
internal static class ArtTour
{
    private const float CardWidth = 136;
    private const float IconCell = 64;
    /// <summary>
    /// Ranks and suits advance together and the suits wrap after four: ace of spades, king of
    /// hearts, queen of clubs, jack of diamonds, then ten of spades.
    /// </summary>
    private static readonly string[] Ranks = ["ace", "king", "queen", "jack", "ten", "seven", "two"];
    private static readonly string[] Suits = ["spades", "hearts", "clubs", "diamonds"];
    private static readonly long[] ChipValues = [1, 5, 10, 50, 100, 500, 1_000, 5_000, 10_000, 100_000, 1_000_000];

    [Sample("Theme/Art")]
    internal static Node Build()
    {
        var faces = Ranks.Select((rank, i) => Card(ArtSprites.Card(rank + Suits[i % Suits.Length])));
        // Only the three backs taken further down are ever built, since the query is lazy.
        var backs = Enumerable.Range(0, CardArt.BackCount).Select(style => Card(ArtSprites.Back(style)));
        var chips = ChipValues.Select(value => Ui.Picture(ArtSprites.Chip(value), size: 96).Node);
        var avatars = Enumerable.Range(0, 14).Select(n => Ui.Avatar(n * 3 + 1, 104).Node);
        // Icons whose enum number divides by five are gold, to show tinting among the plain ones.
        var icons = Enum.GetValues<Icon>().Select(icon => Ui.IconImage(icon, 48, (int)icon % 5 == 0 ? Palette.Gold : Palette.Text).Node);
        var currencies = Enum.GetValues<CurrencyIcon>().Select(currency => Ui.Picture(Ui.CurrencySprite(currency), size: 56).Node);

        var body = Ui.Column(
            Space.L,
            Ui.Row(Space.M, [.. faces, Ui.Gap(Space.L), .. backs.Take(3)]).Justified(Justify.Center),
            Ui.Row(Space.M, [.. chips, Ui.Gap(Space.L), .. currencies]).Justified(Justify.Center),
            Ui.Row(Space.M, [.. avatars]).Justified(Justify.Center),
            Ui.Panel(Ui.Grid(new(IconCell), Space.S, [.. icons])),
            Ui.Row(Space.XL, [.. Stacks]).Justified(Justify.Center).Crosswise(Align.End));
        body.Padded(new Insets(Space.XL, Space.L));
        return new Node("Art Tour").FillParent().With(Ui.Backdrop(), body.FillParent());
    }

    /// <summary>
    /// Takes every other value, then counts afresh, so 1, 10, 100, 1,000, 10,000 and 1,000,000 get
    /// stacks of 2 to 7 chips.
    /// </summary>
    private static IEnumerable<Node> Stacks => ChipValues.Where((_, i) => i % 2 == 0).Select((value, i) =>
    {
        var count = 2 + i;
        // The count is part of the key because it changes the picture's height; the size on screen
        // below uses the same ratio, which keeps the chips round.
        var stack = Sprite.FromSvg($"Chips/stack{value}x{count}", ChipArt.Stack(value, count), new(ChipArt.Size, ChipArt.Size * (0.55f + count * ChipArt.StackStep)));
        return Ui.Picture(stack).Sized(96, 96 * (0.55f + count * ChipArt.StackStep)).Named("Stack").Node;
    });

    private static Node Card(Sprite? sprite)
    {
        var card = Ui.Picture(sprite).Named("Card");
        card.Node.SizeDelta = new(CardWidth, CardWidth * CardArt.Height / CardArt.Width);
        return card.Node;
    }
}
