using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>The times and curves of the Teen Patti table's moving pieces: the deal's pace, a card's turn, the chairs and the shines.</summary>
public sealed class TeenpattiMotionTests : StageTest
{
    private const float Frame = 1f / 30;

    private void Pass(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    [Fact]
    public void A_dealt_card_lets_the_next_leave_after_0_4_s_and_lies_straight_0_1_s_after_its_lift()
    {
        var table = Node.Create("Table").FillParent();
        table.Add(new TeenpattiAnimationManager());
        var pile = table.AddChild(new Node("Pile")).Add(new CardPile());
        pile.Slots.Add(pile.Node.AddChild(new Node("Slot") { AnchoredPosition = new(400, -200) }));
        var card = FeltCardView.Create(table, new(60, 84));
        card.Node.LocalEuler = new(0, 0, 30);
        var frames = 0;
        var dealing = pile.Run(pile.AddCard(card, null, true));
        while (!dealing.IsDone)
        {
            Tick();
            frames++;
        }

        Assert.InRange(frames * Frame, 0.4f - Frame, 0.4f + Frame);
        Pass(0.1f);
        Assert.Equal(0, card.Node.LocalEuler.Z, 1);
    }

    /// <summary>
    /// One leg of a dealt card's flight into the pile at a place of the layout: what moves (its place, hopping off the felt towards the
    /// camera, or its turn), after what delay from the deal, for how long and on which curve. The card first hops low to the table's
    /// gathering point, turning to lie as it does, then higher down into its slot, lying straight and growing to the pile's size.
    /// </summary>
    public static TheoryData<string, int, float, float, string> DealLegs() => new()
    {
        { "lift", 3, 0, 0.4f, "OutSine" },
        { "lift turn", 3, 0, 0.2f, "InSine" },
        { "landing", 3, 0.4f, 0.45f, "OutSine" },
        { "landing", 0, 0.4f, 0.45f, "OutSine" },
        { "landing turn", 3, 0.4f, 0.1f, "OutSine" },
        { "growth", 0, 0.4f, 0.45f, "OutSine" },
    };

    [Theory]
    [MemberData(nameof(DealLegs))]
    public void A_dealt_card_hops_off_the_felt_to_the_gathering_point_then_into_its_slot_on_its_own_times_and_curves(string leg, int pileIndex, float delay, float seconds, string curve)
    {
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        main.Init(TeenpattiRules.ClassicJudgeId);
        main.CreateDrawCards();
        var manager = main.Node.GetOrAdd<TeenpattiAnimationManager>();
        var group = Templates.Instantiate(CardPileGroup.Key, main.Table!.GameContent)!.Get<CardPileGroup>()!;
        var pile = group.AllPiles[pileIndex];
        Tick();
        // The deck leans out for the deal, so the card has a turn to make on its way to the gathering point.
        manager.Run(manager.DistributeBefore(main.DrawCardAlignManager!.Node));
        Pass(0.3f);
        var card = main.DrawCardAlignManager.GetOutCard();
        var node = card.Node;
        var lift = main.DrawTarget!;
        var place = pile.Slots[0].Find(CardPile.PlaceName)!;
        var (startPosition, startRotation) = (node.Position, node.Rotation);
        var ease = curve == "InSine" ? Ease.InSine : Ease.OutSine;
        var (grown, dealtScale) = (pile.CardSize.X / node.SizeDelta.X, node.WorldScale.X / place.WorldScale.X);

        // Where the leg has the card at a share t of its time, and how far that is from where it is.
        float Off(float t)
        {
            var e = ease(t);
            var hop = 4 * e * (1 - e);
            switch (leg)
            {
                case "lift":
                    var rise = lift.ToWorld(new(0, 0, -0.04f * DrawCards.CardSize.Y)) - lift.Position;
                    return Vector3.Distance(Vector3.Lerp(startPosition, lift.Position, e) + rise * hop, node.Position);
                case "lift turn":
                    return float.RadiansToDegrees(Angle(Quaternion.Slerp(startRotation, lift.Rotation, e), node.Rotation));
                case "landing":
                    var from = place.ToLocal(lift.Position);
                    return Vector3.Distance(Vector3.Lerp(from, Vector3.Zero, e) + new Vector3(0, 0, -0.12f * CardPile.UnitOf(pile.CardSize)) * hop, node.LocalPosition);
                case "landing turn":
                    var turned = Quaternion.Inverse(place.Rotation) * lift.Rotation;
                    return float.RadiansToDegrees(Angle(Quaternion.Slerp(turned, Quaternion.Identity, e), node.LocalRotation));
                default:
                    return MathF.Abs(float.Lerp(dealtScale, grown, e) - node.LocalScale.X) * 100;
            }
        }

        pile.Run(pile.AddCard(card, null, true));
        var frames = 0;
        foreach (var at in new[] { delay + seconds / 2, delay + seconds })
        {
            var frame = (int)MathF.Round(at / Frame);
            Tick(frame - frames);
            frames = frame;
            var t = Math.Clamp((frame * Frame - delay) / seconds, 0, 1);
            Assert.True(Off(t) < 0.05f, $"{leg} at {frame * Frame:0.000} s is {Off(t)} off");
        }
        Pass(CardPile.DealSeconds - frames * Frame + Frame);
        Assert.True(Vector3.Distance(Vector3.Zero, node.LocalPosition) < 1e-3f && node.Parent == place);
    }

    /// <summary>
    /// One leg of the reveal: which part moves (a slot's place or a card's turn in its slot, both in the cards' own frame, or the
    /// holder's turn), after what delay from the start, for how long, from where to where; every leg runs at an even pace.
    /// </summary>
    public static TheoryData<string, int, float, float, Vector3, Vector3> RevealLegs() => new()
    {
        { "slot", 0, 0, 0.3f, new(1, 0, 0), new(0, 0.01f, 0) },
        { "slot", 1, 0.1f, 0.2f, new(0.5f, 0, 0), new(0, 0.02f, 0) },
        { "slot", 2, 0.15f, 0.15f, new(0, 0, 0), new(0, 0.03f, 0) },
        { "card", 0, 0, 0.2f, new(0, 0, -179), new(0, 0, -169) },
        { "card", 1, 0, 0.25f, new(0, 0, -179), new(0, 0, -169) },
        { "card", 2, 0, 0.3f, new(0, 0, -179), new(0, 0, -169) },
        { "holder", 0, 0.35f, 0.4f, new(0, 0, 0), new(0, -10, 160) },
        // Turned over, the stack lies face up in the other order; then it spreads, the first card on the right.
        { "slot", 0, 1, 0.3f, new(0, 0.02f, 0), new(1, 0, 0) },
        { "slot", 1, 1, 0.2f, new(0, 0.01f, 0), new(0.5f, 0, 0) },
        { "slot", 2, 1, 0.2f, new(0, 0, 0), new(0, 0, 0) },
        { "card", 0, 1, 0.3f, new(0, -10, -1), new(0, 10, -1) },
        { "card", 1, 1, 0.2f, new(0, -10, -1), new(0, 0, -1) },
        { "card", 2, 1, 0.2f, new(0, -10, -1), new(0, -10, -1) },
    };

    [Theory]
    [MemberData(nameof(RevealLegs))]
    public void A_shown_pile_gathers_turns_over_as_one_and_spreads_on_its_own_times(string part, int index, float delay, float seconds, Vector3 from, Vector3 to)
    {
        var table = Node.Create("Table").FillParent();
        table.Add(new TeenpattiAnimationManager());
        var pile = Templates.Instantiate(CardPileGroup.Key, table)!.Get<CardPileGroup>()!.MainPile!;
        for (var i = 0; i < CardPile.HandSize; i++)
            pile.Run(pile.AddCard(FeltCardView.Create(table, pile.CardSize), null, false));
        Tick();
        var holder = pile.CardHolder!;
        Vector3 Seen() => part switch
        {
            "slot" => pile.Slots[index].LocalPosition,
            "card" => pile.CardViews[index].Body!.Node.LocalEuler,
            _ => holder.LocalEuler,
        };
        float Off(Vector3 expected) => part == "slot" ? Vector3.Distance(expected, Seen()) : Angles.Delta(expected, Seen()).Length();

        pile.ShowCards([new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.Two), new(CardType.Clubs, CardRank.Nine)]);
        var frames = 0;
        foreach (var at in new[] { delay + seconds / 2, delay + seconds })
        {
            var frame = (int)MathF.Round(at / Frame);
            Tick(frame - frames);
            frames = frame;
            var expected = Vector3.Lerp(from, to, Math.Clamp((frame * Frame - delay) / seconds, 0, 1));
            Assert.True(Off(expected) < (part == "slot" ? 1e-4f : 0.05f), $"{part} {index} at {frame * Frame:0.000} s: {Seen()}, not {expected}");
            if (part == "holder")
            {
                // The stack hops in place as it turns, highest half way through the turn.
                var t = Math.Clamp((frame * Frame - delay) / seconds, 0, 1);
                Assert.Equal(4 * 0.45f * t * (1 - t), holder.LocalPosition.Y, 3);
            }
        }
        Tick((int)MathF.Round(1.3f / Frame) - frames + 1);
        Assert.True(Vector3.Distance(CardPile.SpreadPlace(index), pile.Slots[index].LocalPosition) < 1e-4f, $"slot {index} ends at {pile.Slots[index].LocalPosition}");
        Assert.True(Angles.Delta(CardPile.SpreadTurn(index), pile.CardViews[index].Body!.Node.LocalEuler).Length() < 0.01f);
        Assert.All(pile.CardViews, static view => Assert.False(view.IsDark));
    }

