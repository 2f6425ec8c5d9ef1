/*
 * Builds the hand type window and the single row that the rest of the class uses as its pattern.
 * Build leaves one row in ItemRoot, and Show hides it and copies it once for each hand type,
 * finding the parts by the names given here: "Mark/Selected", "Type" and "Cards".
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class HandPileDialog
{
    private const float CardScale = 0.2f;
    private const float RowWidth = 720;
    private const float NameWidth = 240;

    [Template(Key)]
    internal static Node Build(HandPileDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.ItemRoot = Ui.Column(Space.S, Row()).Named("ItemRoot");
        dialog.ItemRoot.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return Ui.Window("Hand types", dialog.Close, dialog.ItemRoot);
    }

    /// <summary>A hand type's line: its name, the mark of the own hand, and its cards.</summary>
    private static Node Row()
    {
        // One card is enough, as FillCards copies it for each card to show. Its outline starts off
        // and is switched on in the own hand's row.
        var cards = Ui.Row(Space.S, HandTypeButton.FramedCard(CardScale, outlined: false)).Named("Cards");
        var name = Ui.Text("", TextStyle.Strong, TextAlign.Left).Named("Type");
        name.Node.Add(new LayoutItem { MinSize = new(NameWidth, 0) });
        var selected = Ui.IconImage(Icon.Check, 36, Palette.Gold).Named("Selected").Node.Hidden();
        selected.AnchorMin = selected.AnchorMax = new(0.5f);
        // The holder keeps its 36 units while the tick inside is hidden, so names line up in
        // marked and unmarked rows.
        var mark = new Node("Mark") { SizeDelta = new(36) }.With(selected);
        mark.Add(new LayoutItem { MinSize = new(36) });
        var row = Ui.Row(Space.M, mark, name.Node, cards).Named("Item");
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        row.Get<RowLayout>()!.Align = Align.Center;
        row.Add(new LayoutItem { MinSize = new(RowWidth, 0) });
        row.Add(new SizeFitter { FitHeight = true });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<HandPileDialog>(Key)!;
        List<Card> best =
        [
            new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Queen), new(CardType.Diamonds, CardRank.Queen),
            new(CardType.Clubs, CardRank.Nine), new(CardType.Hearts, CardRank.Nine),
        ];
        // SameCard1 is a queen and SameCard2 a nine, so matching by rank highlights all five
        // cards.
        dialog.Show(new HandPile
        {
            Type = TileType.FullHouse,
            BiggestTiles = best,
            SameCard1 = best[0],
            SameCard2 = best[3],
        });
        return dialog.Node;
    }
}
