using Game.Friends;
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The rounds of a private hold'em room, newest first: when each ended, its winners with what they took, their hole cards where the
/// player may see them, and the board. What was fetched is kept per room for the rest of the run, so a reopening asks only for newer
/// rounds.
/// </summary>
public sealed partial class RoundListDialog : RoundListDialogBase<GameEndRsp>
{
    public const string Key = "Game/DezhouPoker/Prefabs/RoundListDialog";

    /// <summary>The shade of a card outside the best five at a showdown.</summary>
    public const float DimShade = 0.65f;

    public RoundListAdapterView? RoundList { get; set; }

    /// <summary>The spinner shown while the first request runs with nothing cached.</summary>
    public Node? Loading { get; set; }

    /// <summary>The note shown once the list has answered with no rounds.</summary>
    public Node? Empty { get; set; }

    private bool _loading;

    protected override void SetLoading(bool loading)
    {
        _loading = loading;
        ShowState();
    }

    protected override void ShowRounds(IReadOnlyList<GameEndRsp> rounds)
    {
        RoundList?.SetRounds(rounds);
        ShowState();
    }

    private void ShowState()
    {
        var empty = (RoundList?.ItemCount ?? 0) == 0;
        Loading?.Active = _loading && empty;
        Empty?.Active = !_loading && empty;
    }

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
    /// hand outlines the cards that make its type and dims those outside its best five, unless it was folded and
    /// <paramref name="foldedUnmarked"/> holds.
    /// </summary>
    public static List<CardLook> RowCards(GameEndRsp round, HandPile hand, bool open, bool foldedUnmarked = false)
    {
        var cards = new List<Card?>();
        for (var i = 0; i < 2; i++)
            cards.Add(open && hand.Cards is { } own && i < own.Count ? own[i] : null);
        cards.AddRange(round.CommonTiles ?? []);
        var marked = open && round.CurrentTurn == GameEndRsp.ShowdownTurn && !(foldedUnmarked && hand.Discarded);
        var faces = cards.Where(card => card is not null).Select(card => card!).ToList();
        var highlight = marked ? DezhouPokerUtil.GetHighlightCards(hand, faces) : [];
        var best = hand.BiggestTiles ?? [];
        return [.. cards.Select(card => card is null || !marked
            ? new CardLook(card, false, false)
            : new CardLook(card, highlight.Exists(c => Same(c, card)), !best.Exists(c => Same(c, card))))];
    }

    private static bool Same(Card a, Card b) => a.Suit == b.Suit && a.Rank == b.Rank;

    /// <summary>Lays a row's cards out: faces or backs, every outline and shade reset first, then the marks of the showdown.</summary>
    internal static void ShowCards(CardPile pile, List<CardLook> cards)
    {
        pile.SetCards([.. cards.Select(look => look.Card)]);
        for (var i = 0; i < cards.Count; i++)
            pile.Mark(i, cards[i].Outlined, cards[i].Dimmed ? DimShade : 1);
    }
}
