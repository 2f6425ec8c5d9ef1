using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The table's moving pieces: the deck leaning out and the deal, the reveal of a pile, the look at the own cards and the peek of
/// others, hands shown at a compare or the end, the cards gathered and shuffled, the chairs, and every chip of the bets and the pot.
/// </summary>
public sealed partial class TeenpattiAnimationManager : Singleton<TeenpattiAnimationManager>
{
    public const float ChipSize = 54;
    private const float LiftSeconds = 0.4f;
    private const float LiftTurnSeconds = 0.2f;
    private const float LiftHop = 0.04f;
    private const float LandingHop = 0.12f;
    private const float LandingTurnSeconds = 0.1f;
    private const float WatchedRowLift = 40;
    private const float SmallRowDrop = 70;

    /// <summary>How long after the look begins the squeeze view opens over the table, while the table leans in.</summary>
    public const float RubOpenDelay = 0.4f;

    private readonly List<Node> _tempObjs = [];
    private readonly Dictionary<Node, Tween> _chairTweens = [];
    private RubCardsDialog? _rubCardsDialog;

    public IReadOnlyList<Node> TempObjs => _tempObjs;
    public RubCardsDialog? RubDialog => _rubCardsDialog is { IsAlive: true } dialog ? dialog : null;

    // ---- the deal ----

    /// <summary>How far the deck leans out before the deal, in a deck card's length, and how far it turns about the felt's up.</summary>
    public const float DeckLeanOut = 0.18f;
    public const float DeckLeanTurn = 20;

    /// <summary>The deck leans out to the right before the deal, turning a little anticlockwise.</summary>
    public IEnumerator DistributeBefore(Node? cards)
    {
        if (cards is null)
            yield break;
        cards.RotateLocalTo(new(0, 0, DeckLeanTurn), 0.2f);
        cards.MoveLocalTo(Axis.X, DeckLeanOut * DrawCards.CardSize.Y, 0.2f);
        yield return Wait.Seconds(0.22f);
    }

    /// <summary>Half a second after the deal the deck turns back to where it lay.</summary>
    public void DistributeEnd(Node? cards)
    {
        if (cards is null)
            return;
        cards.RotateLocalTo(Vector3.Zero, 0.2f).Delay(0.5f);
        cards.MoveLocalTo(Axis.X, 0, 0.2f).Delay(0.5f);
    }

    /// <summary>
    /// The flight of one dealt card into <paramref name="target"/>, its slot's place on the felt: a low hop off the deck to the table's
    /// gathering point, turning to lie as it does, then a higher hop down into the slot, growing to the pile's size and lying straight
    /// as it lands, where its shadow appears. The hops rise off the felt, towards the camera, in the length of the card they are made
    /// with: a deck card's on the way up, the pile's on the way down.
    /// </summary>
    public void Distribute(FeltCardView cardView, Node target, float scale)
    {
        Audio.Play("BlackjackFapai");
        var node = cardView.Node;
        if (node.Parent != target)
            node.SetParent(target, keepWorld: true);
        var first = 0f;
        if (MainComponent.Current?.DrawTarget is { IsAlive: true } lift)
        {
            first = LiftSeconds;
            var rise = lift.ToWorld(OffFelt * (LiftHop * DrawCards.CardSize.Y)) - lift.Position;
            new Tween<Vector3>(node, () => node.Position, v => node.Position = v, lift.Position, LiftSeconds, Hopping(rise)).Eased(Ease.OutSine);
            new Tween<Quaternion>(node, () => node.Rotation, q => node.Rotation = q, lift.Rotation, LiftTurnSeconds, Quaternion.Slerp).Eased(Ease.InSine);
        }
        var rest = CardPile.DealSeconds - first;
        var landing = OffFelt * (LandingHop * scale * node.SizeDelta.Y);
        new Tween<Vector3>(node, () => node.LocalPosition, v => node.LocalPosition = v, Vector3.Zero, rest, Hopping(landing)).Delay(first).Eased(Ease.OutSine);
        node.RotateLocalTo(Vector3.Zero, LandingTurnSeconds).Delay(first).Eased(Ease.OutSine);
        node.ScaleTo(scale, rest).Delay(first).Eased(Ease.OutSine).OnComplete(() => cardView.ShowShadow(true));
    }

    /// <summary>Off the felt, towards the camera, in the frame of anything lying on it.</summary>
    internal static readonly Vector3 OffFelt = -Vector3.UnitZ;

