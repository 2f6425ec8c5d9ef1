/*
 * Pins down the rules behind the friends screens: labels and currencies, presence, sorting and
 * filtering, invitation and search limits, and reward rows. Most tests feed hand-made records
 * straight into a row, panel or static helper and read back what it shows, without a server; the
 * reward test answers its one claim from a recording server. Time-based rules are stepped with
 * Pass, so the order of calls and the seconds between them are part of each case. Invitation times
 * live in stored preferences, and the current scene is global, so the test that sets it clears it
 * again.
 */
using Game.Friends;
using Game.Tests.Lobby;
using Game.Theme;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Tests.Friends;

public sealed class FriendRulesTests : LobbyTest
{
    /// <summary>
    /// An invitation room is played for score unless a payout currency is set, as with Sub1; a
    /// matchmade room shows chips even with none.
    /// </summary>
    [Theory]
    [InlineData(RoomTypes.Invitation, "", CurrencyIcon.Score)]
    [InlineData(RoomTypes.Invitation, "Sub1", CurrencyIcon.Chips)]
    [InlineData(RoomTypes.Arrangement, "", CurrencyIcon.Chips)]
    public void A_friends_stakes_wear_the_rooms_currency(RoomTypes type, string payout, CurrencyIcon currency) =>
        Assert.Equal(currency, FriendDialogs.CurrencyOf(new ComebackRoomRsp { RoomType = type, RoomSession = new Session { ScoreConvertCurrencyType = payout } }));

    [Fact]
    public void A_followed_teen_patti_room_names_its_second_stake_a_buy_in_when_private_and_the_minimum_when_matchmade()
    {
        var dialog = UIUtil.CreateDialog<FollowDialog>(FollowDialog.Key)!;
        dialog.Show(true);
        Tick();
        var block = dialog.TeenpattiRoomInfoComp;
        // Runs the dialog through one full load for a room type and returns the second stake as
        // label and value. Clear comes first because the same dialog serves both calls, and the
        // reply carries the id just passed to LoadRoomData.
        string Shown(RoomTypes type)
        {
            dialog.Clear();
            dialog.LoadRoomData("r1");
            // Both amounts are present whatever the type, so the label and value must be chosen by
            // room type: 20,000 shows as 20K for an invitation, 500 as the minimum for
            // matchmaking.
            var room = new ComebackRoomRsp { RoomId = "r1", GameId = "70", RoomType = type, BasicPoint = 50, RoomSession = new() { InitScore = 20_000, MinGold = 500 }, PaymentConfig = new() { Type = "OWN" } };
            dialog.OnGetRoomInfo(new GetRoomInfoRsp { Code = Response.OK, Room = room });
            var label = block.Root!.Subtree(includeInactive: true).Single(static node => node.Name == "TakeLabel").Get<Engine.Graphics.Label>()!;
            return $"{label.Text} {block.TakeValue!.Text}";
        }

        Assert.Equal("BUY-IN 20K", Shown(RoomTypes.Invitation));
        Assert.Equal("MIN 500", Shown(RoomTypes.Arrangement));
    }

    [Fact]
    public void A_friend_row_wears_the_friends_head_frame_and_the_default_one_without()
    {
        var row = FriendItem.Create(out var item);
        Scenes.Root.AddChild(row);
        string? Frame() => row.GetInChildren<Game.Player.SkinComponent>()!.ShownId;

        item.Refresh(new FriendRow { UserId = "7", Nickname = "Ann", PropHeadFrame = "4044" });
        Assert.Equal("4044", Frame());
        // The same row is reused with no frame given, so it must fall back to 4040 and not keep
        // the previous friend's 4044.
        item.Refresh(new FriendRow { UserId = "8", Nickname = "Bo" });
        Assert.Equal("4040", Frame());
    }

