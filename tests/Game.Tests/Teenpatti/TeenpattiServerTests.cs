/*
 * Plays Teen Patti rounds at one client table against scripted robots and checks what the table
 * shows against what the server holds. Each test sets the robots, and the deck where the hands
 * matter, before Enter loads the table; from then on it alternates clicks with RunUntil, which
 * waits for a condition under a limit in seconds. UntilOwnTurn, SqueezeOnOwnTurn, Release and
 * RunUntilVignette carry the steps that several tests share. The table, the server script and the
 * squeeze view are reached through shared objects, and the pile group goes away at a round's end,
 * so conditions look these up again on each check instead of holding on to them.
 */
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>Teen Patti rounds against the practice server's robots over real loopback sockets.</summary>
public sealed class TeenpattiServerTests : PracticeTableTest
{
    /// <summary>
    /// The game has to be chosen before Enter calls RoomManager.Load, whose result is cast to the
    /// Teen Patti handler. xUnit builds a new instance for each test, so this static is set again
    /// before each one.
    /// </summary>
    public TeenpattiServerTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    /// <summary>
    /// Robot count and style go into the script before the load, so that the first round already
    /// has them. A test that stacks the deck or queues robot moves does that before calling Enter,
    /// for the same reason.
    /// </summary>
    private TeenpattiRoomHandler Enter(int robots, RobotStyle style)
    {
        var script = Script;
        script.RobotCount = robots;
        script.Robots = style;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        return table;
    }

    [Fact]
    public void A_blind_bet_that_the_others_fold_to_wins_the_pot_and_leaves_the_server_s_chips_on_every_seat()
    {
        var table = Enter(2, RobotStyle.Folding);
        // Two endings are accepted: the bar comes up for the player, or both robots fold first and
        // the round is over without a bet. The checks on the blind hand run only in the first
        // case, as there is no turn to inspect in the second.
        RunUntil(() => table.MainOper?.IsShown == true || table.LastResult is not null, 90);
        if (table.LastResult is null)
        {
            var pile = table.PileGroup!.MainPile!;
            Assert.Equal(3, pile.CardViews.Count);
            Assert.All(pile.CardViews, card => Assert.True(card.IsDark, "a blind hand stays face down"));
            Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn);
            // Betting without having pressed the watch button is what makes this a blind bet.
            table.MainOper!.FollowBtn.BetBtn!.Click();
        }
        RunUntil(() => table.LastResult is not null, 120);
        // The result arrives before the table has finished showing it. The seats are compared with
        // the server's stacks only once the piles are gone and the room is preparing again.
        RunUntil(() => table.PileGroup is null && table.CurrentRoomUI == RoomUI.Preparing, 30);

        var end = table.LastResult!;
        var state = Script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Contains(UserId, end.WinnerIds);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>Runs until the own turn's bar is up, betting blind at every own turn before that when asked to.</summary>
    /// <summary>A table with one passive robot, where the player sees on the own turn and the squeeze view opens.</summary>
    private TeenpattiRoomHandler SqueezeOnOwnTurn()
    {
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        table.MainOper!.WatchBtn!.Click();
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        return table;
    }

    /// <summary>
    /// Both the bar and the seat's turn mark are required, as tests go on to click the bar at once.
    /// A bar, player group or main player that is still null counts as not yet, so this may be
    /// called straight after Enter.
    /// </summary>
    private void UntilOwnTurn(TeenpattiRoomHandler table, float seconds = 90) =>
        RunUntil(() => table.MainOper?.IsShown == true && table.PlayerGroup?.MainPlayer?.IsTurn == true, seconds);