    /// <summary>
    /// Another player's look, three steps 0.3 s apart: the peek's backs fold the side's far corner up in 0.3 s, the cards beneath fade
    /// out over 0.5 s with their shadows gone while the shade covers the pile, and the shade clears over 0.3 s; the look ends 0.6 s in,
    /// and its end lays the folds flat and shows the cards and their shadows again.
    /// </summary>
    [Theory]
    [InlineData(true, CardPile.BendCornerLeft)]
    [InlineData(false, CardPile.BendCornerRight)]
    public void A_peek_folds_a_corner_fades_the_cards_under_a_shade_and_clears_it_each_0_3_s_after_the_last(bool left, string clip)
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var pile = Templates.Instantiate(CardPileGroup.Key, table)!.Get<CardPileGroup>()!.Piles[2];
        for (var i = 0; i < CardPile.HandSize; i++)
            pile.Run(pile.AddCard(FeltCardView.Create(table, pile.CardSize), null, false));
        var played = new List<string>();
        pile.BendAnimation!.ClipStarted.Add(started => played.Add(started.Name));
        Tick();
        var bend = left ? pile.BendLeft! : pile.BendRight!;
        float CardAlpha() => pile.CardViews[1].Body!.BackContent!.Color.A;
        float MaskAlpha() => pile.Mask!.Get<Graphic>()!.Color.A;
        var frames = 0;
        var seen = new List<(float At, string What, float Value, float Expected)>();
        void See(float at, string what, Func<float> value, float expected)
        {
            var frame = (int)MathF.Round(at / Frame);
            Tick(frame - frames);
            frames = frame;
            seen.Add((at, what, value(), expected));
        }

