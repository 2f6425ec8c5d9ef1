/*
 * Drives a room handler with messages as the server would push them and checks what it does in
 * return: the requests it sends, its prompts and alerts, its lobby loads and the state of its
 * screen. The usual path is Open, which adds the handler and runs a frame so that it asks for
 * PlayerStatus, then the push of a room record, which builds the table, and then the message or
 * button under test. Some tests set static state on RoomManager before the handler opens. Delays
 * are counted in frames of 1/30 s.
 */
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class RoomHandlerTests : RoomStageTest
{
    /// <summary>
    /// Stops before a room record arrives, so the handler has sent its first PlayerStatus and is
    /// still waiting for the table. Tests of that stage use it directly; the others go through
    /// OpenAt.
    /// </summary>
    private static RecordingHandler<TRules> Open<TRules>() where TRules : ParameterPack
    {
        var handler = Node.Create("Handler").Add(new RecordingHandler<TRules>());
        Stage.Current.Tick(1f / 30);
        return handler;
    }

    private RecordingHandler<HoldemRules> OpenAt(ComebackRoomRsp room)
    {
        var handler = Open<HoldemRules>();
        handler.Push(room);
        Tick();
        return handler;
    }

    /// <summary>
    /// The own player sits at 5 of 9, so the seats run from 5 to 9 and wrap round to 1.
    /// </summary>
    [Fact]
    public void The_rebuild_turns_the_own_seat_to_the_front_and_pushes_before_it_are_dropped()
    {
        var room = Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated("b", 7), Seated(Me, 5));
        room.MaxNumberOfPlayers = 9;
        room.Players[0].Online = false;
        var handler = Open<HoldemRules>();
        Assert.Equal(["PlayerStatus"], handler.Sent);

        // This comes before the room record, and "b" is still offline after the rebuild, so the
        // push was dropped and not kept for later. The same push after the rebuild does take
        // effect.
        handler.PushOnline(Seated("b", 7));
        handler.Push(room);
        var seats = handler.PlayerGroup!.TotalPlayers;
        Assert.Equal([5, 6, 7, 8, 9, 1, 2, 3, 4], seats.Select(seat => seat.Position));
        Assert.Equal(Me, seats[0].PlayerId);
        Assert.False(handler.PlayerGroup.GetPlayer("b", true)!.Online);
        Assert.Equal(RoomUI.Preparing, handler.CurrentRoomUI);

        handler.PushOnline(Seated("b", 7));
        Assert.True(handler.PlayerGroup.GetPlayer("b", true)!.Online);
    }

    [Fact]
    public void The_invite_button_copies_the_room_s_code_and_says_it_is_copied()
    {
        var handler = OpenAt(Record(RoomTypes.Invitation, RoomStatus.Preparing, Seated(Me, 1)));

        handler.Invite();

        Assert.Contains("123456", Engine.App.Clipboard);
        Assert.Equal(["Copied"], handler.Prompts);
    }

    [Fact]
    public void A_watcher_sees_the_table_from_the_lowest_seat_listed()
    {
        var handler = OpenAt(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated("c", 5), Seated("b", 3)));

        // The lowest seat taken is 3, although 5 is listed first, and the six seats wrap round
        // after 6. The own player is not in the record, so InSeat is false.
        Assert.Equal([3, 4, 5, 6, 1, 2], handler.PlayerGroup!.TotalPlayers.Select(seat => seat.Position));
        Assert.False(handler.InSeat);
    }

    [Theory]
    [InlineData(RoomTypes.Arrangement)]
    [InlineData(RoomTypes.Invitation)]
    public void A_status_without_a_room_asks_for_a_match_or_ends_in_the_disbanded_alert(RoomTypes type)
    {
        RoomManager.Type = type;
        // A leftover room to come back to, which the arranged table must forget when the status
        // turns out to hold no room.
        RoomManager.ComebackRoom = Record(RoomTypes.Invitation, RoomStatus.Preparing);
        var handler = Open<HoldemRules>();

        handler.Push(new PlayerStatusRsp { Code = 1 });

        if (type == RoomTypes.Arrangement)
        {
            // The blank at the end is where the room's id would stand: any match will do. A
            // private table has no substitute, so it shows the alert, whose click leads to the
            // lobby.
            Assert.Equal("JoinMatchRoom ", handler.Sent[^1]);
            Assert.Null(RoomManager.ComebackRoom);
            Assert.Empty(handler.Alerts);
            return;
        }
        var (message, clicked) = Assert.Single(handler.Alerts);
        Assert.Equal(ConstMessage.ROOM_DISBANDED, message);
        clicked!();
        Assert.Equal(1, handler.LobbyLoads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_status_is_asked_again_only_on_a_signed_in_socket(bool signedIn)
    {
        var handler = Open<HoldemRules>();
        // Opening has already sent one PlayerStatus; without clearing it, a repeated request could
        // not be told from the first.
        handler.Sent.Clear();
        handler.LoggedIn = signedIn;

        handler.Push(new PlayerStatusRsp { Code = 0 });

        Assert.Equal(signedIn ? ["PlayerStatus"] : [], handler.Sent);
    }

    /// <summary>
    /// Static fields of a generic class exist once for each type argument, so handlers opened with
    /// this type share none with those of HoldemRules.
    /// </summary>
    private sealed class FailingRules : ParameterPack;

    [Fact]
    public void Two_failed_tasks_rebuild_the_table_and_a_third_only_warns()
    {
        // Each Fail is logged as an exception, so the test has to declare that it expects them.
        ExpectExceptions = true;
        var handler = Open<FailingRules>();
        var room = Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated(Me, 1));

        for (var failure = 1; failure <= 3; failure++)
        {
            // Plays the server's answer to the PlayerStatus sent before, so that each failure hits
            // a built table. Clearing Sent afterwards leaves only what this failure asks for: one
            // request for failures 1 and 2, and none for 3.
            handler.Push(room);
            handler.Sent.Clear();
            handler.Fail($"failure {failure}");
            Assert.Equal(failure <= 2 ? ["PlayerStatus"] : [], handler.Sent);
        }
        Assert.Contains(Logged(LogLevel.Warning), entry => entry.Message.Contains("异常次数超过3次"));
        Assert.Equal(3, Logged(LogLevel.Exception).Count());
    }

    [Fact]
    public void A_new_table_and_a_table_past_a_whole_round_rebuild_again_after_failures_that_stopped_an_earlier_one()
    {
        ExpectExceptions = true;
        var room = Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated(Me, 1));
        var first = Open<FailingRules>();
        // Uses up the first table's rebuilds, so that a count carried over would stop the second
        // table at its very first failure.
        for (var failure = 1; failure <= 3; failure++)
        {
            first.Push(room);
            first.Fail($"failure {failure}");
        }
        first.Node.Destroy();

        var second = Open<FailingRules>();
        second.Push(room);
        second.Sent.Clear();
        second.Fail("a new table's first failure");
        Assert.Equal(["PlayerStatus"], second.Sent);

        second.Push(room);
        second.Fail("a second failure");
        // The second table has failed twice by now. Without the finished round the next failure
        // would be its third and only warn; with it the count starts again and the table is
        // rebuilt.
        second.RoundEnd(new GameResult { HasNextRound = true });
        second.Push(room);
        second.Sent.Clear();
        second.Fail("a failure after a whole round");
        Assert.Equal(["PlayerStatus"], second.Sent);
    }

    [Fact]
    public void An_accepted_invitation_is_joined_once_and_not_again_by_a_later_merge()
    {
        var handler = OpenAt(Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated(Me, 1)));

        // The target is remembered while the own player leaves this table, and the pushed leave
        // then plays the server's answer. The leave must stand before the join in Sent.
        handler.AcceptInvite(new GameEntity { Id = "g2", RuleId = "80" }, new InviteJoinMatchRoomRsp { RoomId = "r2" });
        handler.PushLeave(Seated(Me, 1));
        Assert.Equal(["LeaveRoom", "JoinMatchRoom r2"], handler.Sent[^2..]);
        Assert.Equal("g2", RoomManager.Game?.Id);

        handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated(Me, 1)));
        // A merge makes the player leave again, this time for r3. If the accepted invitation were
        // still remembered, this leave would join r2 a second time.
        handler.Push(new MergeRoomTipRsp { Code = 1, RoomId = "r3" });
        handler.PushLeave(Seated(Me, 1));

        Assert.Equal(["LeaveRoom", "JoinMatchRoom r3"], handler.Sent[^2..]);
        Assert.Single(handler.Sent, "JoinMatchRoom r2");
    }

    [Fact]
    public void A_refused_leave_for_a_slot_machine_does_not_open_it_at_a_later_leave()
    {
        var handler = OpenAt(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1)));
        var opened = 0;
        // The handler takes the slot machine's opening on itself by returning true, and the click
        // on its alert confirms the leave that has to come first.
        Assert.True(handler.OnSlotPreEnter(() => opened++));
        handler.Alerts[^1].Clicked!();

        // The server refuses the leave in the middle of a round. That must drop the waiting action
        // and clear HandLeave, or the later leave for the merge would count as the player's own
        // and open the machine or the lobby.
        handler.PushLeave(new PlayerRsp { Code = -3, UserId = Me });
        Assert.Equal(ConstMessage.LEAVE_ROOM_FAILED_WHEN_PLAYING, handler.Prompts[^1]);
        Assert.False(handler.HandLeave);

        handler.Push(new MergeRoomTipRsp { Code = 1, RoomId = "r3" });
        handler.PushLeave(Seated(Me, 1));
        Assert.Equal(0, opened);
        Assert.Equal(0, handler.LobbyLoads);
        Assert.Equal("JoinMatchRoom r3", handler.Sent[^1]);
    }

    [Fact]
    public void A_hand_leave_reaches_the_lobby_once_after_half_a_second_and_forgets_the_pending_move()
    {
        var handler = OpenAt(Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated(Me, 1)));
        // A leftover move that fails the test if the leave runs it, where it should only be
        // forgotten.
        RoomManager.OnLeaveRoom = () => throw new InvalidOperationException("must not run at another table");

        handler.ApplyLeaveRoom();
        handler.Alerts[^1].Clicked!();
        Assert.Equal("LeaveRoom", handler.Sent[^1]);
        // 14 frames are 0.47 s, just short of the half second, and two more make 0.53 s. The lobby
        // loads although no answer to the leave has come yet, and the answer that arrives later
        // must not load it again.
        Tick(14);
        Assert.Equal(0, handler.LobbyLoads);
        Tick(2);
        Assert.Equal(1, handler.LobbyLoads);

        handler.PushLeave(Seated(Me, 1));
        Assert.Equal(1, handler.LobbyLoads);
        Assert.Null(RoomManager.OnLeaveRoom);
        Assert.Null(RoomManager.Room);
    }

    /// <summary>
    /// A played round can be known in two ways: from the Rounds of the room record, or from the
    /// result of a round that ended after the record came. In the second case the record still says
    /// 0, and only the result's Rounds = 1 makes leaving ask for the vote.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_a_private_table_after_a_round_asks_to_disband(bool countedByTheRecord)
    {
        var me = Seated(Me, 1);
        me.Rounds = countedByTheRecord ? 1 : 0;
        var handler = OpenAt(Record(RoomTypes.Invitation, RoomStatus.Preparing, me, Seated("b", 2)));
        // The first round has just ended; the table has not been refreshed since.
        if (!countedByTheRecord)
            handler.RoundEnd(new GameResult { HasNextRound = true, Players = [new PlayerInfo { UserId = Me, Rounds = 1 }] });

        handler.ApplyLeaveRoom();
        var (message, clicked) = handler.Alerts[^1];
        clicked!();

        Assert.Equal(ConstMessage.APPLY_DISMISS_ROOM, message);
        Assert.Equal("DismissRoom", handler.Sent[^1]);
    }

    [Theory]
    [InlineData(Me, true)]
    [InlineData("b", false)]
    public void Only_the_host_sees_start_once_every_seated_player_is_ready(string host, bool shown)
    {
        // "b" is not ready yet, so the button stays hidden for either host until the ready push
        // below completes the table.
        var room = Record(RoomTypes.Invitation, RoomStatus.Preparing, Seated(Me, 1, ready: true), Seated("b", 2));
        (room.HostId, room.RulesStr) = (host, """{"startGameByHost":true}""");
        var handler = OpenAt(room);
        Assert.False(handler.StartGameBtn!.Node.Active);

        handler.Push(new PlayerReadyRsp { Code = 1, UserId = "b" });
        Tick();

        Assert.Equal(shown, handler.StartGameBtn.Node.Active);
    }

    /// <summary>
    /// The first row is the arranged table where a round comes by itself. It no longer does when
    /// the own player is not ready or sits alone. A private table also needs a round behind it:
    /// round 1 is not said to be coming, while round 3 is.
    /// </summary>
    [Theory]
    [InlineData(RoomTypes.Arrangement, 2, true, true, true)]
    [InlineData(RoomTypes.Arrangement, 2, false, true, false)]
    [InlineData(RoomTypes.Arrangement, 2, true, false, false)]
    [InlineData(RoomTypes.Invitation, 1, true, true, false)]
    [InlineData(RoomTypes.Invitation, 3, true, true, true)]
    public void Between_rounds_a_round_is_said_to_be_coming_only_when_nobody_has_to_act_for_it(RoomTypes type, int round, bool ready,
        bool company, bool coming)
    {
        PlayerRsp[] players = company ? [Seated(Me, 1, ready), Seated("b", 2, ready: true)] : [Seated(Me, 1, ready)];
        var room = Record(type, RoomStatus.Preparing, players);
        room.CurrentRound = round;
        var handler = OpenAt(room);
        (handler.PrepareBtn, handler.WaitingTip) = (handler.Node.AddChild(new Node("Ready")).Add(new Engine.Widgets.Button()), handler.Node.AddChild(new Node("Tip")));
        // The button and the tip were added after the table was built, so the screen is set once
        // more for them to be taken into account.
        handler.SetRoomUI(RoomUI.Preparing);

        Assert.Equal(coming, handler.RoundComing);
    }

    [Fact]
    public void A_failed_vote_closes_the_sheet_a_second_later()
    {
        var handler = OpenAt(Record(RoomTypes.Invitation, RoomStatus.Preparing, Seated(Me, 1), Seated("b", 2)));
        var info = new DismissingInfo { ApplicantId = "b", AgreeIds = [], DisagreeIds = [], Timeout = 30, StartTime = Time.UtcNow.ToUnixTimeMilliseconds() };

        handler.Push(new DismissRoomRsp { Code = 1, RoomId = "r1", DismissingInfo = info }, voting: true);
        var sheet = handler.DismissingDialog!;
        Assert.True(sheet.AgreeBtn!.Node.Active);
        Tick(10);
        handler.Push(new DismissingVotingRsp { Code = 1, UserId = Me, Agreed = false });
        // The vote is written into the same info object that the push carried, and the sheet takes
        // the agree button away because the own vote is cast.
        Assert.Equal([Me], info.DisagreeIds);
        Assert.False(sheet.AgreeBtn.Node.Active);

        handler.Push(new DismissRoomRsp { Code = 1, RoomId = "r1", Dismissed = false }, voting: false);
        // 20 frames after the failed vote are 0.67 s, within the second; the 12 that follow make
        // 1.07 s.
        Tick(20);
        Assert.True(sheet.IsShown);
        // Not faded meanwhile: the refusal stays readable until the sheet goes.
        Assert.Equal(1, sheet.Node.Get<Engine.Graphics.CanvasGroup>()!.Alpha, 2);
        Tick(12);
        // Either way of closing counts, a hidden sheet or a destroyed one.
        Assert.False(sheet.IsAlive && sheet.IsShown);
    }

    /// <summary>
    /// The sheet goes in both cases, unlike after a failed vote, where it stays for a second. Only
    /// the message differs: a prompt if the room closes at the end of the round, an alert if it
    /// closes now.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disbanded_room_takes_the_vote_sheet_away(bool onRoundEnd)
    {
        var handler = OpenAt(Record(RoomTypes.Invitation, RoomStatus.Preparing, Seated(Me, 1), Seated("b", 2)));
        var info = new DismissingInfo { ApplicantId = "b", AgreeIds = [], DisagreeIds = [], Timeout = 30, StartTime = Time.UtcNow.ToUnixTimeMilliseconds() };
        handler.Push(new DismissRoomRsp { Code = 1, RoomId = "r1", DismissingInfo = info }, voting: true);
        var sheet = handler.DismissingDialog!;
        Tick(10);
        handler.Push(new DismissingVotingRsp { Code = 1, UserId = Me, Agreed = true });

        handler.Push(new DismissRoomRsp { Code = 1, RoomId = "r1", Dismissed = true, DismissOnRoundEnd = onRoundEnd }, voting: false);
        Tick(2);

        Assert.False(sheet.IsAlive);
        Assert.Null(handler.DismissingDialog);
        if (onRoundEnd)
            Assert.Contains(ConstMessage.ROOM_DISBANDED_ROUND_END, handler.Prompts);
        else
            Assert.Equal(ConstMessage.ROOM_DISBANDED, Assert.Single(handler.Alerts).Message);
    }

    /// <summary>
    /// Two different codes mean a room that is closing and share one text; the general error has
    /// its own. Each refusal must give exactly one prompt.
    /// </summary>
    [Theory]
    [InlineData(Response.RoomDismissing, "The room is being disbanded, the invitation was not sent")]
    [InlineData(Response.RoomInvalid, "The room is being disbanded, the invitation was not sent")]
    [InlineData(Response.CodeErr, "The invitation could not be sent")]
    public void An_invitation_that_the_room_refuses_is_told_to_its_sender(int code, string told)
    {
        var handler = OpenAt(Record(RoomTypes.Invitation, RoomStatus.Playing, Seated(Me, 1), Seated("b", 2)));
        handler.Push(new InviteFriendsRsp { Code = code });
        Tick(2);
        Assert.Equal(told, Assert.Single(handler.Prompts));
    }

    [Fact]
    public void The_screen_brings_the_quick_chat_in_between_rounds_only_and_takes_it_away_from_a_watcher()
    {
        var handler = OpenAt(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1), Seated("b", 2)));
        handler.QuickChat = Templates.Instantiate(QuickChatMenu.Key, handler.Node)!.Get<QuickChatMenu>();
        var fade = handler.QuickChat!.Get<Engine.Graphics.CanvasGroup>()!;
        // The own hand is being played: the game has slid the bar out.
        handler.ShowQuickChat(false);
        // 40 frames are 1.33 s, enough for the slide and fade to finish before the alpha is read.
        Tick(40);

        // Someone joins or stands up while the round plays: the screen is refreshed, the bar stays out.
        handler.SetRoomUI(RoomUI.Playing);
        Tick(40);
        Assert.Equal(0, fade.Alpha, 2);

        handler.SetRoomUI(RoomUI.Preparing);
        Tick(40);
        Assert.Equal(1, fade.Alpha, 2);

        // Watching without a seat, the bar leaves even between rounds.
        handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Preparing, Seated("b", 2)));
        Tick(40);
        Assert.Equal(0, fade.Alpha, 2);
    }

    [Fact]
    public void Main_thread_actions_run_next_frame_and_delayed_ones_in_order_when_due()
    {
        // No room is pushed here: the queue already runs on a handler that still waits for its
        // table.
        var handler = Open<HoldemRules>();
        var ran = new List<string>();
        handler.QueueOnMainThread(() => ran.Add("a"), 0.5f);
        handler.QueueOnMainThread(() => ran.Add("c"), 0.5f);
        handler.QueueOnMainThread(() => ran.Add("b"));

        // "b" was queued last but has no delay, so it runs in the first frame. The 14 frames after
        // it complete 15, or 0.5 s, when "a" and "c" fall due together and keep the order they
        // were queued in.
        Tick();
        Assert.Equal(["b"], ran);
        Tick(14);
        Assert.Equal(["b", "a", "c"], ran);
    }
}
