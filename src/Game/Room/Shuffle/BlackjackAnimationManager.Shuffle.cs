using System.Collections;
using Engine.Animation;
using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackAnimationManager
{
    public const string ShuffleRootKey = "Game/Blackjack/Animation/ShuffleRoot";

    /// <summary>Where the spread's arc is centred, in the rig's space, and how far each card of it turns from the last.</summary>
    private static readonly Vector3 SpreadCentre = new(0, 0, -10.3f);

    private const float SpreadStep = 1.43f;
    private const int SpreadCount = 52;
    private const int BatchOfInactive = 26;
    private const int HalfCapacity = 78;

    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Left = -Vector3.UnitX;
    private static readonly Vector3 Right = Vector3.UnitX;

    // The geometry of the flip wave over the spread.
    private readonly float m = 0.17f;
    private readonly float r = 1.14f;

    /// <summary>The whole shuffle: the tray and the shoe gather, the deck is spread and flipped, gathered, riffled, cut, and goes back into the shoe.</summary>
    public IEnumerator _NewShuffle(int markCardPos)
    {
        if (MainCardComponent is not { } shoe)
            yield break;
        if (ResUtil.Instantiate(ShuffleRootKey, shoe.Node) is not { } rig)
            yield break;
        ShuffleAnimation = rig.Get<ShuffleComponent>();
        _tempObjs.Add(rig);
        var faces = RandomCreateCard();
        // The tray rides the rig, which is laid out far smaller than the shoe, and keeps its look there by growing as much; it must
        // take its own size back with its place, or the cards gathered into it later lie many times too large, up at the camera.
        var trayScale = shoe.DiscardAlignManager?.Node.LocalScale ?? Vector3.One;

        Run(DiscardShuffle(faces[0]));
        yield return Wait.Seconds(0.35f);
        yield return DrawcardShuffle(faces[^1]);
        yield return Wait.Seconds(0.3f);

        yield return Spread(faces);
        yield return Wait.Seconds(0.3f);
        if (ShuffleAnimation?.TmpShuffleAlignManager is { } spread)
        {
            Pivot(spread.GetObjs(), CardMarkers.RightBottom);
            Fanpai([.. spread.GetObjs()]);
        }
        yield return Wait.Seconds(1.1f);

        yield return BackCards();
        yield return Wait.Seconds(0.4f);
        yield return LrShuffle();
        yield return Wait.Seconds(0.2f);
        yield return InsertMarkCard(markCardPos);

        shoe.ShowDrawCardLeftCount(true);
        if (shoe.DiscardAlignManager is { } tray)
        {
            tray.Clear();
            tray.Node.SetParent(shoe.DiscardRoot);
            tray.Node.LocalPosition = Vector3.Zero;
            tray.Node.LocalRotation = Quaternion.Identity;
            tray.Node.LocalScale = trayScale;
        }
    }

    /// <summary>Shuffles the scene's shoe with the cut card thirty cards from the bottom.</summary>
    public void NewShuffle()
    {
        MainCardComponent = Scenes.Find<MainCardComponent>();
        Run(_NewShuffle(MainCardComponent.FreshMarkPosition));
    }

    public void InsertMark() => Run(InsertMarkCard(130));

    public void BackCardsTest() => Run(BackCards());

    public void LrShuffleTest() => Run(LrShuffle());

    /// <summary>The discard tray flies to the shuffle stack, tumbling, and its cards join the stack first.</summary>
    public IEnumerator DiscardShuffle(Card card)
    {
        MainCardComponent?.ShowDrawCardLeftCount(false);
        if (MainCardComponent?.DiscardAlignManager is not { } tray || tray.Count() == 0 || ShuffleAnimation is not { } rig)
            yield break;
        tray.GetObjs()[0].SetContent(card);
        var row = tray.Node;
        row.SetParent(rig.Node, keepWorld: true);

        row.RotateBy(new(0, 5, 20), 0.1f).Eased(Ease.Linear);
        row.RotateBy(new(15, -5, 140), 1).Eased(Ease.Linear).Delay(0.1f).OnComplete(() => tray.Chamfer(Left, 30, FixIndex.First, 0.05f, Ease.Linear));
        row.RotateBy(new(-10, 0, -5), 0.1f).Eased(Ease.Linear).Delay(1.1f).OnComplete(() => tray.Chamfer(Right, 20, FixIndex.Middle, 0.1f, Ease.Linear));
        row.RotateBy(new(30, -2, 25), 0.1f).Eased(Ease.Linear).Delay(1.2f);
        rig.BezierSpline1?.Move(row, 1.35f, rig.AnimationCurve);

        yield return Wait.Seconds(1.32f);
        var cards = tray.GetObjs().AsEnumerable().Reverse().ToList();
        rig.ShuffleAlignManager?.AddBatchAlign(cards, true, 0.01f, true, 0.002f);
    }

    /// <summary>The shoe's cards lean, fan, fly to the shuffle stack and join it after the tray's.</summary>
    public IEnumerator DrawcardShuffle(Card card)
    {
        if (MainCardComponent?.DrawCardAlignManager is not { } draw || ShuffleAnimation is not { } rig)
            yield break;
        if (draw.Count() > 0)
            draw.GetObjs()[0].SetContent(card);
        var row = draw.Node;
        row.MoveLocalTo(Vector3.Zero, 0.5f).Eased(Ease.OutQuart);
        yield return Wait.Seconds(0.3f);
        draw.Chamfer(Left, draw.Angle - 3, FixIndex.First, 0.2f, Ease.Linear);
        yield return Wait.Seconds(0.2f);
        draw.Chamfer(Left, draw.Angle + 3, FixIndex.First, 0.4f, Ease.Linear);
        yield return Wait.Seconds(0.4f);

        row.SetParent(rig.Node, keepWorld: true);
        draw.AddRotateAnim(0.1f, 0.1f, 0.1f, Up, FixIndex.First);
        draw.AddRotateAnim(0.15f, 0.1f, 0.2f, Up, FixIndex.Last);
        draw.Chamfer(Left, 0, FixIndex.First, 0.5f, Ease.Linear);
        rig.BezierSpline2?.Move(row, 1.2f, rig.AnimationCurve);
        foreach (var view in draw.GetObjs())
            view.Node.RotateLocalTo(draw.InitAngle, 0.5f).Delay(0.5f);
        row.RotateBy(new(0, -20, -40), 0.3f).Eased(Ease.Linear).Delay(0.1f)
            .OnComplete(() => row.RotateLocalTo(new(-20, 0, -180), 0.7f).Eased(Ease.OutSine));
        yield return Wait.Seconds(1);

        var cards = draw.GetObjs().AsEnumerable().Reverse().ToList();
        rig.ShuffleAlignManager?.AddBatchAlign(cards, true, 0.2f, false, 0);
    }

    // The shuffle stack sweeps along an arc, laying 52 cards face up, two a frame, and drops the rest on the inactive pile.
    private IEnumerator Spread(List<Card> faces)
    {
        if (ShuffleAnimation is not { ShuffleAlignManager: { } stack, TmpShuffleAlignManager: { } spread, DisactiveAlignManager: { } inactive } rig)
            yield break;
        stack.Chamfer(Left, 20, FixIndex.First, 0.2f, Ease.Linear);
        stack.Direction = Left;
        stack.Angle = 20;

        var p = stack.Node.LocalPosition;
        var theta = MathF.Atan2(SpreadCentre.Z - p.Z, SpreadCentre.X - p.X);
        var distance = Vector3.Distance(p, SpreadCentre);
        var positions = Enumerable.Range(0, SpreadCount)
            .Select(k => getEndPoint(SpreadCentre, theta * 57.29578f - 180 - SpreadStep * k, distance)).ToArray();
        Audio.Play("BlackjackTanpai");

        for (var i = 0; i < SpreadCount / 2; i++)
        {
            var (even, odd) = (2 * i, 2 * i + 1);
            stack.Node.MoveLocalTo(positions[even], 0.01f).OnComplete(() => Lay(even));
            stack.Node.MoveLocalTo(positions[odd], 0.01f).Delay(0.01f).OnComplete(() => Lay(odd));
            yield return Wait.EndOfFrame;
            stack.Aligh(false);
        }

        void Lay(int k)
        {
            if (stack.GetOutCard(FixIndex.First) is not { } card)
                return;
            card.SetContent(faces[k % faces.Count], false);
            card.Node.KillTweens();
            card.Node.SetParent(spread.Node);
            card.Node.LocalEuler = new(0, 0, -0.5f);
            card.Node.Position = rig.Node.ToWorld(positions[k]);
            card.Node.LocalPosition = card.Node.LocalPosition with { Y = 0 };
            spread.GetObjs().Add(card);

            for (var moved = 0; moved < Math.Min(3, stack.Count() + k + 1 - SpreadCount); moved++)
            {
                if (stack.GetOutCard(FixIndex.First) is { } surplus)
                    inactive.Add(surplus);
            }
        }
    }

    /// <summary>The flip wave: each card of the spread turns over a moment after the one before it, like falling dominoes.</summary>
    public void Fanpai(List<CardView> cards)
    {
        cards.RemoveAll(card => card.Node.LocalEuler.Z <= 181);
        if (cards.Count == 0)
            return;
        var z = cards[0].Node.LocalEuler.Z;
        var start = z > 0 ? z - 360 : z;
        Audio.Play("BlackjackTanpaiFlip");
        var curve = ShuffleAnimation?.FanpaiAnimationCurve1 ?? Ease.Linear;
        Tween.Value(start, -179.9996f, 1, value =>
        {
            double v = value;
            cards[0].Node.LocalEuler = new(0, 0, (float)Math.Max(v, -179));
            var previous = v;
            for (var i = 1; i < cards.Count; i++)
            {
                var w = Fanpai(previous);
                if (w == -90)
                    w += 0.1;
                cards[i].Node.LocalEuler = new(0, 0, (float)Math.Clamp(w, -179, -0.5));
                previous = w;
            }
        }, this).Eased(curve);
    }

    // The angle of the next card in the wave, from where its neighbour leans on it.
    private double Fanpai(double angle)
    {
        var t = Math.Tan(angle * 0.01745329238474369);
        var a = (1 + t * t) * r * r;
        var b = (float)(2 * m * r) * t * t;
        var c = m * m * t * t - r * r;
        var d = b * b - 4 * a * c;
        var s = angle is > -180 and < -90 ? -Math.Sqrt(d) : Math.Sqrt(d);
        // Rounding can carry the cosine a hair past 1 when the card lies flat, which would make the angle NaN.
        var beta = Math.Acos(Math.Clamp((b + s) / (2 * a), -1, 1));
        var result = -beta * 57.295780181884766;
        return angle <= -180 ? result - 180 : result;
    }

    private static Vector3 getEndPoint(Vector3 startPoint, float angle, float distance)
    {
        var radians = angle * MathF.PI / 180;
        return new(startPoint.X + distance * MathF.Cos(radians), 0.012f, startPoint.Z + distance * MathF.Sin(radians));
    }

    /// <summary>The 52 faces in a random order, for show only.</summary>
    private static List<Card> RandomCreateCard()
    {
        var cards = new List<Card>();
        for (var rank = CardRank.Ace; rank <= CardRank.King; rank++)
        {
            foreach (var suit in (CardType[])[CardType.Diamonds, CardType.Clubs, CardType.Hearts, CardType.Spades])
                cards.Add(new Card(suit, rank));
        }
        return cards.Shuffle();
    }

    /// <summary>The flip root sweeps the spread up again, takes the inactive pile in four batches and flies to the riffle.</summary>
    public IEnumerator BackCards()
    {
        if (ShuffleAnimation is not { TmpShuffleAlignManager: { } spread, FanpaiCardRoot: { } root, DisactiveAlignManager: { } inactive } rig)
            yield break;
        var cards = spread.GetObjs();
        Pivot(cards, CardMarkers.Center);
        var n = cards.Count;
        var step = rig.Node.ToWorld(root.Off) - rig.Node.ToWorld(Vector3.Zero);
        if (n > 1)
        {
            for (var k = n / 2; k >= 1; k--)
            {
                foreach (var index in (int[])[2 * k - 1, 2 * k - 2])
                {
                    var card = cards[index];
                    var lower = step.Y * (n - index + (k == 4 ? 13 : 0));
                    root.Node.MoveTo(card.Node.Position - Up * lower, 0.03f).Delay((n - index - 2) * 0.015f).OnComplete(() =>
                    {
                        card.Node.KillTweens();
                        root.Add(card);
                    });
                }
            }
        }
        Pivot(inactive.GetObjs(), CardMarkers.Center);
        yield return Wait.Seconds(0.5f);

        root.Node.RotateBy(new(0, 80, 0), 0.2f).Eased(Ease.Linear).Delay(0.15f);
        for (var index = 0; index < Math.Min(7, cards.Count); index++)
        {
            var node = cards[index].Node;
            node.RotateBy(new(0, -90, 0), 0.3f + 0.1f * index).Eased(Ease.InCubic);
            node.MoveLocalTo(Axis.Y, root.Off.Y * (7 - index) * 13, 0.2f).Eased(Ease.Linear);
        }
        yield return Wait.Seconds(0.1f);

        root.Node.RotateLocalTo(new(0, 90, 0), 0.4f).Eased(Ease.OutSine).Delay(0.1f);
        rig.BezierSpline3?.Move(root.Node, 0.5f, Ease.OutSine).Delay(0.25f);
        for (var batch = 0; batch < 4; batch++)
        {
            if (inactive.GetOutCards(BatchOfInactive) is { } taken)
                root.AddBatchAlign(taken, false, 0.05f, false, 0);
            yield return Wait.Seconds(0.05f);
        }
        root.Aligh(false);
    }

    /// <summary>The riffle: the deck splits in two halves that bend, fall into each other and close up as one.</summary>
    public IEnumerator LrShuffle()
    {
        if (ShuffleAnimation is not { FanpaiCardRoot: { } root, LeftAlignManager: { } left, RightAlignManager: { } right })
            yield break;
        foreach (var card in root.GetObjs())
        {
            Pivot(card, CardMarkers.Center);
            card.ShowContent(false);
        }
        root.Aligh(false);
        var all = root.GetObjs();
        var half = all.Count / 2;
        left.AddBatchAlign(all.GetRange(0, half), true, 0.3f, false, 0);
        right.AddBatchAlign(all.GetRange(half, all.Count - half), true, 0.3f, false, 0);
        left.Node.RotateBy(new(0, -12, 0), 0.3f);
        right.Node.RotateBy(new(0, 8, 0), 0.3f);
        yield return Wait.Seconds(0.3f);

        left.Node.MoveLocalTo(new(1.6f, 0, -2.95f), 0.5f);
        right.Node.MoveLocalTo(new(-0.8f, 0, -2.95f), 0.5f);
        Bend(left.GetObjs(), deform => deform.SetLeft(), "BendOnLeft");
        Bend(right.GetObjs(), deform => deform.SetRight(), "BendOnRight");
        yield return Wait.Seconds(0.5f);

        left.Node.MoveLocalTo(new(1, 0, -3), 0.2f).Eased(Ease.Linear);
        right.Node.MoveLocalTo(new(-0.2f, 0, -3), 0.2f).Eased(Ease.Linear);
        left.Node.RotateBy(new(0, 8, 0), 1).Eased(Ease.Linear).Delay(0.2f);
        right.Node.RotateBy(new(0, -4, 0), 1).Eased(Ease.Linear).Delay(0.2f);
        yield return DropDownShuffle();

        Audio.Play("BlackjackXipai");
        var riffled = new List<CardView>();
        for (var index = 0; index < HalfCapacity; index++)
        {
            foreach (var side in (CardViewAlignManager[])[left, right])
            {
                if (index < side.Count())
                {
                    var card = side.GetObjs()[index];
                    foreach (var deform in card.Node.GetAllInChildren<CardDeform>(includeInactive: true))
                        deform.Clear();
                    riffled.Add(card);
                }
            }
        }
        left.Clear();
        right.Clear();
        root.Clear();
        root.InitAngle = new(0, 0, 180);
        root.AddBatchAlign(riffled, true, 0.2f, false, 0);
    }

    // The two halves let their cards go in batches of five, each straightening as it falls.
    private IEnumerator DropDownShuffle()
    {
        if (ShuffleAnimation is not { LeftAlignManager: { } left, RightAlignManager: { } right })
            yield break;
        var most = Math.Max(left.Count(), right.Count());
        for (var batch = 0; batch <= most / 5; batch++)
        {
            yield return Wait.Seconds(0.05f);
            for (var j = 0; j < 5; j++)
            {
                var index = 5 * batch + j;
                if (index < left.Count())
                    left.GetObjs()[index].Get<ClipPlayer>()?.Play("BendOffLeft");
                if (index < right.Count())
                    right.GetObjs()[index].Get<ClipPlayer>()?.Play("BendOffRight");
            }
        }
        yield return Wait.Seconds(0.35f);
    }

    /// <summary>The cut card goes into the deck, and the deck goes back into the shoe.</summary>
    public IEnumerator InsertMarkCard(int markCardPos)
    {
        if (ShuffleAnimation is not { FanpaiCardRoot: { } root } rig || MainCardComponent is not { DrawCardAlignManager: { } draw } shoe)
            yield break;
        Pivot(root.GetObjs(), CardMarkers.RightBottom);
        if (root.Count() > 0)
            AdjustPivot.Instance.MovePivotTo(root.GetObjs()[0].Node);
        var node = root.Node;
        new Sequence(node)
            .Append(node.RotateBy(new(0, -10, 10), 0.2f))
            .Append(node.RotateBy(new(0, 0, -10), 0.2f).Eased(Ease.InOutSine))
            .Append(node.RotateBy(new(0, 10, 90), 0.3f))
            .Append(node.RotateBy(new(2, 0, 0), 0.04f))
            .Append(node.RotateBy(new(-2, 0, 0), 0.04f));
        yield return Wait.Seconds(0.58f);

        Pivot(root.GetObjs(), CardMarkers.LeftBottom);
        draw.Clear();
        var row = draw.Node;
        row.SetParent(shoe.DrawRoot, keepWorld: true);
        draw.Angle = 0;
        draw.Off = new(0, 0.0005f, 0);
        if (rig.DrawCardMiddlePos is { } pose)
            (row.Position, row.Rotation) = (pose.Position, pose.Rotation);
        // The cut card is never dealt twice: a card that went round the shuffle with the deck only goes back in at its place.
        var deck = root.GetObjs().Where(card => card != shoe.MarkCard).ToList();
        root.Clear();
        draw.AddBatchAlign(deck, false, 0, false, 0.01f);
        draw.Aligh(false);
        if (shoe.MarkCard is { } mark)
            draw.AddMarkCard(mark, Math.Clamp(markCardPos, 0, draw.Count()));
        yield return Wait.Seconds(1);

        var home = row.Parent?.Position ?? Vector3.Zero;
        new Sequence(row)
            .Append(row.RotateBy(new(-20, 0, 0), 0.4f).Eased(Ease.InSine))
            .Join(row.MoveLocalTo(new(1, 1.45f, -1.085f), 0.4f))
            .Append(row.MoveTo(home + new Vector3(0, 0.12f, 0), 0.7f).OnComplete(() => Audio.Play("BlackjackDropCard")))
            .Join(row.RotateLocalTo(new(22, 340, -50), 0.7f))
            .Append(row.MoveLocalTo(Vector3.Zero, 0.3f).Eased(Ease.OutCirc))
            .Join(row.RotateLocalTo(new(0, 0, -20), 0.3f).OnComplete(() =>
            {
                row.RotateLocalTo(Vector3.Zero, 0.5f);
                draw.Angle = 56;
                draw.Off = new(0, 0.0008f, 0);
                draw.AlighAnim();
            }));
        yield return Wait.Seconds(2);
    }
}