    [Fact]
    public void An_online_friend_wears_the_light_slate_and_an_offline_one_a_colour_that_stays_readable_on_the_row()
    {
        var row = FriendItem.Create(out var item);
        Scenes.Root.AddChild(row);
        Tick();
        Color[] Colours() => [item.UserNameText!.Color, item.UserIdText!.Color, item.GameName!.Color, item.StatusOffline!.Color];

        item.Refresh(new FriendRow { UserId = "7", Nickname = "Ann", Online = true });
        Assert.All(Colours(), colour => Assert.Equal(new Color(0.627f, 0.705f, 0.76f, 1), colour));

        item.Refresh(new FriendRow { UserId = "7", Nickname = "Ann", Online = false });
        // Relative luminance: each channel is linearised, then weighted, with green counting most.
        // The result runs from 0 for black to 1 for white.
        static double Luminance(Color c)
        {
            static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        }
        // The lighter luminance over the darker, each raised by 0.05, so the order of the
        // arguments does not matter. Black on white gives 1.05 / 0.05 = 21, and equal colours give
        // 1.
        static double Contrast(Color text, Color ground) => (Math.Max(Luminance(text), Luminance(ground)) + 0.05) / (Math.Min(Luminance(text), Luminance(ground)) + 0.05);
        Assert.All(Colours(), colour => Assert.True(Contrast(colour, Palette.Raised) >= 3, $"{colour} on the row"));
        // A counter-check: this darker slate scores below 2 on the same ground, which shows that
        // the threshold of 3 can tell readable from unreadable.
        Assert.True(Contrast(new Color(0.275f, 0.356f, 0.45f, 1), Palette.Raised) < 2);
    }

    [Fact]
    public void At_a_table_the_picker_offers_invite_to_an_online_friend_but_not_to_one_already_seated_there()
    {
        var layout = global::Game.Room.SeatLayout.Oval(4);
        var seats = layout.Node.Copy(Scenes.Root).Get<global::Game.Room.PlayerViewGroup>()!;
        // Only the copy is needed; the layout it came from is removed so that one set of seats
        // remains.
        layout.Node.Destroy();
        seats.Setup(1);
        seats.TotalPlayers[1].RefreshData(global::Game.Tests.Room.Rooms.Seated("7", 2), false);
        var row = FriendItem.Create(out var item);
        Scenes.Root.AddChild(row);
        item.OnInvite = _ => { };
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        try
        {
            // An invitation counts as offered only when the button is both visible and clickable,
            // since a refusal may show as either.
            bool Offered(string id, bool online = true)
            {
                item.Refresh(new FriendRow { UserId = id, Nickname = "Ann", Online = online });
                return item.InviteBtn!.Node.Active && item.InviteBtn.Interactable;
            }

            // Friend 7 sits at the table, 8 is online elsewhere, and 8 offline cannot be invited.
            // All three reuse one row, so each refresh has to override the last.
            Assert.Equal((false, true, false), (Offered("7"), Offered("8"), Offered("8", online: false)));
        }
        finally
        {
            GlobalVariable.CurrentScene = null;
        }
    }

    [Fact]
    public void A_friend_plays_in_a_room_only_with_room_and_game_and_on_a_machine_only_outside_a_room()
    {
        // A null room id leaves out the whole RoomInfo and not just its id, so the properties must
        // cope with its absence.
        AppFriend Make(string? roomId, string? realGameId, string? slot) =>
            new(new FriendRow { UserId = "1", Nickname = "Ann", Online = true, SlotId = slot, RoomInfo = roomId is null ? null! : new RoomInfo { RoomId = roomId, RealGameId = realGameId! } });

        Assert.Equal((false, true), (Make(null, null, "slot2").IsPlayingInRoom, Make(null, null, "slot2").IsPlayingInSLot));
        Assert.Null(Make(null, null, null).RoomId);
        // A room without a game counts as neither kind of play. In the next case both a full room
        // and a machine are set, and the room wins.
        Assert.Equal((false, false), (Make("r1", "", null).IsPlayingInRoom, Make("r1", "", null).IsPlayingInSLot));
        Assert.Equal((true, false), (Make("r1", "101", "slot2").IsPlayingInRoom, Make("r1", "101", "slot2").IsPlayingInSLot));

        var fake = new FakeFriend { UserId = "2", Nickname = "Bo" };
        Assert.Equal((true, false, "", "fake"), (fake.IsOnline, fake.IsPlayingInRoom, fake.RoomId, fake.ThirdType));
    }

