/*
 * Builds and fills the sheet that breaks one finished round down by player. Build makes the node
 * tree with one hidden player row and leaves the changing parts on the dialog's properties; Show
 * then writes the pot figures and copies that row for each settled player. The two meet through
 * node names such as "Cards" or "PlayerTotalBet", so a rename in one needs the same in the other.
 * The winnings and the visible cards come from RoundListDialog's helpers, which the round list's
 * entries use too.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>One hold'em round in full: every settled player's total bet, what they took from each pot, and the cards as far as the
/// player may see them.</summary>
public sealed class RoundDetailDialog : Dialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/RoundDetailDialog";

    /// <summary>How many pots the sheet has columns for.</summary>
    public const int PotSlots = 3;

    /// <summary>
    /// Shared by the amounts in the rows and the titles above them, both right-aligned, so that
    /// each column lines up.
    /// </summary>
    private const float FigureWidth = 140;
    private const float NameWidth = 200;
    // As large as the round list's, so that seven cards read at a glance; the row stands tall enough for a winning card's rim.
    private const float CardScale = 0.22f;

    public Node? ListRoot { get; set; }

    /// <summary>The hidden player row under <see cref="ListRoot"/> that each shown row is a copy of.</summary>
    public Node? ListItemTemplate { get; set; }
    public Label? TotalBetText { get; set; }
    /// <summary>
    /// One child per pot slot, in pot order, each with a "Value" label that Show looks up by name.
    /// </summary>
    public Node? PotRoot { get; set; }

    /// <summary>
    /// May run again on the same dialog: figures are overwritten and earlier rows destroyed before
    /// new ones are copied. Lists missing from the data count as empty.
    /// </summary>
    public void Show(GameEndRsp data)
    {
        Show(true);
        // Summed over the pots, not over the players' bets: pots of 8,000 and 8,400 give 16,400,
        // and no pots give 0.
        TotalBetText?.Text = FormatUtil.Format(data.Pools?.Sum(pool => pool.TotalAmount) ?? 0);
        if (PotRoot is { } pots)
        {
            // Goes by the slots rather than the pots, so a slot without a pot falls back to "-"
            // and a pot beyond the last slot has no figure here, though the total includes it.
            for (var i = 0; i < pots.ChildCount; i++)
                pots.Children[i].Find("Value")?.Get<Label>()?.Text = i < (data.Pools?.Count ?? 0) ? FormatUtil.Format(data.Pools![i].TotalAmount) : "-";
        }
        if (ListRoot is not { } list || ListItemTemplate is not { } template)
            return;
        template.Active = false;
        // Walks a snapshot, because destroying rows changes the list. The template lives in the
        // same list and must survive, or there would be nothing left to copy.
        foreach (var child in list.Children.ToArray())
        {
            if (child != template)
                child.Destroy();
        }
        var me = GlobalVariable.User?.Id;
        foreach (var settlement in data.Settlements ?? [])
        {
            var info = data.Players?.Find(player => player.UserId == settlement.PlayerId);
            var hand = data.HandPiles?.Find(h => h.PlayerId == settlement.PlayerId);
            // A row needs both the player's details and their hand; a settlement lacking either is
            // left out.
            if (info is null || hand is null)
                continue;
            var own = settlement.PlayerId == me;
            // The copy is made from a hidden node, hence the switch to active right after.
            var row = template.Copy(list);
            row.Active = true;
            row.Find("Border")!.Active = own;
            PlayerView.LoadHeader(row.Find("PlayerHeader")?.Get<Image>(), info.UserIcon, info.UserId);
            var name = row.Find("PlayerName")!.Require<Label>();
            name.Text = RoundListDialog.DisplayName(info);
            name.Color = own ? Palette.Main : Color.White;
            row.Find("PlayerTotalBet")!.Require<Label>().Text = FormatUtil.Format(hand.TotalBetAmount);
            row.Find("Winnings")!.Require<Label>().Text = FormatUtil.Format(RoundListDialog.Take(data, settlement.PlayerId));
            var slots = PotSlotTexts(data, settlement.PlayerId);
            var takes = row.Find("Pot")!;
            // Stops at the shorter of the two, so a template with fewer pot labels than slots
            // still fills without an index error.
            for (var i = 0; i < takes.ChildCount && i < slots.Count; i++)
                takes.Children[i].Require<Label>().Text = slots[i];
            // A folded hand is no part of the showdown: only its owner sees its cards, unmarked.
            var open = own || (!hand.Discarded && data.CurrentTurn == GameEndRsp.ShowdownTurn);
            // Example: when a round ends before the showdown turn, open is true on the player's
            // own row and false on the others.
            RoundListDialog.ShowCards(row.Find("Cards")!.Require<CardPile>(), RoundListDialog.RowCards(data, hand, open, foldedUnmarked: true));
        }
    }

    /// <summary>A player's take from each pot slot: the amount when among its winners, "0" when not, "-" when there is no such pot.</summary>
    public static List<string> PotSlotTexts(GameEndRsp data, string? playerId) =>
        [.. Enumerable.Range(0, PotSlots).Select(i => data.Pools is { } pools && i < pools.Count
            ? FormatUtil.Format(RoundListDialog.PotTake(pools[i], playerId) ?? 0)
            : "-")];

    /// <summary>The row each settled player's row is a copy of: picture and name, total bet, winnings, each pot slot's take, cards.</summary>
    private static Node PlayerRow()
    {
        var border = new Node("Border").FillParent();
        Ui.Surfaced(border, Surface.Sunken);
        var header = Ui.Avatar(null, 56).Named("PlayerHeader");
        var name = Ui.Text("", TextStyle.Strong).Named("PlayerName");
        // Names come from the round's data, so markup in one is shown as plain characters; one too
        // long for its column ends in an ellipsis.
        name.RichText = false;
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.Add(new LayoutItem { MinSize = new(NameWidth, 50) });
        var pots = Ui.Row(Space.M).Named("Pot");
        for (var i = 0; i < PotSlots; i++)
            pots.AddChild(Figure($"Pot{i}", "-"));
        // Three figures have only two gaps between them, so one gap is taken off: 3 × 140 plus 2 ×
        // Space.M.
        pots.Add(new LayoutItem { MinSize = new(PotSlots * (FigureWidth + Space.M) - Space.M, 50) });
        var row = Ui.Row(Space.M, border, header.Node, name.Node, Figure("PlayerTotalBet", ""), Figure("Winnings", ""), pots).Named("Player");
        CardPile.Create(row, "Cards", CardScale, labelled: false, capacity: CardPile.HandCards + CardPile.BoardCards);
        row.Get<RowLayout>()!.Padding = new(Space.S, Space.M);
        row.Get<RowLayout>()!.Align = Align.Center;
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return row;
    }

    /// <summary>
    /// The minimum width holds the column even while the text is empty or short, which keeps the
    /// later columns in place.
    /// </summary>
    private static Node Figure(string name, string text)
    {
        var figure = Ui.Text(text, TextStyle.Amount, TextAlign.Right).Named(name);
        figure.Node.Add(new LayoutItem { MinSize = new(FigureWidth, 50) });
        return figure.Node;
    }

    [Template(Key)]
    internal static Node Build(RoundDetailDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.TotalBetText = Ui.Text("", TextStyle.BigAmount, TextAlign.Left).Named("TotalBet");
        dialog.PotRoot = Ui.Row(Space.L).Named("PotRoot");
        for (var i = 0; i < PotSlots; i++)
        {
            // Slot 0 is the main pot, so the slot's index is also the side pot's number: slots 1
            // and 2 read "Side pot 1" and "Side pot 2".
            var name = Ui.Text(i == 0 ? "Main pot".Translate() : string.Format(System.Globalization.CultureInfo.CurrentCulture, "Side pot {0}".Translate(), i), TextStyle.Quiet);
            var value = Ui.Text("-", TextStyle.Amount).Named("Value");
            dialog.PotRoot.AddChild(Ui.Row(Space.S, name.Node, value.Node).Named($"Pot{i}"));
        }
        var header = Ui.Row(Space.M, Ui.Text("Pot".Translate(), TextStyle.Quiet).Node, Ui.IconImage(Icon.Chip, 40, Palette.Gold).Node, dialog.TotalBetText.Node,
            dialog.PotRoot);
        header.Get<RowLayout>()!.Align = Align.Center;
        var columns = Ui.Row(Space.M, Ui.Text("Player".Translate(), TextStyle.Quiet).Node);
        // The left inset is the row's side padding, the 56 wide portrait and the gap after it, so
        // the first title starts over the names. A new portrait size in PlayerRow has to be
        // repeated here.
        columns.Get<RowLayout>()!.Padding = new(Space.S + 56 + Space.M, 0, 0, 0);
        columns.Children[0].Add(new LayoutItem { MinSize = new(NameWidth, 40) });
        // In the order of the row's figures: bet, winnings, then one title per pot slot. The list
        // is written out, so a change of PotSlots needs a matching change here.
        foreach (var title in new[] { "Bet", "Winnings", "Main pot", "Side pot 1", "Side pot 2" })
        {
            var head = Ui.Text(title.Translate(), TextStyle.Quiet, TextAlign.Right);
            head.Node.Add(new LayoutItem { MinSize = new(FigureWidth, 40) });
            columns.AddChild(head.Node);
        }
        columns.AddChild(Ui.Text("Cards".Translate(), TextStyle.Quiet).Node);
        dialog.ListItemTemplate = PlayerRow();
        dialog.ListItemTemplate.Active = false;
        // The template is the list's first child, and Show adds the copies after it.
        dialog.ListRoot = Ui.Column(Space.S, dialog.ListItemTemplate).Named("List");
        var scroll = Ui.ScrollView(dialog.ListRoot);
        var area = new Node("Area") { SizeDelta = new(1560, 560) }.With(scroll.Node.FillParent());
        area.Add(new LayoutItem { MinSize = new(1560, 560) });
        return Ui.Window("Round details", dialog.Close, header, columns, area);
    }
}