    /// <summary>A straight move that rises by <paramref name="rise"/> half way along it and comes down again at its end.</summary>
    internal static Func<Vector3, Vector3, float, Vector3> Hopping(Vector3 rise) => (from, to, t) => Vector3.Lerp(from, to, t) + rise * (4 * t * (1 - t));

    /// <summary>Turns a card face up with a small hop in place.</summary>
    public void FlipFrontCard(FeltCardView cardView) => cardView.Flip(false);

    /// <summary>Turns a card face down with a small hop in place.</summary>
    public void FlipBackCard(FeltCardView cardView) => cardView.Flip(true);

    /// <summary>Turns cards face down and flies them back onto the deck; the caller's list is reversed, as the deck takes them in.</summary>
    public IEnumerator PickCard(List<FeltCardView> cardViews, DrawCards? targetCards)
    {
        Audio.Play("DezhouDiscard");
        cardViews.Reverse();
        var anyUp = false;
        foreach (var card in cardViews)
        {
            card.ShowShadow(false);
            if (card.IsDark)
                continue;
            anyUp = true;
            FlipBackCard(card);
        }
        if (anyUp)
            yield return Wait.Seconds(1);
        if (targetCards is { IsAlive: true })
            yield return targetCards.AddBatchYDown([.. cardViews], true);
    }

    /// <summary>Gathers every pile's cards slot by slot: all first cards, then all second cards, then all third.</summary>
    public IEnumerator PickCard(CardPileGroup? pileGroup, DrawCards? targetCards)
    {
        Audio.Play("DezhouDiscard");
        var piles = pileGroup?.GetTotalCards() ?? [];
        var cards = new List<FeltCardView>();
        for (var slot = 0; slot < CardPile.HandSize; slot++)
        {
            foreach (var pile in piles)
            {
                if (pile.Count > slot)
                    cards.Add(pile[slot]);
            }
        }
        yield return PickCard(cards, targetCards);
    }

    // ---- the reveal ----

    /// <summary>
    /// Opens a pile's three cards face up, the faces already given: the slots gather into a stack, each card tipping a little, the
    /// stack turns over as one with a hop, and the cards spread out side by side. Returns at once; the last move ends 1.3 s later.
    /// </summary>
    public void ShowCards(CardPile? cardPile)
    {
        if (cardPile?.CardHolder is not { } holder || cardPile.Slots.Count < CardPile.HandSize)
            return;
        holder.Active = true;
        var slots = cardPile.Slots;
        var bodies = Enumerable.Range(0, CardPile.HandSize).Select(i => i < cardPile.CardViews.Count ? cardPile.CardViews[i].Body?.Node : null).ToArray();
        var order = holder.Get<TurningStackOrder>() ?? (MainComponent.Current?.Camera3D is { } camera
            ? holder.Add(new TurningStackOrder { Camera = camera, Cards = [.. bodies.OfType<Node>()] })
            : null);

        (float Delay, float Seconds)[] gather = [(0, 0.3f), (0.1f, 0.2f), (0.15f, 0.15f)];
        float[] tip = [0.2f, 0.25f, 0.3f];
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            slots[i].MoveLocalTo(new(0, 0.01f * (i + 1), 0), gather[i].Seconds).Delay(gather[i].Delay).Eased(Ease.Linear);
            bodies[i]?.RotateBy(new(0, 0, 10), tip[i]).Eased(Ease.Linear);
        }

        holder.RotateLocalTo(new(0, -10, 160), 0.4f).Delay(0.35f).Eased(Ease.Linear);
        holder.JumpLocalTo(holder.LocalPosition, 0.45f, 1, 0.4f).Delay(0.35f).Eased(Ease.Linear).OnComplete(() =>
        {
            // Turned over, the stack lies face up in the other order: the last slot now at the bottom.
            for (var i = 0; i < CardPile.HandSize; i++)
            {
                bodies[i]?.LocalEuler = new(0, -10, -1);
                slots[i].LocalPosition = new(0, 0.01f * (CardPile.HandSize - 1 - i), 0);
            }
            holder.LocalEuler = Vector3.Zero;
            order?.Remove();
        });

        foreach (var view in cardPile.CardViews.Take(CardPile.HandSize))
            view.IsDark = false;