    [Fact]
    public void Fresh_presence_changes_where_a_friend_is_but_not_the_name_shown()
    {
        var row = new FriendRow { UserId = "1", Nickname = "Ann", Avatar = "a.png", Remark = "Annie" };
        var friend = new AppFriend(row);
        // The status is applied to the row after the friend was built around it, so the friend
        // must read the row live. Name and avatar in the status differ on purpose and must be
        // ignored.
        row.SetStatusData(new RedisUserInfo { UserId = "1", Nickname = "Renamed", Avatar = "b.png", Online = true, SlotId = "slot1" });
        Assert.Equal((true, "slot1", "Ann", "a.png", "Annie"), (friend.IsOnline, friend.SlotId, friend.Nickname, friend.Avatar, friend.Remark));
        Assert.Equal("Ann", row.Nickname);
    }

    [Fact]
    public void Friends_at_play_come_first_then_the_new_then_the_online_and_filters_narrow_by_presence()
    {
        var now = Time.UnixMilliseconds;
        AppFriend Make(string id, bool online, long onlineTime, string? room = null, string? slot = null, string? remark = null) => new(new FriendRow
        {
            UserId = id,
            Nickname = "Player" + id,
            Online = online,
            OnlineTime = onlineTime,
            SlotId = slot,
            Remark = remark,
            RoomInfo = room is null ? null! : new RoomInfo { RoomId = room, RealGameId = "101" },
        });
        List<Friend> friends =
        [
            Make("1", false, now), Make("2", true, now - 5000), Make("3", true, now - 9000, room: "r1"), Make("4", true, now - 1, room: "r2"),
            Make("5", true, now - 100, slot: "slot1", remark: "Lucky"), Make("6", true, now - 20000),
        ];
        // Friend 3 leads 4 despite an older online time because the predicate marks it as new.
        // Then comes 5 on a machine, 2 before 6 by the more recent time, and 1 last as offline.
        var sorted = FriendAdapterView.Sort(friends, friend => friend.UserId == "3");
        Assert.Equal(["3", "4", "5", "2", "6", "1"], sorted.Select(friend => friend.UserId));

        string[] Kept(string key, bool room, bool online, bool offline) =>
            [.. FriendAdapterView.Filter(sorted, new SearchParam { Key = key, Room = room, Online = online, Offline = offline }).Select(friend => friend.UserId!)];
        // The flags split friends into groups: anyone at play, on a machine too, belongs to Room,
        // so Online alone does not bring back 3, 4 or 5.
        Assert.Equal(["2", "6", "1"], Kept("", false, true, true));
        Assert.Equal(["3", "4", "5"], Kept("", true, false, false));
        // The key matches the remark as well as the name. It is case-sensitive, so "player" finds
        // nobody.
        Assert.Equal(["5"], Kept("Luck", true, true, true));
        Assert.Empty(Kept("player", true, true, true));
        Assert.Equal(["1"], Kept("Player1", false, false, true));
    }

    [Fact]
    public void Three_seat_invitations_in_ten_minutes_and_one_to_a_seat_a_minute()
    {
        var manager = FriendsManager.Instance;
        // CanInvite only asks; UpdateInviteTime records. Seat 1 is refused at 59 s and free again
        // at 61 s, while seat 2 is not held back by it.
        Assert.True(manager.CanInvite("R", 1));
        manager.UpdateInviteTime("R", 1);
        Pass(59);
        Assert.False(manager.CanInvite("R", 1));
        Assert.True(manager.CanInvite("R", 2));
        Pass(2);
        Assert.True(manager.CanInvite("R", 1));

        // With the first one at 0 s these make three invitations inside ten minutes, so even an
        // untouched seat is refused until the window has passed.
        manager.UpdateInviteTime("R", 2);
        manager.UpdateInviteTime("R", 3);
        Assert.False(manager.CanInvite("R", 4));
        Pass(600);
        Assert.True(manager.CanInvite("R", 4));
        manager.UpdateInviteTime("R", 4);
        // Four invitations were recorded but three times are stored, so the list keeps no more
        // than the limit needs.
        Assert.Equal(3, PrefsUtil.GetString("u1" + FriendsManager.LastInviteTimeSuffix).Split(',').Length);

        // Three entries, as in a full list, but none is a time. The check must allow the
        // invitation and drop the stored value.
        PrefsUtil.SetString("u1" + FriendsManager.LastInviteTimeSuffix, "yesterday,noon,night");
        Assert.True(manager.CanInvite("R", 4));
        Assert.False(PrefsUtil.HasKey("u1" + FriendsManager.LastInviteTimeSuffix));
    }

