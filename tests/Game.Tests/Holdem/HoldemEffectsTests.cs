/*
 * Checks the hold'em effects in two ways. The rules that need no scene, such as the chip
 * breakdowns, the all-in tip and the lit cards, are called as static methods with rows of input
 * and result. The animations run on a manager added to a small node tree, where Tick moves time on
 * and the nodes are looked up by name while the effect runs and after it. The stage is built with
 * the shipped assets, and the hand names follow the language selected in Localizer.Current.
 */
using Engine.Graphics;
using Engine.Localization;
using Engine.Sound;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Core;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The pictures that amounts become, the hand that is lit, the all-in tip's rule and its change of table.</summary>
public sealed class HoldemEffectsTests : StageTest
{
    // With the shipped texts, so that a hand's name can be drawn in each language.
    public HoldemEffectsTests() : base(KitTest.Assets) { }

    /// <summary>
    /// The rows fit kinds worth 50, 100, 500, 1,000 and 2,000, with a kind leading up to six of its
    /// chips: 300 is still six Chip1, and 301 moves up to Chip2. Half to even gives 450 four
    /// hundreds, with 50 left for a Chip1, while 550 gets six hundreds and nothing more. Above
    /// 12,000 the two rows both give two Chip6, however large the amount.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(50, "Chip1")]
    [InlineData(51, "Chip1 Chip1")]
    [InlineData(300, "Chip1 Chip1 Chip1 Chip1 Chip1 Chip1")]
    [InlineData(301, "Chip2 Chip2 Chip2 Chip1")]
    [InlineData(450, "Chip2 Chip2 Chip2 Chip2 Chip1")]
    // Counts go to the nearest, half to even, and need not add up: 550 is six hundreds.
    [InlineData(550, "Chip2 Chip2 Chip2 Chip2 Chip2 Chip2")]
    [InlineData(601, "Chip3 Chip2 Chip1")]
    [InlineData(1_250, "Chip3 Chip3 Chip2 Chip2 Chip1")]
    [InlineData(2_750, "Chip3 Chip3 Chip3 Chip3 Chip3 Chip3")]
    [InlineData(3_500, "Chip4 Chip4 Chip4 Chip4")]
    [InlineData(9_000, "Chip5 Chip5 Chip5 Chip5 Chip4")]
    [InlineData(12_000, "Chip5 Chip5 Chip5 Chip5 Chip5 Chip5")]
    [InlineData(12_001, "Chip6 Chip6")]
    [InlineData(5_000_000_000_000, "Chip6 Chip6")]
    public void An_amount_is_shown_by_its_breakdown_of_chip_pictures(long amount, string chips)
    {
        Assert.Equal(chips, string.Join(' ', DezhouPokerAnimationManager.Breakdown(amount)));
    }

    /// <summary>
    /// The chips after the leading kind do not count: 9,000 breaks down into four Chip5 and one
    /// Chip4 and gives 4, and 1,000 is two Chip3 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 2)]
    [InlineData(1_000, 2)]
    [InlineData(9_000, 4)]
    [InlineData(50_000, 2)]
    public void A_tip_flies_as_many_chips_as_the_leading_kind_counts(long amount, int chips) =>
        Assert.Equal(chips, DezhouPokerAnimationManager.GetChipsCount(amount));

    /// <summary>
    /// Unlike Breakdown, this reads the digits: 350,000 is three hundred thousands as Chip5 and
    /// five ten thousands as Chip4. In 12,345 the digits 1, 2 and 3 give Chip4, Chip3 and Chip2,
    /// and the 45 left gives five Chip1.
    /// </summary>
    [Theory]
    [InlineData(350_000, "Chip5 Chip5 Chip5 Chip4 Chip4 Chip4 Chip4 Chip4")]
    [InlineData(12_345, "Chip4 Chip3 Chip3 Chip2 Chip2 Chip2 Chip1 Chip1 Chip1 Chip1 Chip1")]
    public void The_all_in_shower_counts_the_amount_by_decimal_places(long amount, string chips) =>
        Assert.Equal(chips, string.Join(' ', DezhouPokerAnimationManager.AllInChips(amount)));

