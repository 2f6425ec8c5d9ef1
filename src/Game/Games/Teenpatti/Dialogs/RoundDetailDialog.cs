/*
 * Shows one finished round as a table with a line for each settled player: name, bet, winnings and
 * cards. Build lays out the pot header, the column headings and an empty scroll list, and keeps
 * the changing parts in the dialog's properties. Show, which the Details button of the round
 * history calls, fills them from the round's data and has FitList size the window. Player lines,
 * column widths, the currency and the rule for visible cards come from RoundListDialog.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>One round in full: every settled player's total bet and winnings, and the cards as far as the player saw them.</summary>
public sealed class RoundDetailDialog : Dialog
{
    public const string Key = "Game/Zhajinhua/Prefabs/RoundDetailDialog";

    private const float AmountWidth = RoundListDialog.AmountWidth;
    private const float ListWidth = 1160;

    /// <summary>The most the list stands tall: seven rows; fewer rows make the window shorter rather than leave it half empty.</summary>
    private const float ListHeight = 560;

    public Node? ListRoot { get; set; }
    public Label? TotalBetText { get; set; }
    public Image? PotCurrency { get; set; }
    public Node? ListArea { get; set; }

    public void Show(GameEndRsp data)
    {
        Show(true);
        TotalBetText?.Text = FormatUtil.Format(data.TotalBetAmount);
        PotCurrency?.Sprite = Ui.CurrencySprite(RoundListDialog.RoomCurrency);
        if (ListRoot is not { } list)
            return;
        // Rows of an earlier call go first, so showing another round does not append to them.
        list.DestroyChildren();
        foreach (var settlement in data.Settlements ?? [])
        {
            // Player and hand are matched to the settlement by player id; if either is missing,
            // the settlement gets no row.
            var info = data.Players?.Find(player => player.UserId == settlement.PlayerId);
            var hand = data.HandPiles?.Find(h => h.PlayerId == settlement.PlayerId);
            if (info is null || hand is null)
                continue;
            list.AddChild(Row(data, settlement, info, hand));
        }
        FitList(list);
    }

    private void FitList(Node list)
    {
        if (ListArea is not { } area)
            return;
        // An empty list still gets one row's height, and rows that need more than 560 scroll
        // inside the area.
        var height = Math.Clamp(Layout.PreferredHeight(list, ListWidth), Ui.RowHeight, ListHeight);
        area.SizeDelta = new(ListWidth, height);
        // Build adds this LayoutItem with the full height, so the minimum has to shrink along with
        // the size before the rebuild.
        area.Get<LayoutItem>()!.MinSize = new(ListWidth, height);
        Layout.Rebuild(Node);
    }

    /// <summary>What a player won: the net result plus the own bets for a winner, nothing for the others.</summary>
    public static long Winnings(GameEndRsp data, Settlement settlement, HandPile hand) =>
        data.WinnerIds?.Contains(settlement.PlayerId) == true ? settlement.ActualScore + hand.TotalBetAmount : 0;

    private static Node Row(GameEndRsp data, Settlement settlement, PlayerInfo info, HandPile hand)
    {
        // For a winner with a net score of 10,400 and own bets of 6,400 the line shows 16,800; a
        // loser's shows 0.
        var line = RoundListDialog.PlayerLine(info, hand, RoundListDialog.CanSee(data, hand), FormatUtil.Format(Winnings(data, settlement, hand)), "Winnings", detail: true);
        var bet = RoundListDialog.Priced(Ui.Text(FormatUtil.Format(hand.TotalBetAmount), TextStyle.Body, TextAlign.Right).Named("PlayerTotalBet"));
        line.AddChild(bet);
        // PlayerLine returns player, winnings, cards. The bet, added last, takes the index of the
        // winnings and pushes them one to the right, which gives the order of the headings. Priced
        // makes the name "WinningsAmount" from the label's "Winnings".
        bet.SiblingIndex = line.Find("WinningsAmount")!.SiblingIndex;
        var row = Ui.Row(Space.M, line).Named("Row");
        row.Get<RowLayout>()!.Padding = new(Space.L, Space.S);
        row.Add(new SizeFitter { FitHeight = true });
        row.Add(new LayoutItem { MinSize = new(1100, Ui.RowHeight) });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }

    private static Node Heading(string key, float width, TextAlign align)
    {
        var text = Ui.Text(key.Translate(), TextStyle.Quiet, align).Named(key);
        // Equal minimum and maximum widths keep a long translation from shifting the columns after
        // it.
        text.Node.Add(new LayoutItem { MinSize = new(width, 0), MaxSize = new(width, float.PositiveInfinity) });
        return text.Node;
    }

    [Template(Key)]
    internal static Node Build(RoundDetailDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.TotalBetText = Ui.Text("", TextStyle.BigAmount, TextAlign.Left).Named("TotalBet");
        // Chips only stand in until Show sets the room's currency.
        dialog.PotCurrency = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 40).Named("Currency");
        var header = Ui.Row(Space.M, Ui.Text("Pot".Translate(), TextStyle.Quiet).Node, dialog.PotCurrency.Node, dialog.TotalBetText.Node);
        // Each heading is as wide as its column in the rows below and starts where the row's content starts.
        var columns = Ui.Row(Space.M, Heading("Player", RoundListDialog.PlayerWidth, TextAlign.Left), Heading("Bet", AmountWidth, TextAlign.Right),
            Heading("Winnings", AmountWidth, TextAlign.Right), Heading("Cards", RoundListDialog.CardsWidth, TextAlign.Left)).Named("Columns");
        columns.Get<RowLayout>()!.Padding = new(Space.L, 0);
        dialog.ListRoot = Ui.Column(Space.S).Named("List");
        var scroll = Ui.ScrollView(dialog.ListRoot);
        var area = new Node("Area") { SizeDelta = new(ListWidth, ListHeight) }.With(scroll.Node.FillParent());
        area.Add(new LayoutItem { MinSize = new(ListWidth, ListHeight) });
        dialog.ListArea = area;
        return Ui.Window("Round details", dialog.Close, header, columns, area);
    }
}
