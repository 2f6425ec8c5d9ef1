using Engine.Graphics;
using Engine.Widgets;
using Game.Friends;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The rounds of a private hold'em room, newest first: when each ended, its winners with what they took, their hole cards where the
/// player may see them, and the board. What was fetched is kept per room for the rest of the run, so a reopening asks only for newer
/// rounds.
/// </summary>
public sealed partial class RoundListDialog : RoundListDialog<GameEndRsp>
{
    public const string Key = "Game/DezhouPoker/Prefabs/RoundListDialog";

    /// <summary>The shade of a card outside the best five at a showdown.</summary>
    public const float DimShade = 0.65f;

    /// <summary>What a player took from the pots of a round, all together.</summary>
    public static long Take(GameEndRsp round, string? playerId) =>
        round.Pools?.Sum(pool => PotTake(pool, playerId) ?? 0) ?? 0;

    /// <summary>What a player took from one pot, or null when the player is not among its winners.</summary>
    public static long? PotTake(BetPool pool, string? playerId)
    {
        var index = pool.WinnerIds?.IndexOf(playerId!) ?? -1;
        return index < 0 ? null : pool.WinnersScore is { } scores && index < scores.Count ? scores[index] : 0;
    }

    /// <summary>The name as the player knows them: a friend's remark in brackets before it.</summary>
    public static string DisplayName(PlayerInfo info)
    {
        var remark = FriendsManager.Instance.AppFriends.FindFriend(info.UserId)?.Remark;
        return string.IsNullOrEmpty(remark) ? info.UserName ?? "" : $"({remark}){info.UserName}";
    }

    /// <summary>How one card of a row shows: its face (null lies face down), whether it is outlined and whether it is dimmed.</summary>
    public readonly record struct CardLook(Card? Card, bool Outlined, bool Dimmed);

    /// <summary>
    /// A player's two hole cards followed by the board. The hole cards are open when <paramref name="open"/>; at a showdown an open
    /// hand outlines the cards that make its type and dims those outside its best five.
    /// </summary>
    public static List<CardLook> RowCards(GameEndRsp round, HandPile hand, bool open)
    {
        var cards = new List<Card?>();
        for (var i = 0; i < 2; i++)
            cards.Add(open && hand.Cards is { } own && i < own.Count ? own[i] : null);
        cards.AddRange(round.CommonTiles ?? []);
        var marked = open && round.CurrentTurn == GameEndRsp.ShowdownTurn;
        var faces = cards.Where(card => card is not null).Select(card => card!).ToList();
        var highlight = marked ? DezhouPokerUtil.GetHighlightCards(hand, faces) : [];
        var best = hand.BiggestTiles ?? [];
        return [.. cards.Select(card => card is null || !marked
            ? new CardLook(card, false, false)
            : new CardLook(card, highlight.Exists(c => Same(c, card)), !best.Exists(c => Same(c, card))))];
    }

    private static bool Same(Card a, Card b) => a.Suit == b.Suit && a.Rank == b.Rank;

    protected override Node Entry(GameEndRsp round)
    {
        var me = GlobalVariable.User?.Id;
        var time = Ui.Text(DateTimeOffset.FromUnixTimeMilliseconds(round.EndTime).LocalDateTime.ToString("t", System.Globalization.CultureInfo.CurrentCulture),
            TextStyle.Quiet).Named("Time");
        time.Node.Add(new LayoutItem { MinSize = new(120, Ui.RowHeight) });
        var winners = Ui.Column(Space.S).Named("Winners");
        winners.Grow();
        var ids = round.WinnerIds ?? [];
        for (var i = 0; i < ids.Count; i++)
        {
            var info = round.Players?.Find(player => player.UserId == ids[i]);
            var hand = round.HandPiles?.Find(h => h.PlayerId == ids[i]);
            if (info is null || hand is null)
                continue;
            var own = ids[i] == me;
            var open = own || round.CurrentTurn == GameEndRsp.ShowdownTurn;
            winners.AddChild(PlayerLine(info, RowCards(round, hand, open), own, 140, "Pot", FormatUtil.Format(Take(round, ids[i]))));
            if (!own && i < ids.Count - 1)
                winners.AddChild(Separator());
        }
        var detail = Ui.Button("Details", () => UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)?.Show(round), ButtonKind.Second)
            .Named("DetailBtn");
        var row = Ui.Row(Space.L, time.Node, winners, detail.Node).Named("Round");
        row.Get<RowLayout>()!.Padding = new(Space.L, Space.S);
        row.Get<RowLayout>()!.Align = Align.Center;
        row.Add(new SizeFitter { FitHeight = true });
        row.Add(new LayoutItem { MinSize = new(1240, Ui.RowHeight) });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }

    private static Node Separator()
    {
        return Ui.Divider().Named("Line").Node;
    }

    /// <summary>One player's line: picture, name, the amounts given, and the two hole cards before the board.</summary>
    internal static Node PlayerLine(PlayerInfo info, List<CardLook> cards, bool own, float figureWidth, params string[] figures)
    {
        var header = Ui.Avatar(null, 56).Named("Header");
        PlayerView.LoadHeader(header, info.UserIcon, info.UserId);
        var title = Ui.Text(DisplayName(info), own ? TextStyle.Strong.WithColor(Palette.Main) : TextStyle.Strong).Named("Name");
        title.RichText = false;
        title.Overflow = TextOverflow.Ellipsis;
        title.Node.Add(new LayoutItem { MinSize = new(240, 50) });
        var line = Ui.Row(Space.M, header.Node, title.Node).Named("Player");
        for (var i = 0; i + 1 < figures.Length; i += 2)
        {
            var figure = Ui.Text(figures[i + 1], TextStyle.Amount, TextAlign.Right).Named(figures[i]);
            figure.Node.Add(new LayoutItem { MinSize = new(figureWidth, 50) });
            line.AddChild(figure.Node);
        }
        var pile = CardPile.Create(line, "Cards", figures.Length > 2 ? 0.18f : 0.22f);
        pile.SetCards([.. cards.Select(look => look.Card)]);
        for (var i = 0; i < cards.Count; i++)
            pile.Mark(i, cards[i].Outlined, cards[i].Dimmed ? DimShade : 1);
        line.Get<RowLayout>()!.Align = Align.Center;
        line.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        if (own)
            Ui.Surfaced(line, Surface.Sunken);
        return line;
    }
}