    [Fact]
    public void Seeing_peels_the_own_cards_then_leaves_them_face_up_at_the_seat_and_the_bar_reads_chaal()
    {
        var script = Script;
        // Fixed hands let the test name the ranks it expects to see, and the robot's weaker hand
        // has no part in the checks.
        script.StackDeck(people: "Ah Kh Qh", robots: "2c 7d 9s");
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        Assert.Equal("Blind".Translate(), table.MainOper!.FollowBtn.UnWatch.LabelText!.Text);
        Assert.True(table.MainOper.WatchBtn!.Node.Active);

        table.MainOper.WatchBtn.Click();
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        var dialog = TeenpattiAnimationManager.Instance.RubDialog!;
        // RunUntilVignette stops within 0.0001 of the level and returns the value reached, which
        // is then compared to three decimals.
        Assert.Equal(MainComponent.WatchVignette, RunUntilVignette(table, MainComponent.WatchVignette), 3);
        Release(dialog, drags: 8);
        // The path is looked up below the player's own seat node, not below the pile on the felt.
        // Finding it there shows that the face-up look has been built at the seat.
        var look = WatchedCardViews.CardRoot + "/" + WatchedCardViews.Name;
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is null && table.PlayerGroup!.MainPlayer!.Node.Find(look) is not null, 10);
        var faces = table.PlayerGroup!.MainPlayer!.Node.Find(look)!.GetAllInChildren<FlatCardView>();
        Assert.All(faces, static card => Assert.False(card.IsDark));
        // Order sorts by the enum's values, in which the ace comes before the queen, so A K Q is
        // expected as Ace, Queen, King.
        Assert.Equal([CardRank.Ace, CardRank.Queen, CardRank.King], faces.Select(static card => card.Card!.Rank).Order());
        Assert.False(table.PileGroup!.MainPile!.CardHolder!.Active, "the look stands in for the cards on the felt");

        // Once the cards are seen, the watch button has to go and the bet button's label has to
        // switch from its blind to its seen variant, while the bar itself stays up for the same
        // turn.
        Assert.False(table.MainOper.WatchBtn.Node.Active);
        Assert.True(table.PileGroup!.MainPile!.Watched);
        Assert.True(table.MainOper.IsShown, "the turn is still the player's, now seen");
        Assert.True(table.MainOper.FollowBtn.Watched.Root!.Active);
        Assert.Equal(MainComponent.RestingVignette, RunUntilVignette(table, MainComponent.RestingVignette), 3);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>A round's start shows the room's information again, and with it the felt's stake, which the room may have changed.</summary>
    [Fact]
    public void Showing_the_room_s_information_writes_the_felt_s_stake_anew()
    {
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        var stake = table.MainComponent!.BasicScore!;
        Assert.Equal("Stake: ".Translate() + FormatUtil.Format(table.BasicPoint), stake.Text);

        // Changing the room alone is not what is tested: SetRoomInfo has to read the new value and
        // write the label again. 2,500 is formatted as 2.5K.
        RoomManager.Room!.BasicPoint = 2_500;
        table.SetRoomInfo();

        Assert.Equal("Stake: ".Translate() + "2.5K", stake.Text);
    }

