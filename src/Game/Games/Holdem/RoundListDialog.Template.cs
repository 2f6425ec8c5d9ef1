/*
 * Builds the fixed parts of the round history window: a recycling list with a loading and an empty
 * state over the same area. Build hands the adapter one entry, which holds one hidden winner row;
 * the adapter recycles the entry per round and copies the row per winner. It finds the parts by
 * node name and reads the entry's height as the height of one winner, so names and heights here
 * are relied on there.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class RoundListDialog
{
    private const float ListWidth = 1400;
    private const float ListHeight = 620;

    /// <summary>One winner row's height, which is also an entry's height per winner: a list row with room for a winning card's rim.</summary>
    private const float WinnerRowHeight = Ui.RowHeight + Space.M;

    private const float TimeWidth = 120;
    private const float NameWidth = 200;
    private const float PotWidth = 140;
    private const float PotIconSize = 40;
    private const float CardScale = 0.22f;

    [Template(Key)]
    internal static Node Build(RoundListDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var scroll = Ui.RecyclingScrollView();
        scroll.Node.FillParent();
        dialog.RoundList = scroll.Node.Add(new RoundListAdapterView { ItemTemplate = Entry(), Spacing = Space.S });
        dialog.Loading = Ui.LoadingState().FillParent();
        dialog.Empty = Ui.EmptyState(Icon.History, "No rounds played yet").FillParent();
        // Both states start hidden, leaving only the list until one is switched on.
        dialog.Loading.Active = dialog.Empty.Active = false;
        var area = new Node("Area") { SizeDelta = new(ListWidth, ListHeight) }.With(scroll.Node, dialog.Loading, dialog.Empty);
        area.Add(new LayoutItem { MinSize = new(ListWidth, ListHeight) });
        return Ui.Window("Round history", dialog.Close, area);
    }

    /// <summary>A round's entry: when it ended, its winners (one row each, made from the hidden "Winner" row) and the detail button.</summary>
    private static Node Entry()
    {
        var time = Ui.Text("", TextStyle.Quiet).Named("Time");
        time.Node.Add(new LayoutItem { MinSize = new(TimeWidth, WinnerRowHeight) });
        // No spacing between winners, since the adapter sizes an entry as winners times
        // WinnerRowHeight: three winners take exactly three heights, and a gap would overflow it.
        var winners = Ui.Column(0, WinnerRow()).Named("Winners");
        winners.Grow();
        // Has no handler yet: the adapter sets one each time it binds the entry, as a recycled
        // entry changes rounds.
        var detail = Ui.Button("Details", null, ButtonKind.Second).Named("DetailBtn");
        var entry = Ui.Row(Space.L, time.Node, winners, detail.Node).Named("Round");
        entry.Get<RowLayout>()!.Padding = new(Space.L, 0);
        entry.Get<RowLayout>()!.Align = Align.Center;
        // The adapter multiplies this height by the number of winners, counting at least one.
        entry.SizeDelta = new(ListWidth, WinnerRowHeight);
        Ui.Surfaced(entry, Surface.Raised);
        return entry;
    }

    /// <summary>One winner: picture and name, what they took, their hole cards before the board; framed when it is the player.</summary>
    private static Node WinnerRow()
    {
        var border = new Node("Border").FillParent();
        Ui.Surfaced(border, Surface.Sunken);
        // The frame fills the whole row behind its parts, so the layout must not give it a place
        // of its own among them.
        border.Add(new LayoutItem { Ignore = true });
        var header = Ui.Avatar(null, 56).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        name.RichText = false;
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.Add(new LayoutItem { MinSize = new(NameWidth, 50) });
        // Shares its name with the row around it, so from the row the portrait is found at
        // "Winner/Header".
        var player = Ui.Row(Space.M, header.Node, name.Node).Named("Winner");
        player.Get<RowLayout>()!.Align = Align.Center;
        var potIcon = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: PotIconSize)).Named("PotIcon");
        var pot = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("Pot");
        pot.Node.Add(new LayoutItem { MinSize = new(PotWidth, 50) });
        var line = Ui.Divider().Named("Line").Node;
        line.Add(new LayoutItem { Ignore = true });
        (line.AnchorMin, line.AnchorMax, line.Pivot) = (Vector2.Zero, new(1, 0), new(0.5f, 0));
        line.SetOffsets(Vector2.Zero, new(0, 2));
        var row = Ui.Row(Space.M, border, player, potIcon.Node, pot.Node).Named("Winner");
        CardPile.Create(row, "Cards", CardScale, labelled: false, capacity: CardPile.HandCards + CardPile.BoardCards);
        row.AddChild(line);
        row.Get<RowLayout>()!.Padding = new(Space.S, 0);
        row.Get<RowLayout>()!.Align = Align.Center;
        // Keeps the height the entry's size is reckoned with, whatever the row contains.
        row.Add(new LayoutItem { MinSize = new(0, WinnerRowHeight) });
        return row;
    }
}