        var looking = manager.Run(pile.BendCards(left));
        See(0.15f, "the corner lifting", () => bend.Angle is > 0 and < CardPile.PeekAngle ? 1 : 0, 1);
        See(0.15f, "the shade", () => pile.Mask!.Active ? 1 : 0, 0);
        See(0.3f - Frame, "the cards", CardAlpha, 1);
        See(0.3f, "the corner's lift", () => bend.Angle, CardPile.PeekAngle);
        See(0.3f + Frame, "the shade", () => pile.Mask!.Active ? 1 : 0, 1);
        See(0.3f + Frame, "the shadows", () => pile.CardViews.Count(static view => view.Shadow!.Active), 0);
        See(0.6f - Frame, "the shade's alpha", MaskAlpha, 1);
        See(0.6f + Frame, "the look's end", () => looking.IsDone ? 1 : 0, 1);
        See(0.8f + Frame, "the cards", CardAlpha, 0);
        See(0.9f + Frame, "the shade's alpha", MaskAlpha, 0);
        See(0.9f + Frame, "the corner's lift", () => bend.Angle, CardPile.PeekAngle);
        Assert.All(seen, entry => Assert.True(MathF.Abs(entry.Value - entry.Expected) < 0.02f, $"{entry.What} at {entry.At} s: {entry.Value}, not {entry.Expected}"));
        Assert.Equal([clip], played);
        Assert.All(pile.PeekCards, card => Assert.Equal(2, card.Bends.Count(static fold => fold.Angle != 0)));