    [Fact]
    public void Requests_lapsing_in_turn_each_take_their_own_row()
    {
        var node = new Node("Requests") { SizeDelta = new(1200, 800) };
        var view = node.Add(new ApplyReciveFriendAdapterView());
        Stage.Scene.AddChild(node);
        Tick();
        var now = Time.UnixSeconds;
        // Loaded out of order on purpose: rows are shown by earliest expiry, giving a, b, c.
        view.LoadData(
        [
            new() { UserId = "c", Nickname = "Cy", Status = 1, Expire = now + 3 },
            new() { UserId = "a", Nickname = "Al", Status = 1, Expire = now + 1 },
            new() { UserId = "b", Nickname = "Bea", Status = 1, Expire = now + 2 },
        ]);
        Tick();
        // Filters out rows already destroyed, so a lapsed request is not counted while its view is
        // still in the list.
        string[] Shown() => [.. view.ItemViews.Where(row => row.IsAlive).Select(row => row.Get<FriendApplyReciveItem>()!.Request!.UserId)];
        Assert.Equal(["a", "b", "c"], Shown());
        // At 1.5 s only a, due after 1 s, has lapsed; at 2.5 s b has followed, and c, due after 3
        // s, is left.
        Pass(1.5f);
        Assert.Equal(["b", "c"], Shown());
        Pass(1);
        Assert.Equal(["c"], Shown());
    }

    [Fact]
    public void A_search_needs_six_or_seven_characters_and_thirty_seconds_since_the_last()
    {
        var node = new Node("Add");
        var input = Ui.TextInput("id");
        var page = node.Add(new AddFriendPage { InputField = input });
        node.AddChild(input.Node);
        Stage.Scene.AddChild(node);
        Tick();

        // Five characters is one too few. The search is refused with a tip, and the number read
        // below stays 0 because no search began.
        input.Text = "12345";
        page.Search();
        Assert.Equal(["The input format is incorrect"], Tips);
        Assert.Equal(0, AddFriendPage.GetSearchUserId());

        input.Text = "100023";
        page.Search();
        // The search at 10 s is refused. The one at 31 s passes although only 21 s have gone by
        // since that refusal, so a refused search does not restart the wait.
        Pass(10);
        page.Search();
        Assert.Equal(1, AddFriendPage.GetSearchUserId());
        Assert.Contains("Operation is too frequent", Tips);
        Pass(21);
        page.Search();
        Assert.Equal(2, AddFriendPage.GetSearchUserId());
    }

    [Fact]
    public void A_short_programme_hides_the_hands_reward_and_keeps_the_bar_and_players_sort_by_what_they_can_claim()
    {
        var panel = UIUtil.CreateDialog<InvitePanel>(InvitePanel.Key)!;
        // Read before the data arrives, because an empty progress list must leave the bar's range
        // as it was.
        var max = panel.ProgressSlider!.Max;
        panel.Apply(new Invites { InviteCount = 2, BindRewards = [new() { Id = 1 }], InviteProgress = [], InviteUsers = [] });
        Tick();
        Assert.Equal((false, max), (panel.HandsReward!.Node.Active, panel.ProgressSlider.Max));

        InviteUser User(int id, params int[] statuses) => new() { UserId = id, Rewards = [.. statuses.Select(status => new InviteReward { Status = status })] };
        // User 3 leads with a reward at status 1, and user 1 comes last with two at status 2. User
        // 4, with a single reward, stands ahead of user 2.
        var ordered = InvitePanel.Order([User(1, 2, 2), User(2, 2, 0), User(3, 1, 2), User(4, 2)]);
        Assert.Equal([3, 4, 2, 1], ordered.Select(user => user.UserId));
        // Sub1 is shown in preference to Main: 5,000 becomes 5K, and the 20 is not what the text
        // starts with.
        Assert.StartsWith("5K", RewardItem.CountText("""{"Main":20,"Sub1":5000}"""));
    }

