using System.Collections;
using Engine.Animation;
using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>
/// The flat table's motions: chips flying between the stakes, the dealer's tray and the seats; used cards gathered into the tray; the
/// dealer's peek and the turn of the hole card; the short effects of a blackjack, a 21 and a win. It keeps no game state.
/// </summary>
public sealed class BlackjackTableAnimator : Singleton<BlackjackTableAnimator>
{
    private const float PickFlight = 0.5f;

    private readonly List<Node> _tempObjs = [];

    public static new BlackjackTableAnimator Instance => _instance.OrNull() ?? Scenes.Find<BlackjackTableAnimator>() ?? Singleton<BlackjackTableAnimator>.Instance;

    /// <summary>The dealer's chip tray, where lost stakes go and payouts come from.</summary>
    public Node? Chips { get; set; }

    /// <summary>The layer over the table that flying chips and cards cross.</summary>
    public Node? Overlay { get; set; }

    private Node Layer => Overlay ?? Node;

    /// <summary>A stake's chips fly from the hand onto its spot on the felt and the spot's stack settles.</summary>
    public IEnumerator BetChips(Node from, BetStack spot, long betAmount, long totalAmount)
    {
        if (!spot.IsAlive)
            yield break;
        if (spot.Spot is not { } place)
        {
            spot.Set(totalAmount);
            yield break;
        }
        var start = FeltPoint(from.Position, place);
        yield return BlackjackAnimationManager.Instance.BetChips(start, place, betAmount, totalAmount);
        start.Destroy();
        spot.Count(totalAmount);
    }

    /// <summary>The dealer pays an amount from a tray onto a new stack beside a stake.</summary>
    public BetStack GetChips(long betAmount, Node parent, BetStack betRoot)
    {
        var stack = BetStack.Create(parent, "Payout", betRoot.Node.SizeDelta.X);
        _tempObjs.Add(stack.Node);
        if (stack.Spot is not { } place || betRoot.Spot is not { } stake)
        {
            stack.Set(betAmount);
            return stack;
        }
        stack.Count(betAmount);
        BlackjackAnimationManager.Instance.GetChips(betAmount, place, stake);
        return stack;
    }

    /// <summary>A spot's chips go into one of the dealer's trays.</summary>
    public void MoveDealerChips(BetStack? spot)
    {
        if (spot?.Spot is not { } place)
        {
            Audio.Play("Chipfly");
            return;
        }
        BlackjackAnimationManager.Instance.MoveDealerChips(place);
        spot.Count(0);
    }

    /// <summary>A spot's chips fly to a seat, a point of the flat interface, and vanish there.</summary>
    public void MoveChips(Vector3 target, BetStack? spot)
    {
        if (spot?.Spot is not { } place)
        {
            Audio.Play("Chipfly");
            return;
        }
        var point = FeltPoint(target, place);
        BlackjackAnimationManager.Instance.MoveChips(point.Position, place);
        point.Destroy();
        spot.Count(0);
    }

    /// <summary>A passing point of the felt under a point of the flat interface, beside <paramref name="near"/> when the felt is not there.</summary>
    private static Node FeltPoint(Vector3 interfacePoint, Node near)
    {
        var world = BlackjackWorld.Current;
        var point = (world?.World ?? near.Parent ?? near).AddChild(new Node("ChipPath"));
        point.Position = world?.FeltUnder(interfacePoint) ?? near.Position;
        return point;
    }

    /// <summary>Every card on the table goes into the tray: the seats' from the last, the dealer's between them.</summary>
    public IEnumerator PickCard(CardPileGroup? pileGroup)
    {
        if (pileGroup is null)
            yield break;
        var seats = new List<CardView>();
        for (var i = pileGroup.Piles.Count - 1; i >= 0; i--)
        {
            foreach (var group in pileGroup.Piles[i].CardGroups)
                seats.AddRange(group.TakeCardViews());
        }
        var dealer = pileGroup.DealerPile?.TakeCardViews() ?? [];
        var gathering = Gather(seats, dealer);
        pileGroup.DealerPile?.PickCard();
        foreach (var pile in pileGroup.Piles)
        {
            foreach (var group in pile.CardGroups)
                group.PickCard();
        }
        yield return gathering;
    }

    public void PickCard(CardPile pile)
    {
        Run(Gather([.. pile.CardGroups.SelectMany(group => group.TakeCardViews())], null));
        foreach (var group in pile.CardGroups)
            group.PickCard();
    }

    /// <summary>A bust hand's cards go to the tray at once.</summary>
    public void PickCard(CardGroup group)
    {
        Run(Gather(group.TakeCardViews(), null));
        group.PickCard();
    }

    /// <summary>The cards shrink back to their true size on their way to the tray, which takes the two lists in turn.</summary>
    private static IEnumerator Gather(List<CardView> first, List<CardView>? second)
    {
        var cards = BlackjackAnimationManager.Instance;
        if (cards.MainCardComponent is null)
        {
            foreach (var card in first.Concat(second ?? []))
                card.Node.Destroy();
            return Enumerable.Empty<object>().GetEnumerator();
        }
        foreach (var card in first.Concat(second ?? []))
        {
            card.Node.KillTweens();
            card.Node.ScaleTo(1, PickFlight);
        }
        return cards.PickCard(first, second);
    }

    /// <summary>The dealer lifts the hole card's corner to look under it, and lays it down again.</summary>
    public IEnumerator Kanpai(CardView? card)
    {
        if (card is not { IsAlive: true })
            yield break;
        yield return BlackjackAnimationManager.Instance.Kanpai(card);
    }

    public void ShowBlackjackEffect(Node target)
    {
        Audio.Play("BlackjackAudio");
        Show(HandEffects.BlackjackEffect, target, HandEffects.BlackjackSeconds);
    }

    public void ShowWinEffect(Node target, bool isDouble) =>
        Show(isDouble ? HandEffects.DoubleWin : HandEffects.WinEffect, target, HandEffects.WinSeconds);

    /// <summary>A hand of exactly 21 shines for two seconds.</summary>
    public IEnumerator ShowPerfect(Node parent)
    {
        Show(HandEffects.Perfect, parent, HandEffects.PerfectSeconds);
        yield return Wait.Seconds(HandEffects.PerfectSeconds);
    }

    /// <summary>Shows an effect over the table at a place of the interface, behind what else flies there, for its time.</summary>
    private void Show(string key, Node target, float seconds)
    {
        if (ResUtil.Instantiate(key, Layer) is not { } effect)
            return;
        effect.Position = target.Position;
        effect.SendToBack();
        effect.Destroy(seconds);
    }

    /// <summary>A shoe replaced after the cut card: the tray and the shoe are gathered, spread, riffled, cut and put back.</summary>
    public IEnumerator _NewShuffle(int markCardPos) => BlackjackAnimationManager.Instance._NewShuffle(markCardPos);

    /// <summary>The cut card comes out of the shoe and lies beside it.</summary>
    public void MarkCard() => BlackjackAnimationManager.Instance.PutOutMarkCard();

    /// <summary>Forgets the payout chips and effects kept for the round.</summary>
    public void ClearResult()
    {
        foreach (var node in _tempObjs)
        {
            if (node.IsAlive)
                node.Destroy();
        }
        _tempObjs.Clear();
    }
}