    [Fact]
    public void Seeing_on_the_own_turn_left_untouched_closes_the_squeeze_view_while_the_turn_still_runs()
    {
        var table = SqueezeOnOwnTurn();

        // A turn is 15 s and the view leaves the last 10 of them to act in, with the bar in sight again.
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is null, 8);
        // The bar is awaited separately, since the view's disappearance and the bar's return need
        // not fall in the same frame. The checks after it prove that closing the view did not use
        // up the turn.
        RunUntil(() => table.MainOper!.IsShown && table.PileGroup!.MainPile!.Watched, 3);
        Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn);
        Assert.True(table.MainOper!.FollowBtn.BetBtn!.Interactable);
    }

    /// <summary>The seats fade out over 0.3 s as the look begins, and back in over 0.3 s once the table has leaned back for 0.4 s.</summary>
    [Fact]
    public void The_seats_fade_out_in_0_3_s_as_the_squeeze_view_opens_and_back_in_0_3_s_from_0_4_s_after_it_closes()
    {
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        // A node without a CanvasGroup is drawn at full strength, so it counts as alpha 1.
        float Seats() => table.PlayerGroup!.Node.Get<Engine.Graphics.CanvasGroup>()?.Alpha ?? 1;
        const double Frame = 1 / 30.0;

        table.MainOper!.WatchBtn!.Click();
        RunUntil(() => Seats() < 1, 10);
        // RunUntil stops on the first frame that shows a change, so the fade is taken to have
        // begun one frame earlier. With 1/30 s frames the accepted duration is about 0.267 to
        // 0.333 s.
        var fading = Engine.Time.Elapsed - Frame;
        RunUntil(() => Seats() == 0, 3);
        Assert.InRange(Engine.Time.Elapsed - fading, 0.3 - Frame, 0.3 + Frame);
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 3);
        var dialog = TeenpattiAnimationManager.Instance.RubDialog!;

        // The vignette has to reach its full level before the release. Otherwise the wait for a
        // value below that level could be met while the table is still leaning in, and the closing
        // time would be taken too early.
        RunUntilVignette(table, MainComponent.WatchVignette);
        Release(dialog, drags: 0);
        // The table leans back and its edges brighten as the view starts to close.
        RunUntil(() => table.MainComponent!.VignetteIntensity < MainComponent.WatchVignette - 1e-3f, 5);
        // This is the zero point for both later checks, again set back by one frame. The seats
        // must start to show 0.4 to about 0.467 s after it and be fully back at about 0.667 to
        // 0.767 s, which is the 0.4 s delay plus the 0.3 s fade.
        var closing = Engine.Time.Elapsed - Frame;
        Assert.Equal(0, Seats());
        RunUntil(() => Seats() > 0, 5);
        Assert.InRange(Engine.Time.Elapsed - closing, 0.4, 0.4 + 2 * Frame);
        RunUntil(() => Seats() >= 1, 3);
        Assert.InRange(Engine.Time.Elapsed - closing, 0.7 - Frame, 0.7 + 2 * Frame);
    }

    [Fact]
    public void The_menu_button_takes_its_click_over_the_squeeze_view()
    {
        var table = SqueezeOnOwnTurn();
        Tick(2);

        var button = table.MenuBtn!.Node;
        // The hit test is asked for the topmost node at the button's centre in pixels. That node
        // may be a child of the button, such as its picture, so the loop climbs the parents until
        // it meets the button or runs out, which leaves null and fails the check.
        var hit = Engine.Graphics.HitTest.Top(Engine.Graphics.HitTest.ToPixel(button, button.Rect.Center));
        while (hit is not null && hit != button)
            hit = hit.Parent;
        Assert.True(hit == button, "the squeeze view takes the click on the menu button");
        // The menu has to open without closing the squeeze view, hence the check on the dialog
        // afterwards.
        table.MenuBtn.Click();
        Assert.True(table.Menu!.Active);
        Assert.NotNull(TeenpattiAnimationManager.Instance.RubDialog);
    }

    [Fact]
    public void The_squeeze_view_s_hint_stays_clear_of_the_action_bar()
    {
        var table = SqueezeOnOwnTurn();
        Tick(20);

        var hint = TeenpattiAnimationManager.Instance.RubDialog!.Node.Subtree().First(node => node.Name == "Hint");
        // An inactive hint could not cover anything on screen, so the overlap check below would
        // pass without proving a thing.
        Assert.True(hint.ActiveInScene);
        // Only buttons that are active in the scene count, compared in world space because the
        // hint and the bar hang below different parents. Asserting on the names makes a failure
        // say which buttons are covered.
        var covered = table.MainOper!.Node.GetAllInChildren<Engine.Widgets.Button>().Where(button => button.Node.ActiveInScene && button.Node.WorldRect.Overlaps(hint.WorldRect));
        Assert.Empty(covered.Select(button => button.Node.Name));
    }

    [Fact]
    public void A_click_on_the_bar_while_the_released_squeeze_view_is_still_closing_bets_at_once()
    {
        var script = Script;
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        Point(table.MainOper!.WatchBtn!.Node);
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        var dialog = TeenpattiAnimationManager.Instance.RubDialog!;
        Tick(20);
        // The stake is read from the server's state before the bet. A later rise proves that the
        // click reached the server, which a change on the client's bar alone would not.
        var staked = script.StateOf(UserId)!.Seats.Single(seat => seat.UserId == UserId).Staked;

        // Lifting the finger starts the camera out and the fade; the bar beneath answers the next click already.
        Release(dialog, drags: 0);
        Tick(2);
        // Guards the test's own timing: if the view had already gone after two ticks, the next
        // click would no longer test a bet made during the closing.
        Assert.True(dialog.IsAlive, "the view is still closing");
        Point(table.MainOper.FollowBtn.BetBtn!.Node);
        RunUntil(() => script.StateOf(UserId)!.Seats.Single(seat => seat.UserId == UserId).Staked > staked, 3);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_click_on_the_bar_while_the_squeeze_view_is_up_bets_and_closes_the_view()
    {
        var script = Script;
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        Point(table.MainOper!.WatchBtn!.Node);
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        Tick(20);
        var staked = script.StateOf(UserId)!.Seats.Single(seat => seat.UserId == UserId).Staked;

        // The bar has to be up while the squeeze view is still open, because no finger is lifted
        // in this test. The bet itself is what must close the view.
        RunUntil(() => table.MainOper.IsShown, 3);
        Point(table.MainOper.FollowBtn.BetBtn!.Node);
        RunUntil(() => script.StateOf(UserId)!.Seats.Single(seat => seat.UserId == UserId).Staked > staked, 3);
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is null, 5);
        // Betting over the open view must still leave the hand marked as seen.
        Assert.True(table.PileGroup!.MainPile!.Watched);
        Assert.Empty(Logged(LogLevel.Error));
    }


    /// <summary>Touches the squeeze view, drags up once its camera has come in, and lifts the finger, which always ends the view.</summary>
    private void Release(RubCardsDialog dialog, int drags)
    {
        // With drags at 0 this is a plain touch and lift, for tests that only need the view to
        // close. Callers must have an open dialog, and they wait for its end themselves, since the
        // closing still runs when this returns.
        var finger = new Engine.Widgets.PointerEvent(System.Numerics.Vector2.Zero);
        dialog.OnFingerDown(finger);
        if (drags > 0)
        {
            // The condition drags as a side effect, once per check, because drags have no effect
            // until the camera has come in. The first one that peels counts as drag one, so the
            // loop below starts at 1: with drags at 8 it adds seven more.
            RunUntil(() =>
            {
                dialog.OnDrag(new(0, 10));
                return dialog.Peel > 0;
            }, 5);
            for (var i = 1; i < drags; i++)
                dialog.OnDrag(new(0, 10));
            Assert.True(dialog.Peel > 0.5f, "dragging up peels the cards open");
        }
        dialog.OnFingerUp(finger);
    }

    /// <summary>
    /// Returns the level reached so that the caller can assert on it. The vignette is read from the
    /// table on each check, as it moves gradually towards the level.
    /// </summary>
    private float RunUntilVignette(TeenpattiRoomHandler table, float level)
    {
        RunUntil(() => MathF.Abs(table.MainComponent!.VignetteIntensity - level) < 1e-4f, 5);
        return table.MainComponent!.VignetteIntensity;
    }

    [Fact]
    public void A_show_between_the_last_two_turns_both_hands_up_with_their_badges_and_pays_the_winner()
    {
        var script = Script;
        // Three aces are a trio, which beats the robot's unpaired 9 high, so the winner is known
        // in advance.
        script.StackDeck(people: "Ah Ad Ac", robots: "2c 7d 9s");
        var table = Enter(1, RobotStyle.Passive);
        UntilOwnTurn(table);
        Assert.True(table.MainOper!.ShowText!.Active, "with two players the compare is a show");
        table.MainOper.CompareBtn!.Click();

        // Empty seats have no player id, so the pattern skips them as well as the player's own
        // seat.
        var rival = table.PlayerGroup!.TotalPlayers.First(seat => seat.PlayerId is { Length: > 0 } id && id != UserId);
        // The rival's pile is matched by seat position. All three cards must be there and face up,
        // as TrueForAll would also hold for a pile with no cards yet.
        RunUntil(() => table.PileGroup?.AllPiles.Find(pile => pile.Position == rival.Position) is { CardViews.Count: 3 } pile
            && pile.CardViews.TrueForAll(card => !card.IsDark), 30);
        RunUntil(() => table.LastResult is not null && table.PileGroup is null, 60);
        Assert.Equal([UserId], table.LastResult!.WinnerIds);
        var state = script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>The quick-chat bar stands where the own seen hand lies: it comes back at a round's end only once those cards have gone.</summary>
    [Fact]
    public void The_quick_chat_waits_at_a_round_s_end_until_the_own_seen_hand_has_left_its_place()
    {
        var script = Script;
        script.StackDeck(people: "2s 3s 8s", robots: "2c 7d 9h");
        var table = Enter(1, RobotStyle.Folding);
        UntilOwnTurn(table, 120);
        // The folding robot may end rounds before the player gets a turn, so a result can exist
        // already. Comparing with it later makes the wait end on this round's result and not on an
        // older one.
        var before = table.LastResult;
        table.MainOper!.WatchBtn!.Click();
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        Release(TeenpattiAnimationManager.Instance.RubDialog!, drags: 8);
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is null && table.MainOper.IsShown && table.PileGroup!.MainPile!.Watched, 10);
        table.MainOper.FollowBtn.BetBtn!.Click();
        var seat = table.PlayerGroup!.MainPlayer!;
        var bar = table.QuickChat!.Node;
        var faults = new List<string>();
        var shown = false;
        // The condition doubles as a probe: at each check it compares the shown cards with the
        // quick-chat slots and collects overlaps, so a brief one in the middle of the animation is
        // caught too. It ends once there is a new result, the piles are gone and the bar is fully
        // opaque.
        RunUntil(() =>
        {
            var cards = seat.Node.Subtree().Where(static node => node.Name == WatchedCardViews.Name)
                .SelectMany(static look => look.GetAllInChildren<FlatCardView>()).Select(static card => OnScreen(card.Node)).ToList();
            // Remembers that cards were found at least once. Without this, a look that never
            // appeared would give no overlaps and the test would pass for nothing.
            shown |= cards.Count > 0;
            // A bar that is inactive or almost transparent may share the place with the cards;
            // only a visible one counts.
            if (bar.ActiveInScene && bar.Get<Engine.Graphics.CanvasGroup>()!.Alpha > 0.01f)
            {
                foreach (var slot in bar.Subtree().Where(static node => node.Get<QuickChatItem>() is not null).Select(OnScreen))
                    faults.AddRange(cards.Where(card => card.Overlaps(slot)).Select(card => $"a quick-chat slot {slot} over a shown card {card}"));
            }
            return table.LastResult != before && table.PileGroup is null && bar.Get<Engine.Graphics.CanvasGroup>()!.Alpha >= 1;
        }, 90);

        Assert.Contains(UserId, table.LastResult!.WinnerIds);
        Assert.True(shown, "the seen hand lies face up at the seat");
        // The same overlap can be recorded on many checks, so the message is cut to five different
        // ones.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(5)));
        Assert.Empty(Logged(LogLevel.Error));

        // Cards and slots sit below different parents, so both are brought to screen pixels,
        // corner by corner, before they are compared.
        static Rect OnScreen(Node node) =>
            Rect.FromCorners(Engine.Graphics.HitTest.ToPixel(node, node.Rect.Min), Engine.Graphics.HitTest.ToPixel(node, node.Rect.Max));
    }

    [Fact]
    public void A_rebuild_after_seeing_restores_the_pot_the_own_cards_and_the_turn_without_dealing_again()
    {
        var script = Script;
        script.StackDeck(people: "Ah Kh Qh", robots: "2c 7d 9s, 3c 8d Ts");
        var table = Enter(2, RobotStyle.Passive);
        UntilOwnTurn(table);
        table.MainOper!.WatchBtn!.Click();
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        // Kept to tell the rebuilt pile group from the old one, which already holds three cards
        // and would satisfy the wait at once.
        var before = table.PileGroup;

        // The rebuild is asked for while the squeeze view is still open, so it also has to close
        // that view and bring the vignette back to rest.
        table.RefreshPlayerStatus();
        RunUntil(() => table.PileGroup is { } group && group != before && group.MainPile!.CardViews.Count == 3, 20);
        // RunUntil returns how long it waited. Under 3 is taken as proof that the cards were laid
        // out directly and not dealt again.
        var deal = RunUntil(() => table.MainOper.IsShown || table.LastResult is not null, 10);

        Assert.True(deal < 3, "a rebuilt round is laid out at once");
        Assert.Null(TeenpattiAnimationManager.Instance.RubDialog);
        Assert.Equal(MainComponent.RestingVignette, RunUntilVignette(table, MainComponent.RestingVignette), 3);
        var own = table.PileGroup!.MainPile!;
        Assert.True(own.Watched);
        var look = table.PlayerGroup!.MainPlayer!.Node.Find(WatchedCardViews.CardRoot + "/" + WatchedCardViews.Name);
        Assert.NotNull(look);
        Assert.All(look.GetAllInChildren<FlatCardView>(), static card => Assert.False(card.IsDark));
        var pot = script.StateOf(UserId)!.Pot;
        // The amount shown may still be counting up, so the text is compared only after the
        // counter has reached the server's pot.
        RunUntil(() => table.MainComponent!.TotalBetAmount!.CurrentValue == pot, 3);
        Assert.Equal(FormatUtil.FormatNumWithSplit(pot), table.Table!.PotText!.Text);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_classic_side_show_asks_the_previous_player_who_accepts_into_a_duel_or_refuses(bool accepts)
    {
        var script = Script;
        script.StackDeck(people: "Ah Ad Ac", robots: "2c 7d 9s, 3c 8d Ts");
        // Each robot looks at its cards at its first turn and stays in; from then on the passive ones accept a side show.
        script.QueueRobotMoves(Move.TeenPatti.See, Move.TeenPatti.Bet(), Move.TeenPatti.See, Move.TeenPatti.Bet());
        var table = Enter(2, RobotStyle.Passive);
        UntilOwnTurn(table);
        table.MainOper!.WatchBtn!.Click();
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is not null, 10);
        Release(TeenpattiAnimationManager.Instance.RubDialog!, drags: 0);
        RunUntil(() => table.MainOper.IsShown && table.PileGroup!.MainPile!.Watched, 20);
        table.MainOper.FollowBtn.BetBtn!.Click();
        // The bar must be seen to go before the next wait; otherwise UntilOwnTurn could be
        // satisfied by the turn that was just played.
        RunUntil(() => !table.MainOper.IsShown, 10);

        UntilOwnTurn(table);
        Assert.False(table.MainOper.ShowText!.Active, "with three players the compare is a side show");
        Assert.True(table.MainOper.CompareBtn!.Interactable);
        // The style changes only now, since robots that fold from the start would not have stayed
        // in until the side show. Here it makes the asked robot refuse.
        if (!accepts)
            script.Robots = RobotStyle.Folding;
        // Nobody has folded yet, so the number of piles is the number of live hands: three with
        // two robots. An accepted duel must bring it to two, or end the round, and a refusal must
        // leave it at three.
        var wasLive = table.PileGroup!.Piles.Count;
        table.MainOper.CompareBtn.Click();

        if (accepts)
        {
            // The duel: the panel shows both sides, and the loser's cards go back to the deck.
            RunUntil(() => table.OpenComparePanel is not null, 30);
            RunUntil(() => table.PileGroup is { } group && group.Piles.Count(pile => !pile.Failed && !pile.IsGiveup) == wasLive - 1
                || table.LastResult is not null, 30);
        }
        else
        {
            RunUntil(() => TeenpattiUIAnimationManager.Instance.LastLabel == "Refuse", 30);
            Assert.Equal(wasLive, table.PileGroup!.Piles.Count(pile => !pile.Failed && !pile.IsGiveup));
        }
        RunUntil(() => table.LastResult is not null || (table.MainOper.IsShown && table.PlayerGroup!.MainPlayer!.IsTurn), 60);
        // If the round is still running, the player folds so that the robots can finish it. The
        // chips can only be compared once a result is in and the table has been cleared.
        if (table.LastResult is null)
            table.MainOper.GiveupBtn!.Click();
        RunUntil(() => table.LastResult is not null && table.PileGroup is null, 120);
        var state = script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Empty(Logged(LogLevel.Error));
    }
}