    [Fact]
    public void Invited_players_and_reward_steps_fill_copies_of_their_row_templates_by_the_rows_paths()
    {
        var panel = UIUtil.CreateDialog<InvitePanel>(InvitePanel.Key)!;
        panel.Show(true);
        InviteReward Reward(int status, string? progress = null) => new() { Status = status, Progress = progress, GoodsDetail = """{"Sub1":1000}""" };
        panel.Apply(new Invites
        {
            InviteUsers = [new() { UserId = 7, Nickname = "Ana", Rewards = [Reward(1), Reward(0)] }, new() { UserId = 8, Nickname = "Bo", Rewards = [Reward(2)] }],
            InviteProgress = [Reward(2, "1"), Reward(0, "3")],
        });
        Tick();
        static string Text(Node row, string path) => row.Find(path)!.Get<Engine.Graphics.Label>()!.Text;
        // Ana's two rewards fill both tiles. Bo's lone reward, already at status 2, leaves both of
        // his hidden.
        var rows = panel.InviteUserAdapterView!.ItemViews;
        Assert.Equal([("7", "Ana", true, true), ("8", "Bo", false, false)],
            rows.Select(row => (Text(row, "ID"), Text(row, "Name"), row.Find("Reward1")!.Active, row.Find("Reward2")!.Active)));
        Assert.All(rows, row => Assert.NotNull(row.Find("Header/Image")?.Get<Engine.Graphics.Image>()));
        var steps = panel.InviteProgressAdapterView!.ItemViews;
        Assert.Equal(["1", "3"], steps.Select(step => Text(step, "Number/Value")));
        // Every tile carries the tick that a claim shows, hidden until then; a tile claimed before shows its own mark.
        var tiles = rows.Take(1).Concat(steps).SelectMany(row => row.GetAllInChildren<RewardItem>(includeInactive: true)).ToList();
        // Ana's two tiles plus one for each of the two steps. Bo's row is left out by Take(1).
        Assert.Equal(4, tiles.Count);
        Assert.All(tiles, tile => Assert.False(tile.Node.Find("Active/Image/Finish")!.Active));
        Assert.Equal([true, false], steps.Select(step => step.GetInChildren<RewardItem>()!.Finish!.Active));

        // A ready reward claimed from its row ticks its tile once the server has paid it.
        using var api = new global::Game.Tests.Net.RecordingServer(200, """{"code":200,"data":[]}""");
        global::Game.Net.HttpManager.Instance.SetApiUrls([api.Url]);
        var ready = rows[0].Find("Reward1")!;
        ready.Get<Engine.Widgets.Button>()!.OnClick.Invoke();
        AwaitReply(() => ready.Find("Active/Image/Finish")!.Active);
        // The claim must mark only the tile that was clicked, not its neighbour in the same row.
        Assert.False(rows[0].Find("Reward2/Active/Image/Finish")!.Active);
    }

    [Fact]
    public void A_game_id_from_another_player_finds_only_a_shipped_icon()
    {
        var fallback = Ui.IconSprite(Icon.Cards);
        // The id comes from another player's data, so one shaped like a path must not reach a
        // picture elsewhere; it gets the same fallback as an unknown number.
        Assert.Same(fallback, FriendGames.GameIcon("../../Icons/Trash"));
        Assert.Same(fallback, FriendGames.GameIcon("999"));
        // A time of 0 means none is known and gives the plain word. For 90 seconds ago only the
        // ending is checked, which leaves the unit and number free.
        Assert.Equal("Offline", FriendStatusBaseItem.OfflineText(0));
        Assert.EndsWith(" " + "AGO".Translate(), FriendStatusBaseItem.OfflineText(Time.UnixMilliseconds - 90_000));
    }
}
