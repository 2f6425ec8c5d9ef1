/*
 * Plays hands at a practice table through the real room handler and compares what the table shows
 * with the server script's state. A test first sets up the script, with its robots and often a
 * stacked deck, and only then loads the table. From there RunUntil drives it: its predicate is
 * called again and again, and in many tests it also plays for the player, clicking check or call
 * and hiding the bar so that one turn gets one click. A round's end is read from LastResult.
 * Invitations, dealer tips, the squeeze view and achievements are tried at the same kind of table.
 */
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>A hold'em hand against the practice server's robot over real loopback sockets, from the deal to the settlement.</summary>
public sealed class HoldemServerTests : PracticeTableTest
{
    [Fact]
    public void A_hand_checked_and_called_to_the_showdown_shows_every_street_pays_the_pot_and_leaves_the_server_s_chips()
    {
        var script = AcesAgainstKings();

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.Piles.Count == 2 && table.PileOf(UserId)?.Cards.Count == 2);
        // The stacked deck is dealt in the order it is written, so the ace of spades comes before
        // the ace of hearts.
        Assert.Equal([(CardType.Spades, CardRank.Ace), (CardType.Hearts, CardRank.Ace)], table.PileOf(UserId)!.Cards.Select(card => (card.Suit, card.Rank)));
        Assert.True(table.TotalBet > 0, "the blinds are in the pot");

