/*
 * Drives the seats of a six-seat oval layout through PlayerViewGroup and PlayerView: numbering,
 * lookups, occupants, statistics, turns and held invitations. The constructor sets the signed-in
 * user and copies the layout into the scene, and Dispose clears that static user again. Tests fill
 * a seat with RefreshData, empty it with Reset, and tick frames where a clock or a layout has to
 * advance; thirty frames make one second.
 */
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class SeatTests : StageTest
{
    private readonly PlayerViewGroup _group;

    public SeatTests()
    {
        // Two statistics are switched on for the own user, the best hand and the total of hands;
        // the rotation test depends on just these two.
        GlobalVariable.User = new UserEntity
        {
            Id = Me,
            Stat = new UserStatEntity { DezhouMatchVisible = new DezhouMatchVisibleEntity { MaxWinPile = true, TotalHands = true } },
        };
        _group = SeatLayout.Oval(6).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
    }

    public override void Dispose()
    {
        // The user is static, so leaving it set would carry this test's user into the next one.
        GlobalVariable.User = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(4, new[] { 4, 5, 6, 1, 2, 3 })]
    [InlineData(6, new[] { 6, 1, 2, 3, 4, 5 })]
    public void Numbering_starts_the_layout_at_the_own_position_and_wraps(int first, int[] expected)
    {
        // Positions follow the list's order and wrap after the last seat: Setup(4) gives indexes 0
        // to 2 the positions 4, 5, 6 and indexes 3 to 5 the positions 1, 2, 3.
        _group.Setup(first);

        Assert.Equal(expected, _group.TotalPlayers.Select(seat => seat.Position));
    }

    [Fact]
    public void Lookups_find_seated_players_and_treat_empty_seats_as_empty()
    {
        _group.Setup(1);
        _group.TotalPlayers[0].RefreshData(Seated(Me, 1), false);
        _group.TotalPlayers[2].RefreshData(Seated("b", 3), false);

        Assert.Equal(["me", "b"], _group.GetInSeatPlayers().Select(seat => seat.PlayerId));
        // Lookups go by position, not index: position 2 has no player and yields null, while
        // position 3 is the seat at index 2.
        Assert.True(_group.IsEmpty(2, out var none));
        Assert.Null(none);
        Assert.False(_group.IsEmpty(3, out var taken));
        Assert.Same(_group.TotalPlayers[2], taken);

        // Clearing the others hides the unoccupied seats as well as b's; the own seat alone stays
        // active.
        _group.ClearOthers();
        Assert.Equal([true, false, false, false, false, false], _group.TotalPlayers.Select(seat => seat.Node.Active));
    }

    [Fact]
    public void A_peer_name_shows_as_written_and_the_seat_holds_the_room_records_own_entry()
    {
        var seat = _group.TotalPlayers[1];
        var entry = Seated("b", 2);
        entry.UserName = "<color=red><size=300>BOSS</size></color>";
        seat.RefreshData(entry, false);
        // Set on the seat but read back from the entry, which proves that the seat keeps the very
        // object it was given and not a copy.
        seat.Ready = true;

        // Each opening bracket is wrapped in its own noparse pair, which breaks up the peer's tags
        // so the label prints them as text.
        Assert.Equal("<noparse><</noparse>color=red><noparse><</noparse>size=300>BOSS<noparse><</noparse>/size><noparse><</noparse>/color>", seat.NameText!.Text);
        Assert.True(entry.Ready);
    }

    [Fact]
    public void A_new_occupant_starts_without_the_previous_ones_statistics()
    {
        var seat = _group.TotalPlayers[0];
        var me = Seated(Me, 1);
        me.Raw = new UserEntity { Stat = new UserStatEntity { DezhouMatch = new DezhouMatchEntity { TotalHands = 321, MaxWinPile = "[]" } } };
        seat.RefreshData(me, false);
        // Each call moves on to the next visible statistic and wraps: 0, then 2, then 0 again.
        // Index 1 is passed over because it is not among those switched on in the constructor.
        Assert.Equal(0, seat.GetUserStatItem());
        Assert.Equal(2, seat.GetUserStatItem());
        Assert.Equal(0, seat.GetUserStatItem());

        // Seated leaves Raw unset, so this occupant brings no statistics: the rotation answers -1,
        // and asking for item 2 outright must not open the card with the earlier player's 321
        // hands.
        seat.RefreshData(Seated("stranger", 1), false);
        Assert.Equal(-1, seat.GetUserStatItem());
        seat.ShowStatMessage(2);
        Assert.False(seat.StatMessageContainer.Root?.Active ?? false);
    }

    /// <summary>
    /// The raw strings keep their backslashes, so the hand arrives as JSON with escaped quotes.
    /// Five tiles read as a hand; a single tile, or text that is no JSON, does not.
    /// </summary>
    [Theory]
    [InlineData("""{\"biggestTiles\":[{\"rank\":12,\"suit\":3},{\"rank\":12,\"suit\":4},{\"rank\":12,\"suit\":1},{\"rank\":9,\"suit\":2},{\"rank\":9,\"suit\":3}]}""", true)]
    [InlineData("""{\"biggestTiles\":[{\"rank\":12,\"suit\":3}]}""", false)]
    [InlineData("not a hand \\q", false)]
    public void The_statistics_card_shows_the_best_hand_face_up_only_when_it_reads_and_a_line_for_the_others(string bestHand, bool reads)
    {
        // The card's line, icon and hand are the hold'em seat's.
        var seat = Templates.Instantiate(Game.Games.Holdem.NinePlayerViewGroup.Key, Scenes.Root)!.Get<PlayerViewGroup>()!.TotalPlayers[0];
        var me = Seated(Me, 1);
        me.Raw = new UserEntity { Stat = new UserStatEntity { DezhouMatch = new DezhouMatchEntity { MaxWinPile = bestHand, MaxWinPileType = "FullHouse", WinHands = 412 } } };
        seat.RefreshData(me, false);
        var card = seat.StatMessageContainer;

        seat.ShowStatMessage(0);
        Assert.True(card.Root!.Active);
        Assert.True(card.HandPileRoot!.Active);
        Assert.Equal(5, card.Piles.Length);
        // All five cards follow the same flag: for a readable hand each is enabled with its back
        // hidden, otherwise each is disabled or shows its back.
        Assert.All(card.Piles, pile => Assert.Equal(reads, pile.Enabled && !pile.Node.Find("Back")!.Active));
        Assert.Equal(reads, card.HandPileType!.Node.Parent!.Active);
        if (reads)
            Assert.Equal(Game.Games.Holdem.DezhouPokerUtil.GetTileTypeString(Protocol.Holdem.TileType.FullHouse), card.HandPileType.Text);

        seat.ShowStatMessage(1);
        Assert.False(card.HandPileRoot.Active);
        Assert.False(card.HandPileType.Node.Parent.Active);
        Assert.Contains("412", card.Content!.Text, StringComparison.Ordinal);
        // Five frames past ten seconds, by which time the card must have closed by itself.
        Tick(30 * 10 + 5);
        Assert.False(card.Root.Active);
    }

    [Fact]
    public void An_overlay_moved_above_the_table_keeps_over_its_seat_when_the_table_moves_the_seat()
    {
        var seat = _group.TotalPlayers[2];
        seat.RefreshData(Seated("b", 3), false);
        seat.OtherContent!.SetParent(Scenes.Root.AddChild(new Node("Overlays").FillParent()), keepWorld: true);
        Tick();
        // The offset is taken after a frame has passed since the overlay got its new parent; it is
        // the distance the overlay must keep when the seat moves.
        var offset = seat.PropTransform!.Position - seat.Node.Position;

        seat.Node.AnchoredPosition += new System.Numerics.Vector2(300, -120);
        Tick();

        Assert.InRange(System.Numerics.Vector3.Distance(offset, seat.PropTransform.Position - seat.Node.Position), 0, 0.5f);
        // Still outside the seat: the overlay has to follow by moving, not by being put back under
        // the seat.
        Assert.NotSame(seat.Node, seat.OtherContent.Parent);
    }

    [Fact]
    public void Empty_seats_offer_an_invitation_or_hide()
    {
        var seat = _group.TotalPlayers[1];
        seat.RefreshData(Seated("b", 2), false);

        // The flag chooses what an empty seat looks like: true keeps it visible with the invite
        // button in place of its content, false hides the whole node.
        seat.Reset(true);
        Assert.True(seat.Node.Active);
        Assert.True(seat.InviteBtn!.Node.Active);
        Assert.False(seat.Content!.Active);
        Assert.Equal("", seat.PlayerId);

        seat.Reset(false);
        Assert.False(seat.Node.Active);
    }

    [Fact]
    public void A_turn_runs_on_the_seats_ring_and_ends_when_its_time_runs_out_or_the_seat_resets()
    {
        var seat = _group.TotalPlayers[0];
        seat.RefreshData(Seated(Me, 1), false);

        seat.StartTurn(3);
        Tick(30);
        Assert.True(seat.IsTurn);
        Assert.True(seat.Timer!.Node.Active);
        Tick(36);
        Assert.False(seat.IsTurn);
        Assert.False(seat.Timer.Node.Active);

        // A turn of fifteen seconds is still far from its end here, so it is the reset that stops
        // it.
        seat.StartTurn(15);
        seat.Reset(false);
        Assert.False(seat.IsTurn);
    }

    [Fact]
    public void A_held_seat_counts_down_for_the_inviter_and_its_clock_ends_when_the_friend_arrives_or_the_seat_empties()
    {
        var seat = _group.TotalPlayers[1];
        // Each call sets a new end time 30.5 seconds ahead, so the second hold further down starts
        // with its full time.
        PlayerRsp Held() => new()
        {
            Code = 1,
            UserId = "friend",
            Position = 2,
            Invited = new InvitedPlayer { UserId = "friend", UserName = "Friend", InviteUserId = Me, EndTime = Engine.Time.UtcNow.AddSeconds(30.5).ToUnixTimeMilliseconds() },
        };

        // Half a second to spare, so the wall clock's progress before the seat reads it cannot take a whole second off.
        seat.RefreshData(Held(), false);
        Tick(60);
        Assert.True(seat.InviteLeftTime!.Node.ActiveInScene);
        // Sixty frames are two seconds: 30.5 - 2 leaves 28.5, shown as whole seconds.
        Assert.Equal("00:28", seat.InviteLeftTime.Text);

        seat.RefreshData(Seated("friend", 2), false);
        // Forty seconds outlast the hold, so a countdown left running would reach its end within
        // these frames and could disturb the seated friend.
        Tick(30 * 40);
        Assert.True(seat.Content!.ActiveInScene);
        Assert.False(seat.InviteContent!.Active);
        Assert.Equal("", seat.InviteLeftTime.Text);

        seat.RefreshData(Held(), false);
        seat.Reset(true);
        Tick(30 * 40);
        Assert.False(seat.InviteContent.Active);
        Assert.Equal("", seat.InviteLeftTime.Text);
    }
}