        float[] spread = [0.3f, 0.2f, 0.2f];
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            slots[i].MoveLocalTo(CardPile.SpreadPlace(i), spread[i]).Delay(1).Eased(Ease.Linear);
            bodies[i]?.RotateLocalTo(CardPile.SpreadTurn(i), spread[i]).Delay(1).Eased(Ease.Linear);
        }
    }

    // ---- looking at cards ----

    /// <summary>Starts the own look: the table leans in, then the squeeze view opens over the hand.</summary>
    public void PlayWatchMineCards(CardPile? _, PlayerView? _1, HandPile? handPile, int timer, Action? beforeRub, Action<HandPile>? endRub)
    {
        if (handPile is null)
            return;
        beforeRub?.Invoke();
        After(RubOpenDelay, () =>
        {
            DestoryRubCardsDialog();
            _rubCardsDialog = UIUtil.CreateDialog<RubCardsDialog>(ZhajinhuaRubCardsDialog.Key);
            if (_rubCardsDialog is not { } dialog)
            {
                endRub?.Invoke(handPile);
                return;
            }
            dialog.Show(handPile.Cards ?? [], new Rect(0, 0, 1, 1), () => endRub?.Invoke(handPile));
            if (timer > 0)
                dialog.StartTimer(timer);
            _tempObjs.Add(dialog.Node);
            // The view takes the pointer everywhere; the table's menu button stays above it, so that Leave is one click away, and so
            // does the own bar, so that a bet made while the view is up is not lost on it.
            TeenpattiRoomHandler.Instance?.KeepMenuButtonAbove(dialog);
            if (TeenpattiRoomHandler.Instance is { MainOper.BaseBtnsRoot.Node: { } bar } table)
                table.KeepAbove(bar, dialog);
            TeenpattiRoomHandler.Instance?.KeepNoticesAbove(dialog);
        });
    }

    /// <summary>
    /// The own seen hand as a flat row of faces where the own cards lay, with its badge; the cards on the felt stay hidden beneath it
    /// until they leave the pile.
    /// </summary>
    public Node? ShowMineCards(CardPile? cardPile, PlayerView? playerView, HandPile? handPile, bool showAnim)
    {
        if (cardPile is null || handPile?.Cards is not { Count: > 0 })
            return null;
        cardPile.CardHolder?.Active = false;
        cardPile.BendAnimation?.Node.Active = false;
        DestoryWatchCards(playerView);
        if (ShowWatchedCards(CardRootOf(playerView), handPile, handPile.Type, WatchedCardViews.WatchClip, showAnim) is not { } row)
            return null;
        row.LocalPosition = Vector3.Zero;
        WatchedCardViews.HangBadgeUnder(row);
        if (showAnim)
            row.GetOrAdd<CanvasGroup>().FadeTo(1, 0.5f).From(0);
        return row;
    }

    /// <summary>
    /// Makes the row of three faces under <paramref name="parent"/>: the hand's cards and its badge, shown at once or, while the row
    /// plays <paramref name="animName"/>, when the fan has opened.
    /// </summary>
    private Node? ShowWatchedCards(Node? parent, HandPile? handPile, PileType badge, string animName, bool showAnim)
    {
        if (parent is not { IsAlive: true } || Templates.Instantiate(WatchedCardViews.Key, parent) is not { } row)
            return null;
        row.Name = WatchedCardViews.Name;
        row.LocalScale = Vector3.One;
        row.LocalPosition = new(0, WatchedRowLift, 0);
        var type = row.Find("PileType");
        type?.Active = false;
        if (handPile is not null)
        {
            if (badge != PileType.Invalid)
            {
                type?.Active = !showAnim;
                WatchedCardViews.SetBadge(row, badge);
            }
            if (handPile.Cards is { Count: > 0 } cards)
            {
                var views = row.GetAllInChildren<FlatCardView>();
                for (var i = 0; i < views.Count && i < cards.Count; i++)
                    views[i].SetCard(cards[i]);
            }
            ShowResultSunShine(handPile.Type, row);
        }
        _tempObjs.Add(row);
        if (showAnim)
            row.RestartTweens(animName);
        return row;
    }

    /// <summary>The seat's anchor for its look and its seen mark; a seat without one uses itself.</summary>
    private static Node? CardRootOf(PlayerView? seat) => seat?.Node.Find(WatchedCardViews.CardRoot) ?? seat?.Node;

    public void SetRubTimer(int timer) => RubDialog?.StartTimer(timer);

    public void DestoryRubCardsDialog()
    {
        if (RubDialog is { } dialog)
            dialog.CloseDialog();
        _rubCardsDialog = null;
    }

    /// <summary>Another player lifts the cards to look: they bend, and the seat shows the small fanned backs of a seen hand.</summary>
    public void PlayWatchOtherCards(CardPile? cardPile, PlayerView? playerView)
    {
        if (cardPile is null)
            return;
        Run(WatchOther(cardPile, playerView));
    }

    private IEnumerator WatchOther(CardPile pile, PlayerView? seat)
    {
        yield return pile.BendCards(pile.IsLeft);
        yield return Wait.Seconds(0.25f);
        // A player may pack straight after the look: the cards are on their way back to the deck, and a mark now would outlive them.
        if (pile.IsGiveup || pile.Failed || pile.CardViews.Count == 0)
        {
            pile.BendAnimation?.Node.Active = false;
            pile.StopBendCards();
            yield break;
        }
        if (ShowOtherCards(pile, seat, true) is { } row)
        {
            row.MoveLocalTo(Axis.Y, 0, 0.6f).From(SmallRowDrop).Eased(Ease.OutQuad);
            HideWhileAside(seat, row);
        }
        pile.StopBendCards();
    }

    /// <summary>Another player's seen hand: three small backs fanned at the seat, named so that the table can find and remove them.</summary>
    public Node? ShowOtherCards(CardPile? cardPile, PlayerView? playerView, bool showAnim)
    {
        if (cardPile is null || CardRootOf(playerView) is not { IsAlive: true } root)
            return null;
        cardPile.BendAnimation?.Node.Active = false;
        DestoryWatchCards(playerView);
        if (Templates.Instantiate(WatchedCardViews.SmallKey, root) is not { } row)
            return null;
        row.Name = WatchedCardViews.Name;
        row.LocalScale = new(WatchedCardViews.SmallScale);
        row.LocalPosition = Vector3.Zero;
        WatchedCardViews.HangBadgeUnder(row);
        if (showAnim)
            row.GetOrAdd<CanvasGroup>().FadeTo(1, 0.5f).From(0);
        row.RestartTweens(WatchedCardViews.SmallClip);
        if (!showAnim)
            row.CompleteTweens(WatchedCardViews.SmallClip);
        _tempObjs.Add(row);
        return row;
    }

    /// <summary>
    /// A hand shown at a compare or the end: its row of faces over the seat, popping up as the cards fan out. The hand moves there from
    /// the felt, where its cards were turned up for the badge, so that the table shows it once.
    /// </summary>
    public void ShowAllCardsResult(PlayerView? playerView, HandPile? handPile, PileType badge, CardPile? cardPile = null)
    {
        cardPile?.CardHolder?.Active = false;
        playerView?.Node.Find(WatchedCardViews.Name)?.Destroy();
        ShowWatchedCards(playerView?.Node, handPile, badge, WatchedCardViews.ShowClip, true);
    }

    /// <summary>
    /// Takes another seat's seen mark off the table for <paramref name="seconds"/>, while its move is named on the mark's spot; a mark
    /// that the seat's look brings meanwhile waits as well, and one replaced or removed meanwhile is left as it is.
    /// </summary>
    public void StepAsideSeenMark(PlayerView? playerView, float seconds)
    {
        if (playerView is null)
            return;
        _asideUntil.RemoveAll(static entry => !entry.Seat.IsAlive || entry.Until <= Time.Elapsed);
        _asideUntil.Add((playerView, Time.Elapsed + seconds));
        HideWhileAside(playerView, playerView.Node.Find(WatchedCardViews.CardRoot + "/" + WatchedCardViews.Name));
    }

    // Less than a frame: a call due now finds its own wait over.
    private const float AsideSlack = 0.01f;

    /// <summary>The seats whose seen mark stands aside, and until when.</summary>
    private readonly List<(PlayerView Seat, float Until)> _asideUntil = [];

    private void HideWhileAside(PlayerView? seat, Node? row)
    {
        if (row is null || AsideFor(seat) is not { } seconds)
            return;
        row.Active = false;
        // A later move of the seat keeps the mark away until its own name has gone.
        After(seconds, () =>
        {
            if (row.IsAlive && AsideFor(seat) is null)
                row.Active = true;
        });
    }

    private float? AsideFor(PlayerView? seat)
    {
        var left = _asideUntil.Where(entry => entry.Seat == seat).Select(static entry => entry.Until - Time.Elapsed).DefaultIfEmpty(0).Max();
        return left > AsideSlack ? left : null;
    }

    /// <summary>Removes the seat's look or seen mark.</summary>
    public void DestoryWatchCards(PlayerView? playerView)
    {
        if (playerView?.Node.Find(WatchedCardViews.CardRoot + "/" + WatchedCardViews.Name) is { } row)
            row.Destroy();
    }

    public void ShowResultSunShine(PileType tileType, Node parent)
    {
        Color? tint = tileType switch
        {
            PileType.SameColor or PileType.Straight => Palette.Main,
            PileType.SameColorStraight or PileType.Bomb => Palette.Gold,
            _ => null,
        };
        if (tint is not { } colour)
            return;
        var shine = Ui.Picture(Sprites.Find("Theme/Rays"), colour).Named("Shine");
        shine.RaycastTarget = false;
        shine.Node.AnchorMin = shine.Node.AnchorMax = new(0.5f);
        shine.Node.SizeDelta = new(parent.SizeDelta.Y * 1.6f);
        parent.AddChild(shine.Node);
        shine.Node.SiblingIndex = 0;
        shine.Node.RotateBy(new(0, 0, -90), 1.8f).Eased(Ease.Linear);
        shine.FadeTo(0, 0.3f).Delay(1.5f).OnComplete(() => shine.Node.Destroy());
        _tempObjs.Add(shine.Node);
    }

    // ---- the shuffle ----

    /// <summary>Riffles the table's own deck; for the table's controls.</summary>
    public void Shuffle()
    {
        if (Node.Get<MainComponent>() is { DrawCardsRoot: { } root } table && root.Find("DrawCards")?.Get<DrawCards>() is { } deck)
            Run(LrShuffle(table.Node, deck));
    }

    /// <summary>
    /// Riffles the deck on a rig laid where it lies: the deck turns across the felt and splits into two halves that turn apart, bend,
    /// close in and drop into each other in batches, and the interleaved deck turns back and squares up again.
    /// </summary>
    public IEnumerator LrShuffle(Node? _, DrawCards? drawCards)
    {
        // Only what lies on the felt is drawn in its perspective, so the rig is made beside the deck rather than on the table's view.
        if (drawCards is not { IsAlive: true, Node.Parent: { } felt } deck
            || Templates.Instantiate(TeenpattiShuffleRig.Key, felt) is not { } made
            || made.Get<ShuffleComponent>() is not { FanpaiCardRoot: { } fan, LeftAlignManager: { } left, RightAlignManager: { } right } rig)
            yield break;
        _tempObjs.Add(made);
        (made.LocalPosition, made.LocalEuler) = (deck.Node.LocalPosition, deck.Node.LocalEuler);

        // The table's turns about the felt's up are turns about our z the other way: its up points away from the felt, ours into it.
        fan.AddBatch([.. deck.GetObjs()]);
        fan.Aligh(false);
        fan.Node.RotateLocalTo(TeenpattiShuffleRig.Across, 0.3f);
        yield return Wait.Seconds(0.5f);

        var all = fan.GetObjs();
        var half = all.Count / 2;
        left.AddBatchAlign(all.GetRange(0, half), true, 0.3f, false, 0);
        right.AddBatchAlign(all.GetRange(half, all.Count - half), true, 0.3f, false, 0);
        left.Node.RotateBy(new(0, 0, 12), 0.3f);
        right.Node.RotateBy(new(0, 0, -8), 0.3f);
        yield return Wait.Seconds(0.3f);

        foreach (var card in left.GetObjs().OfType<FeltCardView>())
            card.Riffle(left: true);
        foreach (var card in right.GetObjs().OfType<FeltCardView>())
            card.Riffle(left: false);
        yield return Wait.Seconds(0.5f);

        var unit = DrawCards.CardSize.Y;
        left.Node.MoveLocalTo(Axis.X, -0.07f * unit, 0.2f).Eased(Ease.Linear);
        right.Node.MoveLocalTo(Axis.X, 0.07f * unit, 0.2f).Eased(Ease.Linear);
        left.Node.RotateBy(new(0, 0, -8), 1).Delay(0.2f).Eased(Ease.Linear);
        right.Node.RotateBy(new(0, 0, 4), 1).Delay(0.2f).Eased(Ease.Linear);
        yield return DropDownShuffle(rig);

        var order = new List<CardView>();
        for (var index = 0; index < DrawCards.DeckSize / 2; index++)
        {
            foreach (var side in (CardViewAlignManager[])[left, right])
            {
                if (index < side.Count() && side.GetObjs()[index] is FeltCardView card)
                {
                    card.Riffle(null);
                    order.Add(card);
                }
            }
        }
        yield return Wait.Seconds(0.25f);

        fan.Clear();
        fan.AddBatchAlign(order, true, 0.1f, false, 0.01f);
        yield return Wait.Seconds(0.3f);

        fan.Node.RotateLocalTo(Vector3.Zero, 0.3f);
        yield return Wait.Seconds(0.3f);

        deck.Clear();
        deck.AddBatch([.. fan.GetObjs()]);
        deck.Aligh(false);
        made.Destroy();
    }

    /// <summary>The halves let their cards go four at a time, each straightening as it falls onto the other half.</summary>
    private static IEnumerator DropDownShuffle(ShuffleComponent shuffleAnimation)
    {
        if (shuffleAnimation is not { LeftAlignManager: { } left, RightAlignManager: { } right })
            yield break;
        Audio.Play("BlackjackXipai");
        var most = Math.Max(left.Count(), right.Count());
        for (var batch = 0; batch <= most / 4; batch++)
        {
            yield return Wait.Seconds(0.05f);
            for (var index = 4 * batch; index < 4 * batch + 4; index++)
            {
                if (index < left.Count())
                    (left.GetObjs()[index] as FeltCardView)?.Body?.Node.Get<ClipPlayer>()?.Play("BendOffLeft");
                if (index < right.Count())
                    (right.GetObjs()[index] as FeltCardView)?.Body?.Node.Get<ClipPlayer>()?.Play("BendOffRight");
            }
        }
        yield return Wait.Seconds(0.35f);
    }

    // ---- chairs ----

    public void StartChairOnSitDown(Node? chair, bool isRight) => MoveChair(chair, isRight, true);

    public void StartChairOnStandUp(Node? chair, bool isRight) => MoveChair(chair, isRight, false);

    /// <summary>
    /// The chair slides out while it turns, then turns back as it slides to its place: in at the table with a player on it, pushed back
    /// when left empty. Positions are the flat table's; the times and curves are those of every table's chairs.
    /// </summary>
    private void MoveChair(Node? chair, bool isRight, bool sitDown)
    {
        if (chair is null)
            return;
        if (_chairTweens.Remove(chair, out var running))
            running.Kill();
        var outward = new Vector3(Vector2.Normalize(chair.Parent!.AnchoredPosition), 0);
        var turning = chair.Children is [var first, ..] ? first : null;
        var turn = new Vector3(0, 0, isRight ? TeenpattiLayout.ChairTurn : -TeenpattiLayout.ChairTurn);
        var rest = sitDown ? Vector3.Zero : outward * TeenpattiLayout.ChairBack;
        var (outSeconds, turnSeconds, turnDelay) = sitDown ? (1.2f, 0.8f, 0.5f) : (0.7f, 0.7f, 0f);
        var (backSeconds, backDelay, homeSeconds, homeDelay) = sitDown ? (0.7f, 0.4f, 0.7f, 0.05f) : (0.9f, 0.5f, 1.2f, 0.6f);
        var sequence = new Sequence(chair).Append(chair.MoveLocalTo(outward * TeenpattiLayout.ChairSwing, outSeconds).Eased(Ease.InOutQuart));
        if (turning is not null)
        {
            sequence.Join(turning.RotateLocalTo(turn, turnSeconds).Delay(turnDelay).Eased(Ease.OutQuint))
                .Append(turning.RotateLocalTo(Vector3.Zero, backSeconds).Delay(backDelay).Eased(Ease.OutQuint))
                .Join(chair.MoveLocalTo(rest, homeSeconds).Delay(homeDelay).Eased(Ease.InOutQuart));
        }
        else
            sequence.Append(chair.MoveLocalTo(rest, homeSeconds).Delay(homeDelay).Eased(Ease.InOutQuart));
        _chairTweens[chair] = sequence;
    }

    public void ClearResult()
    {
        foreach (var made in _tempObjs)
        {
            if (made.IsAlive)
                made.Destroy();
        }
        _tempObjs.Clear();
    }
}