        // Board sizes met at the own turns, each kept once and in the order first seen, so 0, 3,
        // 4, 5 shows that the player was asked on every street.
        var boards = new List<int>();
        // Once the flop names the hand, the hand-type button stays until the table is cleared at the round's end.
        var typeSeen = false;
        var typeLost = false;
        RunUntil(() =>
        {
            // Looked at first, so that the clearing of the table at the round's end does not count
            // as the type button being lost.
            if (table.LastResult is not null)
                return true;
            // Both flags stay true once set. Only a disappearance after the button has been seen
            // counts as lost, not its absence before the flop.
            typeSeen |= table.PileTypeBtn!.Node.Active;
            typeLost |= typeSeen && !table.PileTypeBtn.Node.Active;
            var bar = table.MainPile!;
            if (bar.IsShown)
            {
                Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn, "the own turn runs its timer");
                Assert.True(table.QuickChat!.Get<Engine.Graphics.CanvasGroup>()!.Alpha < 0.01f, "the quick chat has left the action bar's corner");
                if (!boards.Contains(table.Board!.Cards.Count))
                    boards.Add(table.Board.Cards.Count);
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                // Hidden by hand, so that the next call of the predicate, which may come before
                // the server has answered, does not click again in the same turn.
                bar.Hide();
            }
            return false;
        }, 180);

        Assert.Equal([0, 3, 4, 5], boards);
        Assert.True(typeSeen, "the flop named the own hand");
        Assert.False(typeLost, "the hand's type left before the round's end cleared the table");
        Assert.False(table.PileTypeBtn!.Node.Active, "the cleared table still names the last hand");
        var end = table.LastResult!;
        Assert.Equal(GameEndRsp.ShowdownTurn, end.CurrentTurn);
        Assert.Equal([UserId], end.WinnerIds);
        // The seats' chips are held against the script's stacks, so a pot paid on the table but
        // not on the server, or the other way round, fails here.
        var state = script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>
    /// A pot's amount shows as its chips start to drop in after a street's stakes are swept, not once they have landed; the chips are
    /// there well within half a second.
    /// </summary>
    [Fact]
    public void A_pot_shows_its_amount_as_its_chips_drop_in_while_streets_close_and_the_pot_is_paid()
    {
        var script = OnePassiveRobot();
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        // For each pot, the number of checks in a row that found its amount showing with no chips
        // beside it.
        var beside = new Dictionary<Node, int>();
        var droppingIn = 0;
        RunUntil(() =>
        {
            foreach (var holder in table.ChipsContainer?.Children ?? [])
            {
                var empty = holder.Find("BetAmount") is { ActiveInScene: true } && holder.Find("Chips")!.ChildCount == 0;
                // A check that finds chips, or no amount, sets the run back to 0, so several short
                // waits do not add up to a long one.
                beside[holder] = empty ? beside.GetValueOrDefault(holder) + 1 : 0;
                // A run is counted as it starts: checks that find empty, empty, filled, empty give
                // 1, 2, 0, 1 and so two drops.
                if (beside[holder] == 1)
                    droppingIn++;
                Assert.True(beside[holder] < 15, "a pot's amount stood half a second beside no chips");
            }
            if (table.LastResult is not null)
                return true;
            if (table.MainPile is { IsShown: true } bar)
            {
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                bar.Hide();
            }
            return false;
        }, 180);

        Assert.True(droppingIn > 0, "no pot's amount showed as its chips dropped in");
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_matchmade_entry_lays_the_seats_out_once_and_the_room_s_players_fill_that_layout()
    {
        Script.RobotCount = 1;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId, Rules = """{"maxNumberOfPlayers":9}""" };

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        // One tick only, so that the seats read below are those of the first layout, before the
        // room's players fill it.
        Tick();
        var layout = table.PlayerGroup!;
        // Copied into a list of its own, so that seats exchanged later in TotalPlayers show up in
        // the comparison.
        var seats = layout.TotalPlayers.ToList();
        Assert.Equal(NinePlayerViewGroup.SeatViews, seats.Count);
        RunUntil(() => table.PlayerGroup?.GetInSeatPlayers().Count == 2);

        // The status without a room and then the room's record each lay the seats out again; the first layout must stand.
        Assert.Same(layout, table.PlayerGroup);
        Assert.All(seats, static seat => Assert.True(seat.IsAlive));
        Assert.Equal(seats, table.PlayerGroup!.TotalPlayers);
        Assert.Same(seats[0], table.PlayerGroup.MainPlayer);
        Assert.Equal(UserId, table.PlayerGroup.MainPlayer!.PlayerId);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>A matchmade hold'em table offers the slot machines beside its chips shop; the button asks before it leaves the table.</summary>
    [Fact]
    public void A_matchmade_table_s_slot_button_shows_and_asks_to_leave_for_the_first_machine()
    {
        Script.RobotCount = 1;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId, Rules = """{"maxNumberOfPlayers":9}""" };
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PlayerGroup?.GetInSeatPlayers().Count == 2);

        var slot = table.ShopBtns!.Find(ShopButtons.SlotButton)!;
        Assert.True(slot.ActiveInScene, "the table shows no way to the slot machines");
        slot.Get<Engine.Widgets.Button>()!.Click();
        // The question is only read, not answered, so the player stays at the table.
        RunUntil(() => Dialog.Top is not null);
        Assert.Contains(ConstMessage.ASK_LEAVE_ROOM_AND_ENTER_SLOT, Dialog.Top!.Node.GetAllInChildren<Engine.Graphics.Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_player_sitting_down_mid_hand_does_not_bring_the_quick_chat_back_over_the_own_hand()
    {
        var script = OnePassiveRobot();

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        var chat = table.QuickChat!.Get<Engine.Graphics.CanvasGroup>()!;
        Assert.True(chat.Alpha < 0.01f);

        // The third player joins while the own bar is up. The wait below ends when the table has
        // seated the newcomer, which is the moment the chat could come back.
        script.AddRobots(UserId, 1);
        RunUntil(() => table.PlayerGroup!.GetInSeatPlayers().Count == 3, 30);
        // Long enough for the bar's slide.
        Tick(30);

        Assert.True(chat.Alpha < 0.01f, "the quick chat slid back in over the own hand");
    }

    [Fact]
    public void An_all_in_split_evenly_gives_both_seats_their_chips_back()
    {
        var script = OnePassiveRobot();
        // The board is a royal flush in spades, so both seats play the board and tie; the robot's
        // three of spades adds nothing.
        script.StackDeck(people: "2c 3d", robots: "2h 3s", rest: "As Ks Qs Js Ts");

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        // The raise button comes first, as the all-in button clicked next belongs to what it
        // opens.
        table.MainPile!.AddBetBtnNormal!.Click();
        table.MainPile.AllInBtn1!.Click();
        RunUntil(() => table.LastResult is not null, 120);

        var end = table.LastResult!;
        Assert.Equal(2, end.WinnerIds.Count);
        // Each winner gets back just what it put in, so the net result of the hand is 0 for both.
        Assert.All(end.Settlements, settlement => Assert.Equal(0, settlement.ActualScore));
        var state = script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
        {
            Assert.True(seat.PlayerScore > 0);
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        }
    }

    [Fact]
    public void An_all_in_nobody_can_match_leaves_the_pot_bar_at_what_the_pots_hold_once_the_excess_goes_back()
    {
        var script = AcesAgainstKings();

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        var robot = script.StateOf(UserId)!.Seats.Single(seat => seat.UserId != UserId);
        // Five times the robot's chips, so most of the all in cannot be matched. With 900 behind
        // and 100 staked the robot has 1,000, the player is given 5,000, and the pots should end
        // at 2,000.
        script.SetStack(UserId, (robot.Stack + robot.Staked) * 5);
        // Waits until the table knows the new stack; an all in before that would go out with the
        // old one, which the robot might be able to match.
        RunUntil(() => table.MainPile!.IsShown && table.PlayerGroup!.MainPlayer!.PlayerScore > robot.Stack * 4, 30);
        table.MainPile!.AddBetBtnNormal!.Click();
        table.MainPile.AllInBtn1!.Click();

        var shown = new List<long>();
        RunUntil(() =>
        {
            if (table.LastResult is not null)
                return true;
            // Totals are noted only once board cards lie on the table, after the all in has been
            // answered. A pot of 0 is left out, and a repeated total is kept once.
            if (table.Board!.Cards.Count > 0 && table.TotalBet > 0 && !shown.Contains(table.TotalBet))
                shown.Add(table.TotalBet);
            return false;
        }, 120);

        var pots = table.LastResult!.Pools.Sum(pool => pool.TotalAmount);
        Assert.Equal((robot.Stack + robot.Staked) * 2, pots);
        // Just one total may appear, that of the matched chips; if the excess were still counted
        // when the board came, a second value would stand in the list.
        Assert.Equal([pots], shown);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_table_rebuilt_on_the_flop_shows_the_board_the_own_cards_the_pot_and_the_open_turn_at_once()
    {
        var script = AcesAgainstKings();

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() =>
        {
            // This branch covers two cases: with no bar up it gives false and the wait goes on,
            // with the bar up on a board of three cards it gives true and the wait ends. What
            // remains is a turn before the flop, which is checked or called.
            if (table.MainPile?.IsShown != true || table.Board!.Cards.Count == 3)
                return table.MainPile?.IsShown == true && table.Board!.Cards.Count == 3;
            (table.MainPile.CheckBtn!.Node.Active ? table.MainPile.CheckBtn : table.MainPile.FollowBetBtn!).Click();
            table.MainPile.Hide();
            return false;
        }, 120);
        // Kept for the wait after the refresh: without the comparison, the pile and bar from
        // before the rebuild could end that wait at once.
        var before = table.PileOf(UserId);

        table.RefreshPlayerStatus();
        RunUntil(() => table.PileOf(UserId) is { } pile && pile != before && table.MainPile!.IsShown, 30);

        Assert.Equal(3, table.Board!.Cards.Count);
        Assert.Equal(2, table.PileOf(UserId)!.Cards.Count);
        // The pot comes from the server's state and not from a value noted before the refresh, so
        // the rebuilt table has to agree with the hand as it stands.
        Assert.Equal(script.StateOf(UserId)!.Pot, table.TotalBet);
        Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn);
    }

    [Fact]
    public void An_accepted_invitation_moves_the_player_to_the_invited_table_and_a_quiet_time_drops_the_next()
    {
        var script = OnePassiveRobot();
        // The HTTP manager is one shared instance, so it is pointed at this test's server before
        // the invitation is accepted.
        Game.Net.HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && RoomManager.Room is not null, 30);
        var before = RoomManager.Room!.RoomId;
        // The second table belongs to the same game, so only the room's id tells the two apart
        // after the move.
        var other = script.OpenTable(RoomManager.Game!.Id, robots: 1);

        script.InviteToTable(UserId, other);
        RunUntil(() => table.CurrentInvitation is not null);
        var banner = table.Node.Find("Main/InviteMatchRoomInfo")!;
        Assert.True(banner.Active);
        banner.Get<Engine.Widgets.Button>()!.Click();
        var dialog = Assert.IsType<InviteMatchRoomDialog>(Dialog.Top);
        Assert.Equal(table.CurrentInvitation!.UserName, dialog.UserNameText!.Text);
        dialog.AcceptBtn!.Click();
        try
        {
            RunUntil(() => RoomManager.Room?.RoomId == other && table.InSeat, 30);
        }
        catch (TimeoutException)
        {
            // The timeout alone would not say where the move stopped, so the room, the top dialog,
            // the seat and the last six warnings go into the message.
            Assert.Fail($"room {RoomManager.Room?.RoomId} of {before}/{other}, top {Dialog.Top?.GetType().Name}, seat {table.InSeat}, log {string.Join(" | ", Logged(LogLevel.Warning).Select(e => e.Message).TakeLast(6))}");
        }
        Assert.NotEqual(before, RoomManager.Room!.RoomId);

        table.Node.Find("Main/InviteMatchRoomInfo")!.Active = false;
        // The end of the quiet time is handed over as text, in the dialog's own format and the
        // invariant culture, so the machine's locale does not change it. Five minutes outlast the
        // rest of the test.
        DezhouPokerRoomHandler.UpdateInviteMatchRoomNoTipTime(DateTime.Now.AddMinutes(5).ToString(InviteMatchRoomDialog.TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(DezhouPokerRoomHandler.CanShowInvite());
        script.InviteToTable(UserId, script.OpenTable(RoomManager.Game!.Id, robots: 1));
        // A dropped invitation leaves nothing to wait for, so a fixed sixty steps give it time to
        // arrive before the check.
        for (var frame = 0; frame < 60; frame++)
            Step();
        // Null shows two things: the accepted invitation was cleared, and the new one was not
        // taken up.
        Assert.Null(table.CurrentInvitation);
    }

    /// <summary>The invitation banner slides down into its place, and when ten seconds pass unanswered it slides away and is gone.</summary>
    [Fact]
    public void An_unanswered_invitation_slides_in_and_after_ten_seconds_slides_away()
    {
        var script = OnePassiveRobot();
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && RoomManager.Room is not null, 30);
        script.InviteToTable(UserId, script.OpenTable(RoomManager.Game!.Id, robots: 1));
        RunUntil(() => table.CurrentInvitation is not null);
        var banner = table.Node.Find("Main/InviteMatchRoomInfo")!;
        // Read as soon as the invitation is known, while the banner is still above its place.
        var arriving = banner.AnchoredPosition.Y;

        // Twelve steps are allowed for the slide, and where the banner stands after them is taken
        // as its place.
        for (var frame = 0; frame < 12; frame++)
            Step();
        var place = banner.AnchoredPosition;
        Assert.True(arriving > place.Y + 100, "the banner appeared in its place without sliding in");
        Assert.True(banner.Active);
        var gone = RunUntil(() => !banner.Active, 12);

        // RunUntil gives the time it took. The count begins after the twelve steps above and not
        // with the invitation, and it includes the slide away, hence a range around ten seconds.
        Assert.InRange(gone, 9.5f, 10.6f);
        // The node keeps its position when it is switched off, so the end of the slide can still
        // be read.
        Assert.True(banner.AnchoredPosition.Y > place.Y + 100, "the banner went without sliding away");
    }

    [Fact]
    public void A_tip_to_the_dealer_flies_chips_from_the_seat_and_the_seat_pays_for_it()
    {
        var script = OnePassiveRobot();
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId, SessionConfig = """{"rewardDealerAmount":1000}""" };
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.PlayerGroup!.MainPlayer?.PlayerId == UserId, 30);
        var wallet = table.PlayerGroup!.MainPlayer!.GetWalletAmount(WalletType.Sub1);

        table.RewardDealerBtn!.Click();
        Assert.True(table.DealerTip!.Node.Active);
        table.DealerTip.YesBtn!.Click();
        // The panel closes with the click itself; no frame runs before this check.
        Assert.False(table.DealerTip.Node.Active);
        // The server charges the room's own tip; the chips of that amount leave the seat.
        RunUntil(() => table.Node.Find("Main/AnimationNode")!.Subtree().Any(node => node.Get<Chip>() is not null), 10);
        // Only a fall is asked for, not its size, because the configured 1,000 need not be what
        // the server takes.
        RunUntil(() => table.PlayerGroup!.MainPlayer!.GetWalletAmount(WalletType.Sub1) < wallet, 10);
    }

    [Fact]
    public void A_tip_beyond_the_seat_s_spare_chips_opens_the_quick_buy_for_what_is_missing_and_sends_nothing()
    {
        var script = OnePassiveRobot();
        // Meant to exceed whatever the seat has to spare. With 50,000 in the wallet the panel
        // would have to ask for 999,950,000.
        const long tip = 1_000_000_000;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId, SessionConfig = $$"""{"rewardDealerAmount":{{tip}}}""" };
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.PlayerGroup!.MainPlayer?.PlayerId == UserId, 30);
        var spare = table.PlayerGroup!.MainPlayer!.GetWalletAmount(WalletType.Sub1);

        table.RewardDealerBtn!.Click();
        table.DealerTip!.YesBtn!.Click();

        // The seat's own Sub1 wallet decides, not the chips on the table: the panel asks for the difference in Sub1.
        var panel = Assert.IsAssignableFrom<Game.Shop.QuickBuyPanel>(Dialog.Top);
        Assert.Equal(tip - spare, panel.LeftAmount);
        Assert.DoesNotContain(table.Node.Find("Main/AnimationNode")!.Subtree(), node => node.Get<Chip>() is not null);
    }

    [Fact]
    public void Folding_after_the_flop_keeps_the_hand_s_type_to_the_round_s_end_and_names_the_fold_under_the_own_cards()
    {
        var script = AcesAgainstKings();
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        var typeShown = false;
        RunUntil(() =>
        {
            if (table.MainPile is not { IsShown: true } bar)
                return false;
            if (table.Board?.Cards.Count >= 3)
            {
                // Read before the fold is clicked, so it speaks for the live hand; the second wait
                // below watches the folded one.
                typeShown = table.PileTypeBtn!.Node.Active;
                bar.GiveupBtn!.Click();
                bar.Hide();
                return true;
            }
            (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
            bar.Hide();
            return false;
        }, 120);
        // The bar was hidden by the test and says nothing about the fold, so the pile's own flag
        // is awaited before its label is read.
        RunUntil(() => table.PileOf(UserId)?.IsGiveup == true, 10);
        Assert.True(table.PileOf(UserId)!.FoldActionMark!.ActiveInScene, "the fold is named under the own cards");
        var typeKept = true;
        RunUntil(() =>
        {
            if (table.LastResult is not null)
                return true;
            // Once false it stays false, so a single check without the button is enough to fail.
            // The result is looked at before this line, which keeps the cleared table out of it.
            typeKept &= table.PileTypeBtn!.Node.Active;
            return false;
        }, 60);

        Assert.True(typeShown, "the flop named the own hand");
        Assert.True(typeKept, "the folded hand's type left before the round's end");
        Assert.False(table.PileTypeBtn!.Node.Active, "the cleared table still names the folded hand");
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <remarks>
    /// Heads-up, the button acts first before the flop: with the robot on it the own turn comes second, with the own player on it
    /// the deal already names the own turn, and the bar is all there is to see.
    /// </remarks>
    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void A_fresh_deal_opens_the_squeeze_view_unless_squeezing_is_off_or_the_own_turn_is_first_and_the_turn_closes_it_for_the_bar(
        bool off, int button, bool opens)
    {
        // Set before the table is loaded, so that the deal already runs under this setting.
        PrefsUtil.IsRubCardsOff = off;
        var table = LoadSqueezeTable(button);
        var seen = false;
        RunUntil(() =>
        {
            // The view is closed again by the time the wait ends, so its showing is remembered
            // along the way.
            seen |= table.IsShowRubDialog;
            // Both have to hold in the same check, the bar up and the view gone. In the rows where
            // no view opens, the second holds from the start and the bar alone ends the wait.
            return table.MainPile?.IsShown == true && !table.IsShowRubDialog;
        }, 60);
        Assert.Equal(opens, seen);
    }

    [Fact]
    public void A_click_on_the_bar_while_the_squeeze_view_is_up_acts_and_closes_the_view()
    {
        var table = LoadSqueezeTable();
        RunUntil(() => table.IsShowRubDialog, 60);
        RunUntil(() => table.MainPile?.IsShown == true, 30);
        Assert.True(table.IsShowRubDialog, "the own turn came while the view was up");
        var bar = table.MainPile!;
        var button = bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!;
        Assert.True(TakesClick(button.Node), "the bar takes its click over the view");

        // Sent through Point on the button's node instead of the button's own Click, because the
        // question is whether a click gets to the bar with the view up.
        Point(button.Node);
        RunUntil(() => !bar.IsShown && !table.IsShowRubDialog, 5);
        Assert.False(table.PileOf(UserId)!.IsGiveup, "the player acted, not the turn's timeout");
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void An_alert_already_up_stays_above_the_squeeze_view()
    {
        var table = LoadSqueezeTable();
        RunUntil(() => table.PlayerGroup?.MainPlayer is not null, 30);
        // Raised before the view opens, so the dialog that comes later has to go below the one
        // already there.
        var alert = UIUtil.ShowAlert("Notice")!;
        RunUntil(() => table.IsShowRubDialog, 60);

        var squeeze = Scenes.Find<DezhouRubCardsDialog>()!;
        Assert.True(alert.Canvas.SortingOrder > squeeze.Canvas.SortingOrder, "the alert draws over the squeeze view");
        Assert.Same(alert, Dialog.Top);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seat_that_empties_after_folding_takes_its_cards_and_fold_label_with_it(bool standsUp)
    {
        var script = Script;
        script.RobotCount = 2;
        script.Robots = RobotStyle.Passive;
        // The queued fold is the robots' first move. With two robots the hand goes on after it, so
        // the folded cards are still on the table when their seat empties.
        script.QueueRobotMoves(Move.Holdem.Fold);
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() =>
        {
            if (table.MainPile is { IsShown: true } bar)
            {
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                bar.Hide();
            }
            return table.Piles.Any(pile => pile.PlayerId != UserId && pile.IsGiveup);
        }, 60);
        // The pile is held on to here, since PileOf finds nothing for the robot once the seat is
        // empty.
        var folded = table.Piles.First(pile => pile.PlayerId != UserId && pile.IsGiveup);
        Assert.True(folded.FoldActionMark!.ActiveInScene, "the fold shows beside the seat");
        var robot = folded.PlayerId!;

        if (standsUp)
            script.StandUp(robot, 0);
        else
            script.Remove(robot);
        RunUntil(() => table.PlayerGroup!.GetPlayer(robot, true) is null, 30);

        Assert.Null(table.PileOf(robot));
        // A destroyed pile passes at once, and && keeps its label from being read; a pile still
        // alive must have its label hidden.
        Assert.False(folded.IsAlive && folded.FoldActionMark!.ActiveInScene, "the fold stayed on the empty seat");
    }

    // The hold'em table kept the hand's loss to itself, so a player sent away for lack of chips was never offered it back.
    [Fact]
    public void A_player_sent_away_for_lack_of_chips_after_a_lost_hand_hands_the_loss_to_the_lobby()
    {
        var script = OnePassiveRobot();
        // The player's kings meet the robot's aces on a board that helps neither, so checking and
        // calling to the end loses the hand.
        script.StackDeck(people: "Kc Kd", robots: "As Ah", rest: "Qs 9h 5d 4c 2s");
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        try
        {
            RunUntil(() =>
            {
                if (table.MainPile is { IsShown: true } bar)
                {
                    (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                    bar.Hide();
                }
                // A loss is held as a negative amount, so a value below 0 means the hand has been
                // settled against the player.
                return table.LastLoseAmount < 0;
            }, 180);
            // Noted before the player is sent away, so the amount handed to the lobby is compared
            // with what the table held after the hand.
            var lost = table.LastLoseAmount;

            script.SendAway(UserId, Response.BalanceNotEnough);
            RunUntil(() => table.PlayerGroup!.GetPlayer(UserId, true)!.LeavedHalfway);

            Assert.Equal(lost, GlobalVariable._battleLoseByAdAmount);
            Assert.Equal("101", GlobalVariable._battleLoseByAdGameId);
        }
        finally
        {
            (GlobalVariable._battleLoseByAdAmount, GlobalVariable._battleLoseByAdGameId) = (0, null);
        }
    }

    [Fact]
    public void An_all_in_won_at_the_showdown_counts_the_all_in_the_win_and_the_chips_held_towards_the_achievements()
    {
        var service = new Achievements();
        Game.Init.ReportingServices.Current.Achievements = service;
        // Conditions that are met stand beside others that are not: a pair against a full house, a
        // chips goal of 1 against long.MaxValue. Two ids for a won game check that both are
        // counted.
        Game.Init.AchievementSet.Instance = new()
        {
            PlayGames = new()
            {
                AllInCount = ["all_in"],
                WinGameCount = ["won", "won_more"],
                WinGameCountByPileType = new() { [$"{TileType.FullHouse}"] = ["full_house"], [$"{TileType.Pair}"] = ["pair"] },
                OwnGoldAmount = new() { ["rich"] = 1, ["richer"] = long.MaxValue },
                LeaderboardGold = "chips",
                LeaderboardWinGameCount = "hands_won",
            },
        };
        try
        {
            AcesAgainstKings();
            var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
            RunUntil(() => table.MainPile?.IsShown == true, 60);
            table.MainPile!.AddBetBtnNormal!.Click();
            table.MainPile.AllInBtn1!.Click();
            // The chips score stands last in the expected list, so waiting for it gives the
            // earlier reports time to arrive.
            RunUntil(() => service.Scores.Exists(score => score.Board == "chips"), 240);

            // The leaderboard of hands won starts from the player's score there, 0.
            var own = table.PlayerGroup!.MainPlayer!;
            // The order counts as well: the all in is noted when it is made, the win and its hand
            // type after it. The aces stay a pair, so the full house's id must be missing.
            Assert.Equal(["all_in", "won", "won_more", "pair"], service.Increments);
            Assert.Equal(["rich"], service.Unlocked);
            // One win on top of the loaded 0 gives 1. The chips held are those at the table plus
            // the Sub1 wallet, not the table's alone.
            Assert.Equal([("hands_won", 1L), ("chips", own.PlayerScore + own.GetWalletAmount(WalletType.Sub1))], service.Scores);
        }
        finally
        {
            Game.Init.AchievementSet.Instance = null;
        }
    }

    /// <summary>An achievement service that keeps what it is told.</summary>
    private sealed class Achievements : Game.Init.IAchievementService
    {
        public List<string> Increments { get; } = [];
        public List<(string Board, long Score)> Scores { get; } = [];
        public List<string> Unlocked { get; } = [];

        public void Unlock(string achievementId) => Unlocked.Add(achievementId);

        /// <summary>
        /// The steps are dropped, as the test compares ids and their order only.
        /// </summary>
        public void Increment(string achievementId, int steps) => Increments.Add(achievementId);

        public void ReportScore(string leaderboardId, long score) => Scores.Add((leaderboardId, score));

        /// <summary>
        /// Calls back within the call itself, so a score that builds on the loaded one does not
        /// have to wait for a later frame.
        /// </summary>
        public void LoadPlayerScore(string leaderboardId, Action<long> loaded) => loaded(0);
    }

    /// <summary>One robot that checks and calls whatever is bet.</summary>
    private TableScript OnePassiveRobot()
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        // Handed back so that a caller can stack the deck or change stacks on the same script.
        return script;
    }

    /// <summary>One passive robot, the player's aces against its kings, and a board that pairs neither.</summary>
    private TableScript AcesAgainstKings()
    {
        var script = OnePassiveRobot();
        // The aces win as a plain pair: the board repeats no rank, its two spades make only three
        // with the ace, and without a three there is no straight from ace to five.
        script.StackDeck(people: "As Ah", robots: "Kc Kd", rest: "Qs 9h 5d 4c 2s");
        return script;
    }
}
