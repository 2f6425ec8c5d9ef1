using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The rounds played in this room, newest first: when each ended, its winners with the pot and, where the player may see them, the
/// winners' cards. What was fetched is kept while the player stays in the room, so a second opening asks only for newer rounds.
/// </summary>
public sealed partial class RoundListDialog : RoundListDialog<GameEndRsp>
{
    public const string Key = "Game/Zhajinhua/Prefabs/RoundListDialog";

    /// <summary>Whether the signed-in player saw this hand: the own hand, a hand shown at the end, or one in a compare the player saw.</summary>
    public static bool CanSee(GameEndRsp round, HandPile hand)
    {
        var me = GlobalVariable.User?.Id;
        if (hand.PlayerId == me || (round.ComparePlayerIds?.Contains(hand.PlayerId) ?? false))
            return true;
        var own = round.HandPiles?.Find(h => h.PlayerId == me)?.PlayerPosition ?? 0;
        return round.CompareRecords?.Exists(compare => (compare.IsShow || (own != 0 && (compare.Player == own || compare.TargetPlayer == own)))
            && (compare.Player == hand.PlayerPosition || compare.TargetPlayer == hand.PlayerPosition)) ?? false;
    }

    protected override Node Entry(GameEndRsp round)
    {
        var time = Ui.Text(DateTimeOffset.FromUnixTimeMilliseconds(round.EndTime).LocalDateTime.ToString("t", System.Globalization.CultureInfo.CurrentCulture),
            TextStyle.Quiet).Named("Time");
        time.Node.Add(new LayoutItem { MinSize = new(140, Ui.RowHeight) });
        var winners = Ui.Column(Space.S).Named("Winners");
        winners.Grow();
        foreach (var id in round.WinnerIds ?? [])
        {
            var info = round.Players?.Find(player => player.UserId == id);
            var hand = round.HandPiles?.Find(h => h.PlayerId == id);
            if (info is null || hand is null)
                continue;
            winners.AddChild(PlayerLine(info, hand, CanSee(round, hand), FormatUtil.Format(round.TotalBetAmount), "Pot"));
        }
        var detail = Ui.Button("Details", () => UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)?.Show(round), ButtonKind.Second)
            .Named("DetailBtn");
        var row = Ui.Row(Space.L, time.Node, winners, detail.Node).Named("Round");
        row.Get<RowLayout>()!.Padding = new(Space.L, Space.S);
        row.Get<RowLayout>()!.Align = Align.Center;
        row.Add(new SizeFitter { FitHeight = true });
        row.Add(new LayoutItem { MinSize = new(1200, Ui.RowHeight) });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }

    internal const float AmountWidth = 160;
    private const float HeaderSize = 64;
    private const float NameWidth = 300;
    private const float CardScale = 0.28f;
    private const float CardOverlap = 20;

    private const float CurrencySize = 36;

    /// <summary>
    /// An amount of a line, right-aligned in its column after the icon of what the room plays for: its points, or chips where the
    /// room pays out in chips.
    /// </summary>
    internal static Node Priced(Label figure)
    {
        var icon = Ui.Picture(Ui.CurrencySprite(RoomCurrency), size: CurrencySize).Named("Currency");
        icon.RaycastTarget = false;
        var priced = Ui.Row(Space.S, icon.Node, figure.Node).Justified(Justify.End).Named($"{figure.Node.Name}Amount");
        priced.Get<RowLayout>()!.Align = Align.Center;
        priced.Add(new LayoutItem { MinSize = new(AmountWidth, 50) });
        priced.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return priced;
    }

    /// <summary>The currency of the room the history belongs to; chips when no room is known.</summary>
    internal static CurrencyIcon RoomCurrency => RoomManager.Room is { } room ? TeenpattiGameResultDialog.CurrencyOf(room) : CurrencyIcon.Chips;

    /// <summary>The width of a line's picture and name, and of its three cards.</summary>
    internal const float PlayerWidth = HeaderSize + Space.M + NameWidth;
    internal static float CardsWidth => 3 * ArtSprites.CardSize.X * CardScale - 2 * CardOverlap;

    /// <summary>
    /// One player's line: picture and name ("Winner" in the list, "Player" in a round's detail), an amount, and the three cards,
    /// face up only where the player saw them; the signed-in player's line is framed and his name written in green.
    /// </summary>
    internal static Node PlayerLine(PlayerInfo info, HandPile hand, bool faceUp, string amount, string name, bool detail = false)
    {
        var own = info.UserId == GlobalVariable.User?.Id;
        var header = Ui.Avatar(null, HeaderSize).Named(detail ? "PlayerHeader" : "Header");
        PlayerView.LoadHeader(header, info.UserIcon, info.UserId);
        var title = Ui.Text(Holdem.RoundListDialog.DisplayName(info), own ? TextStyle.Strong.WithColor(Palette.Main) : TextStyle.Strong)
            .Named(detail ? "PlayerName" : "Name");
        title.RichText = false;
        title.Overflow = TextOverflow.Ellipsis;
        title.Node.Add(new LayoutItem { MinSize = new(NameWidth, 50), MaxSize = new(NameWidth, float.PositiveInfinity) });
        var who = Ui.Row(Space.M, header.Node, title.Node).Named(detail ? "Player" : "Winner");
        who.Get<RowLayout>()!.Align = Align.Center;
        who.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var figure = Priced(Ui.Text(amount, TextStyle.Amount, TextAlign.Right).Named(name));
        var cards = Ui.Row(-CardOverlap).Named("Cards");
        cards.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var size = ArtSprites.CardSize * CardScale;
        for (var i = 0; i < 3; i++)
        {
            var slot = new Node($"Card{i}") { SizeDelta = size };
            slot.Add(new LayoutItem { MinSize = size });
            var card = FlatCardView.Create(slot, size);
            if (faceUp && hand.Cards is { } shown && i < shown.Count)
            {
                card.SetCard(shown[i]);
                card.SetDark(false);
            }
            cards.AddChild(slot);
        }
        // The signed-in player's picture and name are framed, behind them.
        var border = new Node("Border").FillParent();
        border.SetOffsets(new(-Space.S, -Space.S / 2), new(Space.S, Space.S / 2));
        Ui.Surfaced(border, Surface.Sunken);
        border.Add(new LayoutItem { Ignore = true });
        border.Active = own;
        who.AddChild(border);
        border.SiblingIndex = 0;
        var line = Ui.Row(Space.M, who, figure, cards).Named(detail ? "Line" : "WinnerRow");
        line.Get<RowLayout>()!.Align = Align.Center;
        line.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return line;
    }
}
