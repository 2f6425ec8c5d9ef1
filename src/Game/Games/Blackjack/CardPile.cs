using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>One seat's place on the felt: its one or two hands (the second after a split), its insurance stake and its turn marker.</summary>
public sealed partial class CardPile : Component
{
    private const float SplitSeconds = 1;

    /// <summary>How far, in slides, a split on the table's left moves hand 1 and hand 2 towards the middle, hand 1 a hair outwards.</summary>
    private const float LeftSplitFirst = -0.05f;
    private const float LeftSplitSecond = 0.55f;

    /// <summary>How far, in slides, a split on the table's right moves hand 1; hand 2 moves one slide less.</summary>
    private const float RightSplitShift = 1.8f;

    /// <summary>How large a split hand at a side seat lies against a whole hand.</summary>
    private const float SideSplitLook = 0.84f;

    public int Position { get; set; }
    public CardGroup[] CardGroups { get; set; } = [];
    public BetStack? InsureBetCoin { get; set; }
    public Node? InsureExtBetCoin { get; set; }
    public Node? OperIndicator { get; set; }
    public Label? InsureBetValue { get; set; }
    public Node? InsureBet { get; set; }
    public Node? LoseInsureBet { get; set; }
    public Node? ResultMark { get; set; }
    public float CardGroup1PosOffX { get; set; } = 120;

    /// <summary>The pile's own place in the layout, in front of its chair, which stays when the pile is moved to another chair's.</summary>
    public Node? Place { get; set; }

    /// <summary>Where hand 1 and hand 2 rest before a split.</summary>
    private Vector2 _hand1Home;
    private Vector2 _hand2Home;

    public string? PlayerId
    {
        get;
        set
        {
            field = value;
            foreach (var group in CardGroups)
                group.PlayerId = value;
        }
    }

    public bool IsGiveup { get; set; }

    public bool IsSplit => CardGroups.Length > 1 && CardGroups[1].Node.Active;

    protected override void OnCreate()
    {
        ShowInsureBet(false, "");
        ResultMark?.Active = false;
        CancelSelected(true);
        if (CardGroups.Length > 0)
            _hand1Home = CardGroups[0].Node.AnchoredPosition;
        if (CardGroups.Length > 1)
            _hand2Home = CardGroups[1].Node.AnchoredPosition;
    }

    /// <summary>
    /// Where the two hands lie once split: hand 1 slides aside to make room for its own later cards. On the table's left the room
    /// between the seat and the own hand is too narrow for two whole hands, so there both lie a little smaller and hand 2 moves
    /// towards the middle, the badge of its points between the two. On the right hand 2 would lie under the seat's avatar and name,
    /// so there both hands move towards the middle, into the room that the own hand leaves on that side.
    /// </summary>
    private (Vector2 First, Vector2 Second) SplitHomes => Node.AnchoredPosition.X switch
    {
        < 0 => (_hand1Home + new Vector2(CardGroup1PosOffX * LeftSplitFirst, 0), _hand2Home + new Vector2(CardGroup1PosOffX * LeftSplitSecond, 0)),
        > 0 => (_hand1Home - new Vector2(CardGroup1PosOffX * RightSplitShift, 0), _hand2Home - new Vector2(CardGroup1PosOffX * (RightSplitShift - 1), 0)),
        _ => (_hand1Home - new Vector2(CardGroup1PosOffX, 0), _hand2Home),
    };

    /// <summary>
    /// The second hand's points follow its cards, except on the table's left, where the own hand lies right after them: there they
    /// stand between the two hands.
    /// </summary>
    /// <summary>The size of the seat's hands once split, against a whole hand's.</summary>
    private float SplitLook => Node.AnchoredPosition.X < 0 ? SideSplitLook : 1;

    private bool SecondBadgeRight => Node.AnchoredPosition.X >= 0;

    public void ShowInsureBet(bool show, string amount)
    {
        if (InsureBet is null)
            return;
        InsureBet.Active = show;
        InsureBetValue?.Text = amount;
    }

    public void CancelSelected(bool all)
    {
        if (all)
            OperIndicator?.Active = false;
        foreach (var group in CardGroups)
            group.ShowSelected(false, true);
    }