        pile.StopBendCards();
        Assert.Equal(0, bend.Angle);
        Assert.Equal(1, CardAlpha());
        Assert.All(pile.CardViews, static view => Assert.True(view.Shadow!.Active));
        Assert.False(pile.Mask!.Active);
        Assert.Equal(1, MaskAlpha());
    }

    /// <summary>
    /// A full deck's riffle: the deck turns across the felt, splits 26 and 26 into halves that turn apart, close in and turn back,
    /// drops in seven batches of four a side, and comes back interleaved, left 0, right 0, left 1 and so on, squared on the deck.
    /// </summary>
    [Fact]
    public void A_riffle_splits_the_deck_turns_the_halves_drops_them_four_at_a_time_and_interleaves_them()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var felt = table.AddChild(new Node("DrawCardsRoot"));
        var deck = Templates.Instantiate(DrawCards.Key, felt)!.Get<DrawCards>()!;
        var cards = deck.Cards.ToList();
        var frames = 0;
        var drops = new SortedDictionary<int, int>();
        foreach (var card in cards)
            card.Body!.Node.Get<ClipPlayer>()!.ClipStarted.Add(clip => { if (clip.Name.StartsWith("BendOff", StringComparison.Ordinal)) drops[frames] = drops.GetValueOrDefault(frames) + 1; });
        Tick();

        var shuffling = manager.Run(manager.LrShuffle(table, deck));
        var rig = felt.Find("ShuffleRoot")!.Get<ShuffleComponent>()!;
        var (fan, left, right) = (rig.FanpaiCardRoot!.Node, rig.LeftAlignManager!, rig.RightAlignManager!);
        float Turn(Node node) => Angles.Delta(0, node.LocalEuler.Z);
        var unit = DrawCards.CardSize.Y;
        var seen = new List<(float At, string What, float Value, float Expected)>();
        void See(float at, string what, Func<float> value, float expected)
        {
            while (frames * Frame < at - 1e-4f)
            {
                Tick();
                frames++;
            }
            seen.Add((at, what, value(), expected));
        }
        See(0.4f, "the fan's turn", () => Turn(fan), 90);
        See(1.2f, "the left half's turn", () => Turn(left.Node), 102);
        See(1.2f, "the right half's turn", () => Turn(right.Node), 82);
        See(1.2f, "the left half's cards", () => left.Count(), 26);
        See(1.2f, "the right half's cards", () => right.Count(), 26);
        See(1.2f, "the left half's place", () => left.Node.LocalPosition.X, -TeenpattiShuffleRig.HalfApart * unit);
        See(1.6f, "the left half's place", () => left.Node.LocalPosition.X, -0.07f * unit);
        See(1.6f, "the right half's place", () => right.Node.LocalPosition.X, 0.07f * unit);
        See(2.0f, "the left half's turn", () => Turn(left.Node), 102 - 8 * (2.0f - 1.5f));
        See(2.7f, "the left half's turn", () => Turn(left.Node), 94);
        See(2.7f, "the right half's turn", () => Turn(right.Node), 86);
        while (!shuffling.IsDone)
        {
            Tick();
            frames++;
        }
        Assert.All(seen, entry => Assert.True(MathF.Abs(entry.Value - entry.Expected) < 0.5f, $"{entry.What} at {entry.At} s: {entry.Value}, not {entry.Expected}"));
        Assert.Equal([8, 8, 8, 8, 8, 8, 4], drops.Values);
        Assert.InRange(frames * Frame, 2.85f, 2.85f + 0.2f);
        Assert.Equal(Enumerable.Range(0, 26).SelectMany(i => new[] { cards[i], cards[26 + i] }), deck.Cards);
        Assert.False(felt.Find("ShuffleRoot") is { IsAlive: true });
        Assert.All(deck.Cards, card => Assert.Equal(deck.Node, card.Node.Parent));
    }

    /// <summary>
    /// One leg of the second of three cards gathered onto a deck of ten, from a pile where it lay face up, turned and grown: what
    /// moves, after what delay from the start (the card leaves 0.09 s after the first), for how long and on which curve. It turns
    /// face down and lifts off the felt, jumps onto the stack shrinking to a deck card, and turns square on the felt meanwhile.
    /// </summary>
    public static TheoryData<string, float, float, string> GatherLegs() => new()
    {
        { "face down", 0.09f, 0.3f, "Default" },
        { "lift", 0.09f, 0.05f, "Default" },
        { "jump", 0.14f, 0.8f, "InOutSine" },
        { "shrink", 0.14f, 0.8f, "InOutSine" },
        { "turn square", 0.39f, 0.3f, "Default" },
    };

    [Theory]
    [MemberData(nameof(GatherLegs))]
    public void Gathered_cards_lift_turn_over_and_jump_onto_the_deck_on_their_own_times_and_curves(string leg, float delay, float seconds, string curve)
    {
        var table = Node.Create("Table").FillParent();
        var deck = Templates.Instantiate(DrawCards.Key, table.AddChild(new Node("DrawCardsRoot")))!.Get<DrawCards>()!;
        while (deck.Count() > 10)
            deck.GetOutCard().Node.Destroy();
        var pile = table.AddChild(new Node("Pile") { AnchoredPosition = new(300, -150), LocalEuler = new(0, 0, 30) });
        var cards = Enumerable.Range(0, 3).Select(_ => FeltCardView.Create(pile, DrawCards.CardSize)).ToList();
        foreach (var card in cards)
        {
            card.Node.LocalScale = new(1.5f);
            card.SetDark(false);
        }
        Tick();
        var (node, body) = (cards[1].Node, cards[1].Body!.Node);
        var unit = DrawCards.CardSize.Y;
        var ease = curve == "InOutSine" ? Ease.InOutSine : Ease.Default;

        var frames = 0;
        var gathering = deck.Run(deck.AddBatchYDown([.. cards], true));
        var (start, startTurn) = (node.LocalPosition, node.LocalEuler.Z);
        var lifted = start with { Z = -0.05f * unit };
        var slot = 11 * DrawCards.Step;

        float Off(float t)
        {
            var e = ease(t);
            return leg switch
            {
                "face down" => MathF.Abs(Angles.Delta(-1 + Angles.Delta(-1, 180) * e, body.LocalEuler.Z)),
                "lift" => MathF.Abs(float.Lerp(start.Z, lifted.Z, e) - node.LocalPosition.Z),
                "jump" => Vector3.Distance(Vector3.Lerp(lifted, new(0, 0, slot.Z), e) + new Vector3(0, 0, -0.1f * unit) * (4 * e * (1 - e)), node.LocalPosition),
                "shrink" => MathF.Abs(float.Lerp(1.5f, 1, e) - node.LocalScale.X) * 100,
                _ => MathF.Abs(Angles.Delta(startTurn * (1 - e), node.LocalEuler.Z)),
            };
        }

        foreach (var at in new[] { delay + seconds / 2, delay + seconds })
        {
            var frame = (int)MathF.Round(at / Frame);
            Tick(frame - frames);
            frames = frame;
            var t = Math.Clamp((frame * Frame - delay) / seconds, 0, 1);
            Assert.True(Off(t) < 0.05f, $"{leg} at {frame * Frame:0.000} s is {Off(t)} off");
        }

        // Three cards onto ten: they rest in places 10, 11 and 12, square and deck-sized, and the gathering ends 1.27 s in.
        Pass(0.09f * 2 + 0.85f + Frame - frames * Frame);
        frames = (int)MathF.Round((0.09f * 2 + 0.85f + Frame) / Frame);
        for (var i = 0; i < cards.Count; i++)
        {
            var place = (10 + i) * DrawCards.Step;
            Assert.True(Vector3.Distance(place, cards[i].Node.LocalPosition) < 1e-3f, $"card {i} rests at {cards[i].Node.LocalPosition}, not {place}");
            Assert.Equal(Vector3.Zero, cards[i].Node.LocalEuler);
            Assert.Equal(Vector3.One, cards[i].Node.LocalScale);
            Assert.True(cards[i].IsDark);
        }
        Assert.Equal(13, deck.Count());
        while (!gathering.IsDone)
        {
            Tick();
            frames++;
        }
        Assert.InRange(frames * Frame, 1.27f - Frame / 2, 1.27f + Frame * 1.5f);
    }

    /// <summary>The deck leans out before the deal and, half a second after the last card, lies again where it lay before it.</summary>
    [Fact]
    public void The_deck_leans_out_for_the_deal_and_lies_back_as_before_after_it()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var deck = Templates.Instantiate(DrawCards.Key, table.AddChild(new Node("DrawCardsRoot")))!;
        Tick();

        var leaning = manager.Run(manager.DistributeBefore(deck));
        Tick(3);
        Assert.False(leaning.IsDone);
        Pass(0.22f - 3 * Frame);
        Assert.True(leaning.IsDone);
        Assert.Equal(TeenpattiAnimationManager.DeckLeanTurn, Angles.Delta(0, deck.LocalEuler.Z), 1);
        Assert.Equal(TeenpattiAnimationManager.DeckLeanOut * DrawCards.CardSize.Y, deck.LocalPosition.X, 1);

        manager.DistributeEnd(deck);
        Pass(0.5f);
        Assert.Equal(TeenpattiAnimationManager.DeckLeanTurn, Angles.Delta(0, deck.LocalEuler.Z), 1);
        Pass(0.2f + Frame);
        Assert.Equal(0, Angles.Delta(0, deck.LocalEuler.Z), 1);
        Assert.Equal(0, deck.LocalPosition.X, 1);
    }

    [Fact]
    public void A_payout_chip_flies_to_its_winner_on_the_scenes_curve_tilting_its_faces_and_goes_just_before_it_lands()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var chip = table.AddChild(new Node("Chip"));
        var face = chip.AddChild(new Node("Face"));
        manager.ChipMoveToPlayerAnimationCurve = new Curve((0, 0), (0.5f, 0.8f), (1, 1));
        var target = new Vector3(300, 0, 0);
        Tick();

        manager.ChipMoveToPlayer(target, chip);
        Pass(0.25f);
        // Within a frame of the curve's own value; the table's stock ease would have the chip at a sixth of that.
        Assert.Equal(manager.ChipMoveToPlayerAnimationCurve.Evaluate(0.25f) * 300, chip.Position.X, 25f);
        float Tilt() => face.LocalEuler.X > 180 ? face.LocalEuler.X - 360 : face.LocalEuler.X;
        Assert.Equal(-5 * manager.ChipMoveToPlayerAnimationCurve.Evaluate(0.5f), Tilt(), 1f);
        Pass(0.25f);
        Assert.Equal(-5, Tilt(), 0.1f);
        Pass(0.5f);
        Assert.False(chip.IsAlive);
    }

    /// <summary>A bet of 100 is two chips: they slide out, drop into a stack, are tagged 0.1 s after the pile notes the bet, and go to the pot.</summary>
    [Fact]
    public void A_bet_is_tagged_after_its_chips_have_stacked_and_reaches_the_pot_3_1_s_after_it_starts()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var labels = table.AddChild(new Node("Labels")).Add(new TeenpattiUIAnimationManager());
        var pile = table.AddChild(new Node("Pile")).Add(new CardPile());
        pile.BetCoin = pile.Node.AddChild(new Node("BetCoin") { AnchoredPosition = new(0, 80) });
        pile.InitCoin = pile.Node.AddChild(new Node("InitCoin"));
        var pot = table.AddChild(new Node("Pot"));
        Tick();

        var frames = 0;
        var betting = manager.Run(manager.Bet(pile, pot, 100));
        bool Tagged() => labels.Node.Children.Any(static child => child.Name == "BetTag");
        var taggedAt = 0f;
        while (!betting.IsDone)
        {
            Tick();
            frames++;
            if (taggedAt == 0 && Tagged())
                taggedAt = frames * Frame;
        }

        Assert.InRange(taggedAt, 1.3f - Frame, 1.3f + 2 * Frame);
        Assert.InRange(frames * Frame, 3.1f - Frame, 3.1f + 2 * Frame);
    }

    [Fact]
    public void A_card_turns_over_on_the_engine_s_usual_curve_hopping_0_08_of_its_length()
    {
        var card = FeltCardView.Create(Node.Create("Table").FillParent(), new(60, 84));
        var body = card.Body!.Node;
        var (down, up) = (body.LocalRotation, Quaternion.CreateFromYawPitchRoll(0, 0, float.DegreesToRadians(-1)));
        card.Flip(false);
        Tick(6);

        var turned = Angle(down, body.LocalRotation) / Angle(down, up);
        Assert.Equal(Ease.Default(6 * Frame / FeltCardView.FlipSeconds), turned, 2);
        // The hop off the felt rises 0.08 of the card's length, on the same curve.
        var along = Ease.Default(6 * Frame / FeltCardView.FlipSeconds);
        Assert.Equal(4 * 0.08f * CardView3D.Size.Y * along * (1 - along), body.LocalPosition.Y, 5);
    }

    private static float Angle(Quaternion a, Quaternion b) => 2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(a, b))));

    /// <summary>A chair is out at the end of its slide and settles when its sequence ends: 2.4 s sitting down, 2.5 s standing up.</summary>
    [Theory]
    [InlineData(true, 1.2f, 1.7f, 2.4f)]
    [InlineData(false, 0.7f, 1.9f, 2.5f)]
    public void A_chair_slides_out_then_settles_on_its_own_times(bool sitDown, float outSeconds, float halfwaySeconds, float totalSeconds)
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var seat = table.AddChild(new Node("Seat") { AnchoredPosition = new(300, -400) });
        var chair = seat.AddChild(new Node("Chair"));
        var turning = chair.AddChild(new Node("Back"));
        var outward = new Vector3(Vector2.Normalize(seat.AnchoredPosition), 0);
        Tick();

        if (sitDown)
            manager.StartChairOnSitDown(chair, true);
        else
            manager.StartChairOnStandUp(chair, true);
        Pass(outSeconds);
        Assert.Equal(TeenpattiLayout.ChairSwing, Vector3.Dot(chair.LocalPosition, outward), 0);
        var rest = sitDown ? 0 : TeenpattiLayout.ChairBack;
        Pass(halfwaySeconds - outSeconds);
        Assert.Equal((TeenpattiLayout.ChairSwing + rest) / 2, Vector3.Dot(chair.LocalPosition, outward), 0);
        Pass(totalSeconds - halfwaySeconds + Frame);
        Assert.Equal(rest, Vector3.Dot(chair.LocalPosition, outward), 1);
        Assert.Equal(0, turning.LocalEuler.Z, 1);
    }

    [Theory]
    [InlineData(PileType.Single, false)]
    [InlineData(PileType.Pair, false)]
    [InlineData(PileType.Special235, false)]
    [InlineData(PileType.Straight, true)]
    [InlineData(PileType.SameColor, true)]
    [InlineData(PileType.Bomb, true)]
    [InlineData(PileType.SameColorStraight, true)]
    public void Only_the_four_strong_hands_shine(PileType type, bool shines)
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.Add(new TeenpattiAnimationManager());
        var row = table.AddChild(new Node("Row") { SizeDelta = new(300, 120) });

        manager.ShowResultSunShine(type, row);

        Assert.Equal(shines, row.Find("Shine") is not null);
    }
}
