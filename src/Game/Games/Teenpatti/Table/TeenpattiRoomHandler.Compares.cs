/*
 * Runs the compare move, from choosing an opponent to playing out the duel. CompareBefore, Compare
 * and CompareApprove only send requests; HandleCompare and HandleCompareApprove later play the
 * server's result as coroutines. The chooser and the duel sheet are held in _compareChoosePanel
 * and _comparePanel, and a sheet's Closed handler clears its field only while the field still
 * holds that same sheet. A decided duel ends in HandleCompareFail, which discards the loser's
 * pile, while a show goes to CompareShowEnd, which the round's end uses too.
 */
using System.Collections;
using Engine.Animation;
using Engine.Widgets;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiRoomHandler
{
    private const float CompareResultSeconds = 5f;
    private const float RevealStep = 0.3f;
    private const float BadgeSeconds = 2f;
    private const float BadgeFadeSeconds = 0.3f;

    /// <summary>
    /// The IsAlive test makes a panel that was destroyed without clearing the field read as null.
    /// </summary>
    public ComparePanel? OpenComparePanel => _comparePanel is { IsAlive: true } panel ? panel : null;
    public Dialog? ChooseComparePanel => _compareChoosePanel is { IsAlive: true } panel ? panel : null;

    /// <summary>
    /// With nobody to choose the request goes out at once with seat 0; otherwise it waits until a
    /// marker is clicked, and that click calls Compare.
    /// </summary>
    public void CompareBefore(bool canChoose, List<int> choosePlayers, long amount)
    {
        if (canChoose)
            ShowChooseComparePanel(choosePlayers, amount);
        else
            Compare(amount, 0);
    }

    /// <summary>Asks for a compare with that seat, or with whoever the server picks for 0, when the table balance covers it.</summary>
    public void Compare(long amount, int position)
    {
        Audio.Play("ButtonClick");
        if (!CheckAmount(amount))
            return;
        // Seat 0 is sent as no data at all, not as a TargetPlayer of 0. An amount refused above
        // sends nothing and leaves the bank event untriggered.
        TeenpattiNet.Action(new ActionPara
        {
            ActionType = ActionType.Compare,
            Data = position != 0 ? new ComparePara { TargetPlayer = position } : null,
        });
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    public void CompareApprove(bool agree)
    {
        Audio.Play("ButtonClick");
        TeenpattiNet.Action(new ActionPara { ActionType = ActionType.CompareApprove, Data = new CompareApprovePara { Agree = agree } });
    }

    /// <summary>The opponent chooser: a marker over each kept seat, lit and clickable only over the seats that may be picked.</summary>
    public void ShowChooseComparePanel(List<int> choosePlayers, long amount)
    {
        // An earlier chooser has to close first, so that it hands the seat group back before the
        // new dialog borrows it.
        DestoryChooseComparePanel();
        if (CreateDialog<Dialog>(CompareChoosePanel.Key) is not { } dialog || PlayerGroup is not { } group)
            return;
        _compareChoosePanel = dialog;
        // The dialog borrows the live seat group, so its home layer is captured now for the Closed
        // handler to restore; otherwise the seats would stay under the closed dialog.
        var seatLayer = PlayerNode;
        dialog.Closed = _ =>
        {
            if (group.IsAlive && seatLayer is not null)
                group.Node.SetParent(seatLayer, keepWorld: true);
            if (_compareChoosePanel == dialog)
                _compareChoosePanel = null;
            return true;
        };
        dialog.Show(true);
        group.Node.SetParent(dialog.Node, keepWorld: true);
        group.Node.SiblingIndex = 1;
        var markers = dialog.Node.GetInChildren<PositionGroup>()?.Positions ?? [];
        var used = new HashSet<int>();
        // Seat view i sits at layout place KeptIndices[i], and markers are numbered by place. With
        // KeptIndices 0, 2, 4 and five markers, seat view 1 takes marker 2, while markers 1 and 3
        // stay out of the used set and are hidden by the last loop.
        for (var i = 0; i < group.TotalPlayers.Count && i < KeptIndices.Count; i++)
        {
            var index = KeptIndices[i];
            if (index >= markers.Count)
                continue;
            used.Add(index);
            var marker = markers[index];
            var position = group.TotalPlayers[i].Position;
            marker.Position = position;
            // The list holds seat positions, not player ids or view indexes.
            var pickable = choosePlayers.Contains(position);
            marker.Node.Active = true;
            marker.Node.Find("Circle")?.Active = pickable;
            marker.Node.Find("Arrow")?.Active = pickable;
            if (marker.Node.Get<Button>() is { } button)
            {
                button.Interactable = pickable;
                // The position variable is declared inside the loop, so each marker's handler
                // keeps its own seat. The chooser closes after the click even when Compare refuses
                // the amount.
                button.OnClick.Set(() =>
                {
                    Compare(amount, position);
                    DestoryChooseComparePanel();
                });
            }
        }
        for (var i = 0; i < markers.Count; i++)
        {
            if (!used.Contains(i))
                markers[i].Node.Active = false;
        }
    }

    public void DestoryChooseComparePanel()
    {
        var open = ChooseComparePanel;
        // The field is cleared before Close, so code that runs during closing already sees no open
        // chooser.
        _compareChoosePanel = null;
        open?.Close();
    }

    private void CloseComparePanel()
    {
        var open = OpenComparePanel;
        _comparePanel = null;
        open?.Close();
    }

    /// <summary>
    /// Opens a duel sheet and holds it as the table's open one until it closes. The table opens it by itself, often as the own turn
    /// begins, so the way out stays in reach over it: the menu button takes its click, and a leave question just asked stays on top.
    /// </summary>
    private ComparePanel? NewComparePanel()
    {
        if (CreateDialog<ComparePanel>(ComparePanel.Key) is not { } panel)
            return null;
        _comparePanel = panel;
        panel.Closed = _ =>
        {
            if (_comparePanel == panel)
                _comparePanel = null;
            return true;
        };
        return panel;
    }

    public void ShowApproveComparePanel(int fromPlayer, int targetPlayer, int timeout)
    {
        TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
        // A new request replaces any duel sheet still up; the player's answer travels back through
        // CompareApprove.
        CloseComparePanel();
        if (NewComparePanel() is not { } panel)
            return;
        panel.ShowApprove(SeatAt(fromPlayer), SeatAt(targetPlayer), timeout, CompareApprove);
        KeepInReach(panel);
    }

    public void ShowComparePanel(int fromPlayer, int targetPlayer, int winner, List<HandPile>? handPiles)
    {
        TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
        var from = SeatAt(fromPlayer);
        var target = SeatAt(targetPlayer);
        // A sheet still open from the approval question is reused and turns into the result, so
        // the players see one continuous duel. Only without one is a new sheet built and the menu
        // raised over it.
        if (OpenComparePanel is { } open)
        {
            open.Run(open.SetResult(from, target, winner, handPiles, 0));
            return;
        }
        if (NewComparePanel() is not { } panel)
            return;
        panel.ShowResult(from, target, winner, handPiles);
        KeepInReach(panel);
    }

    /// <summary>The menu button and a leave question already up stay above a duel sheet, as they do above the squeeze view.</summary>
    private void KeepInReach(ComparePanel panel)
    {
        KeepMenuButtonAbove(panel);
        KeepNoticesAbove(panel);
    }

    /// <summary>
    /// Plays the compare's bet first, then takes one of four ways: stop at the pot limit, show the
    /// hands, stop while the opponent's answer is pending, or play the duel at once.
    /// </summary>
    private IEnumerator HandleCompare(ActionResultRsp result, CardPile pile)
    {
        if (result.IsShow)
        {
            MainOper?.Hide(true);
            TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
        }
        PlayerGroup?.GetPlayer(result.PlayerId, true)?.UpdateWallet(result.GameWallet);
        SeatAt(result.Player)?.Betting = result.TotalBetAmount;
        yield return TeenpattiAnimationManager.Instance.Bet(pile, PileGroup?.ChipsContainer, result.BetAmount);
        yield return ShowPot(result.RoundTotalBetAmount);
        // The bet and the new pot are already on the table here; only the duel or show is skipped
        // once the limit is reached. Missing rules pass a limit of 0.
        if (TeenpattiRules.LimitReached(result.RoundTotalBetAmount, Rules?.MaxTotalBetAmount ?? 0))
            yield break;
        if (result.IsShow)
        {
            yield return CompareShowEnd(result.CompareHandPiles ?? []);
            yield break;
        }
        if (result.HasApplyCompare)
            yield break;
        // Closing first forces ShowComparePanel to build a fresh sheet instead of writing into an
        // older one.
        CloseComparePanel();
        ShowComparePanel(result.FromPlayer, result.TargetPlayer, result.Winner, result.CompareHandPiles);
        // ShowComparePanel does not wait for its own animation, so this pause is what keeps the
        // loser's cards on the table while the result is read.
        yield return Wait.Seconds(CompareResultSeconds);
        yield return HandleCompareFail(TeenpattiRules.CompareLoser(result.FromPlayer, result.TargetPlayer, result.Winner));
    }

    private IEnumerator HandleCompareApprove(ActionResultRsp result)
    {
        TeenpattiUIAnimationManager.Instance.DestroyCompareArrow();
        // Winner 0 means no duel was decided: the sheet closes and nobody loses a hand.
        if (result.Winner == 0)
        {
            CloseComparePanel();
            yield break;
        }
        ShowComparePanel(result.FromPlayer, result.TargetPlayer, result.Winner, result.CompareHandPiles);
        yield return Wait.Seconds(CompareResultSeconds);
        yield return HandleCompareFail(TeenpattiRules.CompareLoser(result.FromPlayer, result.TargetPlayer, result.Winner));
    }

    /// <summary>
    /// Takes the loser out of the round: the pile is marked failed, labelled with the discard move
    /// and cleared. A position without a pile or seat ends the step quietly.
    /// </summary>
    private IEnumerator HandleCompareFail(int position)
    {
        if (PileGroup?.GetPile(position) is not { } pile || SeatAt(position) is not { } seat)
            yield break;
        pile.Failed = true;
        NameMove(pile, ActionType.Discard, false, false, 0, false);
        yield return ClearPile(seat, pile);
    }

    /// <summary>Turns the shown hands up one after another with their badges, then leaves each hand shown at its seat.</summary>
    public IEnumerator CompareShowEnd(List<HandPile> handPiles)
    {
        var badges = new List<Node>();
        var shown = new List<(Game.Room.PlayerView Seat, HandPile Hand, CardPile Pile)>();
        foreach (var hand in handPiles)
        {
            // Hands whose pile has no cards left on the table, or whose seat is gone, are passed
            // over without using up a reveal step.
            if (PileGroup?.AllPiles.Find(pile => pile.Position == hand.PlayerPosition && pile.CardViews.Count > 0) is not { } pile || SeatAt(hand.PlayerPosition) is not { } seat)
                continue;
            pile.ShowCards(hand.Cards);
            yield return Wait.Seconds(RevealStep);
            if (TeenpattiUIAnimationManager.Instance.ShowPileType(pile.BadgeRoot, TeenpattiRules.BadgeOf(hand, IsGold)) is { } badge)
                badges.Add(badge);
            TeenpattiAnimationManager.Instance.DestoryWatchCards(seat);
            shown.Add((seat, hand, pile));
        }
        // Three shown hands take 3 × 0.3 = 0.9 s to turn, then come 2 s of badges and a 0.3 s
        // fade, so the seat results appear after about 3.2 s. An empty list still waits 2.3 s.
        yield return Wait.Seconds(BadgeSeconds);
        foreach (var badge in badges)
        {
            if (badge.IsAlive)
                badge.GetOrAdd<Engine.Graphics.CanvasGroup>().FadeTo(0, BadgeFadeSeconds);
        }
        // Matches the fade's length, so badges are invisible before they are destroyed.
        yield return Wait.Seconds(BadgeFadeSeconds);
        foreach (var badge in badges)
            badge.Destroy();
        foreach (var (seat, hand, pile) in shown)
            TeenpattiAnimationManager.Instance.ShowAllCardsResult(seat, hand, TeenpattiRules.BadgeOf(hand, IsGold), pile);
    }
}