    /// <summary>
    /// At one Chip6 for each million the amount would take 75 chips, so the limit is what ends the
    /// list.
    /// </summary>
    [Fact]
    public void The_all_in_shower_stops_at_fifty_chips() =>
        Assert.Equal(Enumerable.Repeat("Chip6", 50), DezhouPokerAnimationManager.AllInChips(75_000_000));

    /// <summary>
    /// T is a fold, with the oldest entry first. In these rows three folds among the last five are
    /// enough in both modes, while two folds in a row at the end are enough only when strict is
    /// false.
    /// </summary>
    [Theory]
    [InlineData("T T", false, true)]
    [InlineData("T T", true, false)]
    [InlineData("T T T", true, true)]
    [InlineData("F T", false, false)]
    // The last two are false, true, but three of the last five are folds.
    [InlineData("F T F T F T", false, true)]
    [InlineData("T F T F T", true, true)]
    [InlineData("T F F F T", true, false)]
    public void Folds_against_all_ins_before_the_flop_call_for_the_tip(string history, bool strict, bool due)
    {
        var folds = history.Split(' ').Select(entry => entry == "T").ToList();
        Assert.Equal(due, DezhouPokerRoomHandler.IsAllInTipDue(folds, strict));
    }

    [Theory]
    [InlineData(TileType.Pair, null)]
    [InlineData(TileType.TwoPairs, null)]
    [InlineData(TileType.ThreeOfAKind, "Sun_Shines_Green")]
    [InlineData(TileType.FullHouse, "Sun_Shines_Yellow")]
    [InlineData(TileType.Bomb, "Sun_Shines_Red")]
    public void A_strong_own_hand_glows_behind_its_cards_while_its_name_settles(TileType type, string? glow)
    {
        var manager = Scenes.Root.AddChild(new Node("Animation").FillParent()).Add(new DezhouPokerAnimationManager());
        var pile = CardPile.Create(Scenes.Root.AddChild(new Node("Piles").FillParent()), "Own", CardPile.OwnScale);
        var finished = false;
        manager.ShowPileTypeResult(type, pile, () => finished = true);
        Tick();

        // A weak hand has no such child, so the lookup gives null and matches the null in its row.
        Assert.Equal(glow, pile.Node.Children.FirstOrDefault(child => child.Name.StartsWith("Sun_Shines", StringComparison.Ordinal))?.Name);
        // After two more seconds the callback has run and the glow is gone, so nothing stays
        // behind on the pile for the next hand.
        Tick(60);
        Assert.True(finished);
        Assert.DoesNotContain(pile.Node.Children, child => child.Name.StartsWith("Sun_Shines", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_hand_type_has_its_name_picture_and_the_big_win_shows_the_winner_s()
    {
        var named = Enum.GetValues<TileType>().Where(type => type != TileType.Invalid).ToList();
        // Invalid has no label picture but does have a headline, so a lookup for the label must
        // allow for null.
        Assert.All(named, type => Assert.NotNull(Sprites.Find(HandTypeArt.LabelKey(type))));
        Assert.Null(Sprites.Find(HandTypeArt.LabelKey(TileType.Invalid)));
        Assert.All([.. named, TileType.Invalid], type => Assert.NotNull(Sprites.Find(HandTypeArt.HeadlineKey(type))));
        // The lettering is the translated name, so that each language draws its own.
        Assert.Contains(">Full house<", HandTypeArt.DrawLabel(TileType.FullHouse, DezhouPokerUtil.GetTileTypeString(TileType.FullHouse)), StringComparison.Ordinal);

        var node = Scenes.Root.AddChild(new Node("Animation").FillParent());
        var manager = node.Add(new DezhouPokerAnimationManager());
        manager.ShowWinnerAndPileTypeText(TileType.FullHouse, 12_000, node.AddChild(new Node("Seat")));
        Tick();
        // The sprite's key carries the language, so this holds while English is selected.
        Assert.Equal("Game/DezhouPoker/Animation/Textures/PileTypeResult/en/7", node.Find("BigWin/Text/WinText")!.Get<Image>()!.Sprite!.Key);
        // The number is read after 71 ticks, when it stands at the full amount. With the 60 that
        // follow, 131 ticks or about 4.4 seconds have passed, just beyond the banner's four.
        Tick(70);
        Assert.Equal("12,000", node.Find("BigWin/Text/Number")!.Get<Label>()!.Text);
        // The banner gives way after four seconds and the amount flies to the seat.
        Tick(60);
        Assert.Null(node.Find("BigWin"));
    }

    [Fact]
    public void A_change_of_language_draws_the_hand_names_anew_in_it()
    {
        // Both pictures are fetched before the language changes, because the same keys give other
        // sprites afterwards.
        var english = (Label: Sprites.Find(HandTypeArt.LabelKey(TileType.TwoPairs)), Headline: Sprites.Find(HandTypeArt.HeadlineKey(TileType.TwoPairs)));
        Assert.True(Localizer.Current.Select("zh-Hans"));

        var chinese = (Label: Sprites.Find(HandTypeArt.LabelKey(TileType.TwoPairs)), Headline: Sprites.Find(HandTypeArt.HeadlineKey(TileType.TwoPairs)));
        Assert.NotNull(chinese.Label);
        Assert.NotNull(chinese.Headline);
        // The keys are the same in both languages, so a picture kept from before the change would
        // show up here as the same object.
        Assert.NotSame(english.Label, chinese.Label);
        Assert.NotSame(english.Headline, chinese.Headline);
        Assert.Contains(">两对<", HandTypeArt.DrawLabel(TileType.TwoPairs, DezhouPokerUtil.GetTileTypeString(TileType.TwoPairs)), StringComparison.Ordinal);
    }

    [Fact]
    public void Exchanging_a_holder_s_chips_keeps_its_own_picture_and_stacks_the_new_amount()
    {
        var manager = Scenes.Root.AddChild(new Node("Animation").FillParent()).Add(new DezhouPokerAnimationManager());
        var holder = Scenes.Root.AddChild(new Node("Holder"));
        var own = holder.AddChild(new Node("Picture"));
        manager.CreateChips(9_000, holder);

        // Both 9,000 and 1,250 break down into five chips, so the count alone would not show an
        // exchange; the image names below do.
        var chips = manager.ExchangeChips(1_250, holder);
        Tick();

        // The holder's own picture is no chip and keeps its place as the first child, with the new
        // chips after it.
        Assert.Same(own, holder.Children[0]);
        Assert.Equal(chips, holder.Children.Skip(1));
        Assert.Equal(DezhouPokerAnimationManager.Breakdown(1_250), chips.Select(chip => chip.Get<Chip>()!.ImageName));
    }

    [Fact]
    public void The_smaller_fold_shrinks_its_cards_to_half_and_is_gone_after_a_second()
    {
        var node = Scenes.Root.AddChild(new Node("Animation").FillParent());
        var manager = node.Add(new DezhouPokerAnimationManager());
        var seat = node.AddChild(new Node("Seat"));
        var fold = manager.Run(manager.HandGiveupCard(seat));
        // Twenty ticks are two thirds of a second: the cards have reached half size, but the
        // routine is still running.
        Tick(20);

        var cards = node.Children.Single(child => child.Name == "GiveupOtherCards");
        Assert.Equal(2, cards.ChildCount);
        Assert.Equal(0.5f, cards.LocalScale.X, 3);
        Assert.False(fold.IsDone);
        // This makes 32 ticks, just over a second, by which the routine has ended and removed its
        // cards.
        Tick(12);
        Assert.True(fold.IsDone);
        Assert.False(cards.IsAlive);
    }

    [Fact]
    public void A_tip_makes_the_dealer_answer_and_the_tables_own_sounds_last_only_as_long_as_the_table()
    {
        // The shared sounds hang under the scene's root, outside the table's node, and so outlive
        // the table that is destroyed below.
        Templates.Instantiate(Game.Theme.SoundLibrary.TemplateKey, Scenes.Root);
        var root = Scenes.Root.AddChild(new Node("Table").FillParent());
        var dealer = root.AddChild(new Node("Dealer")).Add(new DezhouDealerCharacterAnimation { Figure = root.AddChild(new Node("Figure")) });
        DezhouDealerCharacterAnimation.FillTableAnswers(dealer);
        var seat = Templates.Instantiate(PlayerView.Key, root)!.Get<PlayerView>()!;
        var manager = root.AddChild(new Node("AnimationNode").FillParent()).Add(new DezhouPokerAnimationManager { DealerCharacter = dealer });
        var tipPoint = root.AddChild(new Node("RewardStart"));
        // The dealer has to be idle before the tip, since an event that comes while it is busy is
        // dropped.
        Tick(40);
        var thanks = DezhouDealerCharacterAnimation.VoiceName("Thanks for the tip!");
        Assert.True(dealer.IsIdle);
        Assert.True(Audio.IsKnown("heart") && Audio.IsKnown(thanks));

        manager.Run(manager.RewardDealer(seat, tipPoint, 1_000));
        Tick();
        Assert.False(dealer.IsIdle);

        // Taking the table's node down must also withdraw the sounds registered for it; the tick
        // lets the removal run before the names are looked up.
        root.Destroy();
        Tick();
        Assert.False(Audio.IsKnown("heart") || Audio.IsKnown(thanks));
        // The shared sounds that a tip also plays stay for the next table.
        Assert.True(Audio.IsKnown("Chipfly"));
    }

    [Fact]
    public void The_dealer_rests_again_every_eight_to_fifteen_seconds_once_started()
    {
        var root = Scenes.Root.AddChild(new Node("Table").FillParent());
        var dealer = root.AddChild(new Node("Dealer")).Add(new DezhouDealerCharacterAnimation { Figure = root.AddChild(new Node("Figure")) });
        // The rest event has a single short answer, so each time the dealer turns busy below, it
        // is a rest.
        dealer.Animations[DezhouDealerCharacterAnimation.EVENT_ROOM_REST] = [new("nod")];
        var manager = root.AddChild(new Node("Animation").FillParent()).Add(new DezhouPokerAnimationManager { DealerCharacter = dealer });
        Tick();

        manager.DealerPlayRest();
        var starts = new List<int>();
        var wasIdle = false;
        // Runs 32 seconds and notes the frames at which the dealer goes from idle to busy. Because
        // wasIdle starts false, a dealer that is busy from the first frame does not count as a
        // start.
        for (var frame = 0; frame < 30 * 32; frame++)
        {
            if (wasIdle && !dealer.IsIdle)
                starts.Add(frame);
            wasIdle = dealer.IsIdle;
            Tick();
        }

        // Gaps of 15 seconds fit twice into 32 seconds and gaps of 8 fit four times, which gives
        // the bounds.
        Assert.InRange(starts.Count, 2, 4);
        // Each start is paired with the one before it, and the first with frame 0, so the wait
        // before the first rest is checked as well. Two frames of slack allow for the steps
        // between timer and animation.
        Assert.All(starts.Zip(starts.Prepend(0)), pair => Assert.InRange(pair.First - pair.Second, 30 * 8 - 2, 30 * 15 + 2));
    }

    [Theory]
    [InlineData(false, 0, "+0", 160)]
    [InlineData(false, -1_500, "-1.5K", 160)]
    // The live layout floats every score by its own height, whatever the table asks.
    [InlineData(true, 2_000, "+2K", DezhouPokerLiveAnimationManager.LiveScoreRise)]
    public void A_score_floats_up_from_the_seat_signed(bool live, long score, string text, float rise)
    {
        var node = Scenes.Root.AddChild(new Node("Animation").FillParent());
        node.Add(new Game.Room.RoomAnimationManager());
        DezhouPokerAnimationManager manager = live ? node.Add(new DezhouPokerLiveAnimationManager()) : node.Add(new DezhouPokerAnimationManager());
        var seat = node.AddChild(new Node("Seat"));
        // The same height of 160 is asked of both managers; the live one must put its own
        // LiveScoreRise in its place.
        manager.ShowScore(score, seat, 160);
        Tick(20);

        var shown = node.Children.Single(child => child.Name == "Score");
        Assert.Equal(text, shown.Find("Count")!.Get<Engine.Graphics.Label>()!.Text);
        // Both positions are brought into the node's own space, so that the scale of the stage
        // does not enter into the height.
        Assert.Equal(rise, node.ToLocal(shown.Position).Y - node.ToLocal(seat.Position).Y, 1);
    }

    [Fact]
    public void The_lit_cards_are_those_that_make_the_hand()
    {
        Card c(CardType suit, CardRank rank) => new(suit, rank);
        List<Card> best = [c(CardType.Hearts, CardRank.Jack), c(CardType.Clubs, CardRank.Jack), c(CardType.Spades, CardRank.Five),
            c(CardType.Diamonds, CardRank.Five), c(CardType.Spades, CardRank.Ace)];
        // SameCard1 and SameCard2 each stand for a rank: the jack and the five light both cards of
        // their pairs, and the ace is left out.
        var twoPairs = new HandPile { Type = TileType.TwoPairs, SameCard1 = best[0], SameCard2 = best[2] };
        Assert.Equal(best[..4], DezhouPokerUtil.GetHighlightCards(twoPairs, best));
        var high = new HandPile { Type = TileType.Single, MaxCard = c(CardType.Spades, CardRank.Ace) };
        Assert.Equal([best[4]], DezhouPokerUtil.GetHighlightCards(high, best));
        // When the whole hand counts, the list passed in comes back itself and not a copy, so a
        // caller that changes the result changes its own list.
        Assert.Same(best, DezhouPokerUtil.GetHighlightCards(new HandPile { Type = TileType.SameColor }, best));
    }

    [Fact]
    public void The_hand_types_list_marks_the_own_hand_and_shows_its_own_cards()
    {
        var dialog = UIUtil.CreateDialog<HandPileDialog>(HandPileDialog.Key)!;
        var queen = new Card(CardType.Spades, CardRank.Queen);
        dialog.Show(new HandPile { Type = TileType.Pair, BiggestTiles = [queen, new(CardType.Hearts, CardRank.Queen), new(CardType.Clubs, CardRank.Two)], SameCard1 = queen });

        var rows = dialog.ItemRoot!.Children.Where(row => row.Active).ToList();
        // The rows are filtered by Active first, so that inactive ones in the list do not count.
        Assert.Equal(9, rows.Count);
        var marked = Assert.Single(rows, row => row.Find("Mark/Selected")!.Active);
        Assert.Equal(DezhouPokerUtil.GetTileTypeString(TileType.Pair), marked.Find("Type")!.Get<Engine.Graphics.Label>()!.Text);
        // The own row lights just the two queens of the three cards given, while the first row
        // shows a full five.
        Assert.Equal(2, marked.Find("Cards")!.Children.Count(card => card.Active));
        Assert.Equal(5, rows[0].Find("Cards")!.Children.Count(card => card.Active));
    }

    [Theory]
    [InlineData(RoomTypes.Arrangement, true)]
    // Only a matchmade room runs and clears the action on the own leave; kept elsewhere it would join from another table later.
    [InlineData(RoomTypes.Invitation, false)]
    [InlineData(RoomTypes.Tournament, false)]
    public void Changing_table_from_the_all_in_tip_joins_a_new_table_only_from_a_matchmade_room(RoomTypes type, bool joins)
    {
        (RoomManager.Type, RoomManager.OnLeaveRoom, RoomManager.Room) = (type, null, new ComebackRoomRsp { RoomId = "r1" });
        var dialog = AllinRateHighTipDialog.CreateAndShow()!;
        var chosen = 0;
        // The choice must be reported once for each room type, also where no new table is joined.
        dialog.OnChoose = () => chosen++;
        dialog.ChangeBtn!.Click();

        Assert.Equal(1, chosen);
        // OnLeaveRoom is static and was cleared before the dialog opened, so a value here comes
        // from the click. It is cleared again together with Room, so that neither reaches another
        // test.
        Assert.Equal(joins, RoomManager.OnLeaveRoom is not null);
        (RoomManager.OnLeaveRoom, RoomManager.Room) = (null, null);
    }
}