    /// <summary>Marks the hand to play, counted from 1, and the seat's turn.</summary>
    public void SetSelected(int position, bool showAnimation)
    {
        for (var i = 0; i < CardGroups.Length; i++)
            CardGroups[i].ShowSelected(i + 1 == position, showAnimation);
        OperIndicator?.Active = true;
    }

    /// <summary>Gathers the seat's cards off the table and gives its stakes to the dealer, as when its player leaves.</summary>
    public void Clear()
    {
        ShowInsureBet(false, "");
        CancelSelected(true);
        BlackjackTableAnimator.Instance.MoveDealerChips(InsureBetCoin);
        foreach (var group in CardGroups)
            BlackjackTableAnimator.Instance.MoveDealerChips(group.BetCoin);
        BlackjackTableAnimator.Instance.PickCard(this);
        Unsplit();
    }

    public IEnumerator SetInsure(long betAmount, bool showAnim)
    {
        if (InsureBetCoin is { } coins)
        {
            if (showAnim)
            {
                yield return BlackjackTableAnimator.Instance.BetChips(Node, coins, betAmount, betAmount);
                BlackjackUIAnimationManager.Instance.ShowInsureLight(coins.Node);
            }
            else
            {
                coins.Set(betAmount);
            }
        }
        ShowInsureBet(true, FormatUtil.Format(betAmount));
    }

    public void ShowLoseInsureBet(string amount)
    {
        if (LoseInsureBet is { } anchor)
            BlackjackUIAnimationManager.Instance.FloatText(anchor, amount, Palette.Danger, 2);
    }

    /// <summary>Hand <paramref name="position"/>, counted from 1.</summary>
    public CardGroup? GetCardGroup(int position) => position >= 1 && position <= CardGroups.Length ? CardGroups[position - 1] : null;

    public IEnumerator AddCard(int position, Card card, int points, bool isBust, bool isBlackjack, bool showAnim)
    {
        if (GetCardGroup(position) is { } group)
            yield return group.AddCard(card, points, isBust, isBlackjack, showAnim);
    }

    /// <summary>Splits hand 1: its second card moves to hand 2, which shows, and hand 1 slides aside.</summary>
    public IEnumerator Split()
    {
        if (CardGroups.Length < 2 || CardGroups[1].Cards.Count > 0)
            yield break;
        var (first, second) = (CardGroups[0], CardGroups[1]);
        var (firstHome, secondHome) = SplitHomes;
        second.IsRight = SecondBadgeRight;
        second.SetLook(SplitLook);
        first.ShowPoints(false);
        second.Node.KillTweens();
        second.Node.AnchoredPosition = secondHome;
        second.Node.Active = true;
        if (first.GiveLast() is var (card, view))
            second.TakeCard(card, view);
        first.SetLook(SplitLook);
        first.Node.MoveAnchoredTo(firstHome, SplitSeconds).Eased(Ease.OutCubic);
        yield return Wait.Seconds(SplitSeconds);
    }

    /// <summary>
    /// Lays a seat out as split at once, for a table rebuilt after a split: hand 1 moves aside and hand 2 shows, before the stakes and
    /// cards of either are put back.
    /// </summary>
    public void SplitCard()
    {
        if (CardGroups.Length < 2)
            return;
        CardGroups[0].Node.KillTweens();
        (CardGroups[0].Node.AnchoredPosition, CardGroups[1].Node.AnchoredPosition) = SplitHomes;
        CardGroups[1].IsRight = SecondBadgeRight;
        foreach (var hand in CardGroups)
            hand.SetLook(SplitLook);
        CardGroups[1].Node.Active = true;
    }

    private void Unsplit()
    {
        if (CardGroups.Length < 2)
            return;
        CardGroups[0].Node.KillTweens();
        (CardGroups[0].Node.AnchoredPosition, CardGroups[1].Node.AnchoredPosition) = (_hand1Home, _hand2Home);
        foreach (var hand in CardGroups)
            hand.SetLook(1);
        CardGroups[1].Node.Active = false;
    }
}
