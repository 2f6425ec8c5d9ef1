/*
 * Plays a server-driven slot machine through the client's hall manager while a practice server
 * answers, and checks both sides: what the scene shows and which requests the server recorded.
 * Tests enter through EnterMachine, which returns once the manager runs, or through EnterRecorded,
 * which also swaps in a RecordingList so that the order of calls to the players list can be read
 * as strings. Other players are played by a second protocol client that posts "Bet" messages on
 * the machine's channel. Scene names, user and token are static, so the constructor sets the
 * scenes and Dispose clears them along with the token.
 */
using Engine.Sound;
using Game.Lobby;
using Game.Net;
using Game.NewSlots;
using Game.Slots;
using Game.Tests.Room;
using PracticeServer.Slots;

namespace Game.Tests.SlotMachines;

/// <summary>
/// Entering, playing and leaving a server-driven machine against the practice server.
/// </summary>
public sealed class SlotHallTests : PracticeTableTest
{
    /// <summary>
    /// No last scene and the lobby as the current one is the plain way in. The test that comes from
    /// a table sets LastScene itself, because that is what makes LoadGame fetch the profile first.
    /// </summary>
    public SlotHallTests() : base(content: typeof(SlotHallTests)) => (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, GlobalVariable.LobbyScene);

    /// <summary>
    /// The three values are static and would otherwise carry over into whichever test runs next.
    /// </summary>
    public override void Dispose()
    {
        (GlobalVariable.LocalUserToken, GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, null, null);
        base.Dispose();
    }

    /// <summary>
    /// Evaluated afresh at each read, so a RunUntil condition on it sees tips come and go. Inactive
    /// nodes count too, so a tip has to leave the tree, or change its text, before it stops being
    /// found.
    /// </summary>
    private static IEnumerable<TipItem> Unavailable =>
        Scenes.Root.GetAllInChildren<TipItem>(includeInactive: true).Where(tip => tip.Content == ConstMessage.SERVICE_UNAVAILABLE);

    private static string Scene(int index) => SlotManager.SCENES[index];

    private SlotManager EnterMachine(string machineId)
    {
        SlotManager.LoadGame(machineId);
        // A manager appears before it is usable, so the wait asks for the right id and for
        // IsRunning. If the same machine is already running, the old manager meets this condition
        // as well; tests that enter a second time therefore compare the instance with the first
        // one.
        RunUntil(() => Scenes.Find<SlotManager>() is { MachineId: not null } manager && manager.MachineId == machineId && manager.IsRunning);
        return Scenes.Find<SlotManager>()!;
    }

    /// <summary>
    /// Enters the machine and puts a list that records what the hall asks of it in place of the machine's own players list; the hall
    /// finds it as it is enabled again, and the machine's channel is joined anew so that the list hears who is there.
    /// </summary>
    private (SlotManager Manager, RecordingList List) EnterRecorded(string machineId)
    {
        var manager = EnterMachine(machineId);
        // The matches are copied to a list before any is destroyed, since destroying nodes changes
        // the tree the search walks.
        foreach (var shown in Scenes.FindAll<ISlotPlayerList>().OfType<Component>().ToList())
            shown.Node.Destroy();
        // A tick passes between destroying the old lists and adding the new one, so that the
        // manager finds the recording list and not one on its way out.
        Tick();
        var list = Node.Create("Players", Stage.Kept).Add(new RecordingList());
        // The new list must exist before this off-and-on, because the manager looks for its list
        // as it is enabled. Joining the channel comes last: the reply brings the players, and the
        // "Init" call they cause has to reach the new list.
        manager.Enabled = false;
        manager.Enabled = true;
        manager.JoinChatChannel();
        return (manager, list);
    }

    /// <summary>
    /// Checks the client's own state first, as it is settled once EnterMachine returns, and then
    /// waits for what depends on further messages: the server's view of the player, the other
    /// players and the overlay.
    /// </summary>
    [Fact]
    public void A_tile_enters_the_machine_alone_with_the_servers_state_and_announces_the_player()
    {
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var manager = EnterMachine("slot1");

        Assert.Equal(Scene(0), GlobalVariable.CurrentScene);
        Assert.True(GlobalVariable.IsOnSlot);
        Assert.Equal("slot1", SlotManager.LastMachineId);
        Assert.Equal("slot1", SlotNetManager.SlotRefreshData!.SlotsParameter.Id);
        Assert.Same(manager.Node, Scenes.Find(SlotNetManager.ObjectName));
        Assert.NotNull(manager.Node.Get<SlotNetManager>());
        Assert.Equal("slot_slot1", SlotManager._onlineChannelId);

        // Entering is a message of its own, so the server may learn of it after the client's
        // machine is already running. The server is asked again until it places the user on slot1.
        RunUntil(() => Server.Do(server => server.Area<SlotArea>().MachineOf(server.Accounts.Find(UserId)!)) == "slot1");
        RunUntil(() => manager.Players.Count >= 4);
        Assert.All(manager.Players, player => Assert.False(string.IsNullOrEmpty(player.UserIcon)));
        // The user's own entry is kept out of the list, so the four or more players are all
        // others.
        Assert.DoesNotContain(manager.Players, player => player.UserId == UserId);
        RunUntil(() => UIUtil.Loading is null or { IsShown: false });
    }

    /// <summary>A notice's or an offer's slot link enters the first machine, as the shop's and the notices' links are meant to.</summary>
    [Fact]
    public void A_notice_or_offer_linking_to_the_slots_enters_the_first_machine()
    {
        // The link names a type but no machine, which is why slot1 is expected.
        NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.GameDialog, LinkParams = """{"type":"SlotV2"}""" });
        RunUntil(() => Scenes.Find<SlotManager>() is { MachineId: "slot1", IsRunning: true });
    }

    [Fact]
    public void An_id_that_names_no_machine_asks_the_server_nothing()
    {
        SlotManager.LoadGame("slot9");
        Tick();
        // Looks at the requests the server received, so a REFRESH would show here even if the
        // client had ignored the answer.
        Assert.Empty(Server.Faults.Received(SlotsCmdType.REFRESH));
    }

    [Fact]
    public void A_refused_or_unsent_refresh_tells_the_player_takes_the_overlay_away_and_leaves_them_where_they_were()
    {
        Server.Faults.Refuse(SlotsCmdType.REFRESH, -100);
        SlotManager.LoadGame("slot1");
        RunUntil(() => Unavailable.Count() == 1);
        Assert.Null(Scenes.Find<SlotManager>());
        // The limit of one second makes this a check that the overlay goes promptly after the
        // refusal, not merely at some time.
        RunUntil(() => !(UIUtil.Loading?.IsShown ?? false), 1);
        Assert.False(GlobalVariable.IsOnSlot);
        Server.Faults.Clear();
        // The first tip has to be gone before the second half begins, or the single tip asserted
        // at the end could be this one, or there could be two.
        RunUntil(() => !Unavailable.Any());

        // The server stops listening before the connections are dropped, so the client cannot
        // simply reconnect and send the refresh after all.
        Server.StopListening();
        Server.DropConnections();
        RunUntil(() => !NetClient.Instance.Connected);
        SlotManager.Refresh("slot1");
        RunUntil(() => !(UIUtil.Loading?.IsShown ?? false));
        Assert.Null(Scenes.Find<SlotManager>());
        Assert.Single(Unavailable);
    }

    [Fact]
    public void A_spin_goes_to_the_server_and_its_end_is_posted_on_the_machine_and_the_hall_channels()
    {
        // The crowd is stopped from playing so that the first chat message Bob receives comes from
        // this spin.
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        using var bob = new PracticeServer.Testing.ProtocolClient(Server, "Bob");
        // Bob joins the hall channel and not the machine's. A post that reaches him therefore got
        // there by being forwarded.
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new { channelId = SlotManager.ChatChannelId, getPlayers = false });
        var manager = EnterMachine("slot3");

        SlotBetRsp? reply = null;
        // Subscribed before the spin so that the reply cannot be missed, and removed once it has
        // come because the event is static.
        SlotsNet.OnBet += Keep;
        Server.Do(server => server.Area<SlotArea>().Force(SlotForce.Multiple(12)));
        manager.Spin("slot3", 50);
        RunUntil(() => reply is not null);
        SlotsNet.OnBet -= Keep;
        // The line bet of 50 makes a total bet of 1,000, as the posted content shows below, so a
        // multiple of 12 pays 12,000. The division by 1,000 is a whole-number one and would let
        // 12,999 pass too.
        Assert.Equal((1, 12L), (reply!.Code, reply.LineWinAmount / 1000));

        // The test raises the end of the spin itself, with a report built from the reply. This
        // event, not the reply, is what makes the client post to the channels.
        SlotsEvent.TriggerEndSpin(SpinReport.Build(reply, SlotNetManager.SlotRefreshData!.SlotsParameter, "slot3", 0));
        RunUntil(() => bob.Inbox.Any(message => message.Name == ChatCmdType.CHAT_SEND_MESSAGE));
        var post = bob.Last<ChatSendMessageRsp>(ChatCmdType.CHAT_SEND_MESSAGE);
        Assert.Equal(("slot_slot3", "slot_chat", "Bet"), (post.ChannelId, post.ForwardChannelId, post.Type));
        var content = JsonUtil.FromJson<Game.Lobby.Transmission.SlotContent>(post.Content)!;
        Assert.Equal((UserId, "slot3", 1000L, reply.LineWinAmount), (content.UserId, content.MachineId, content.BetAmount, content.WinAmount));

        void Keep(SlotBetRsp? bet) => reply = bet;
    }

    [Fact]
    public void A_new_login_on_a_machine_enters_it_again_and_the_old_scene_leaves_before_the_new_one_enters()
    {
        var first = EnterMachine("slot1");
        // The first ENTER must be on record before the connection is cut, or the order checked
        // below would lack it.
        RunUntil(() => Server.Faults.Received(SlotsCmdType.ENTER).Length == 1);
        Server.DropConnections();
        // Signing in waits until the client has noticed the cut, so that it is a new login and not
        // one over the old connection.
        RunUntil(() => !NetClient.Instance.Connected);
        SignIn();
        // The old manager may still be running at first, hence the comparison with the first
        // instance.
        RunUntil(() => Scenes.Find<SlotManager>() is { IsRunning: true } again && again != first);

        RunUntil(() => Server.Faults.Received(SlotsCmdType.ENTER).Length == 2);
        // Other requests, such as the login and the chat, are filtered out. The LEAVE stands
        // between the second REFRESH and the second ENTER: the old scene stays until the new state
        // has come, and its leaving is sent before the new entry, so the last word the server
        // hears is that the player is on the machine.
        var order = Server.Faults.Received().Select(request => request.Name)
            .Where(name => name is SlotsCmdType.REFRESH or SlotsCmdType.ENTER or SlotsCmdType.LEAVE).ToList();
        Assert.Equal([SlotsCmdType.REFRESH, SlotsCmdType.ENTER, SlotsCmdType.REFRESH, SlotsCmdType.LEAVE, SlotsCmdType.ENTER], order);
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void Retry_on_a_machine_enters_it_again_rather_than_loading_a_scene_without_its_state()
    {
        var first = EnterMachine("slot3");
        UIUtil.ShowLoading();
        // Half a second past the delay after which the dialog offers its retry button.
        RunFor(LoadingDialog.RetryAfter + 0.5f);
        UIUtil.Loading!.RetryBtn!.Click();
        RunUntil(() => Scenes.Find<SlotManager>() is { IsRunning: true } again && again != first);
        // Two refreshes mean that Retry asked the server for the machine's state again instead of
        // only loading the scene.
        Assert.Equal(2, Server.Faults.Received(SlotsCmdType.REFRESH).Length);
    }

    [Fact]
    public void Other_players_are_ranked_by_wallet_and_a_big_win_shows_on_their_row_for_four_seconds_with_its_tier()
    {
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var (manager, list) = EnterRecorded("slot3");
        RunUntil(() => list.Calls.Contains("Init 4"));
        // Copied now, in list order, because the manager's list changes as Bob comes and goes and
        // has to match this order again at the end.
        var regulars = manager.Players.Select(player => player.UserId).ToList();

        using var bob = new PracticeServer.Testing.ProtocolClient(Server, "Bob");
        // Sends a finished spin in Bob's name to the machine's channel, forwarded to the hall.
        // Wallet decides his rank, and win against bet decides whether his row celebrates and with
        // which tier.
        void Post(long wallet, long bet, long win) => bob.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara
        {
            ChannelId = "slot_slot3",
            ForwardChannelId = SlotManager.ChatChannelId,
            Type = "Bet",
            Content = JsonUtil.ToJson(new Game.Lobby.Transmission.SlotContent { UserId = bob.UserId, UserName = "Bob", UserIcon = "res://header-3.png", MachineId = "slot3", WalletAmount = wallet, BetAmount = bet, WinAmount = win }),
        });
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new ChatJoinChannelPara
        {
            ChannelId = "slot_slot3",
            Data = JsonUtil.ToJson(new Game.Lobby.Transmission.SlotContent { UserId = bob.UserId, UserName = "Bob", UserIcon = "res://header-3.png", MachineId = "slot3", WalletAmount = 1 }),
        });
        // Those listed by the join reply start at a wallet of 0, so anyone who says what they hold goes above them.
        RunUntil(() => list.Calls.Contains("Move Bob 0"));

        // The wallet keeps Bob in first place, and 25,000 on a stake of 1,000 is 25 times the bet.
        // That reaches tier 20 but not 50, so "20" is the one tier left active.
        Post(wallet: 900_000_000_000, bet: 1000, win: 25_000);
        RunUntil(() => list.Calls.Contains("ScrollTo " + bob.UserId));
        Assert.Equal([bob.UserId, .. regulars], manager.Players.Select(player => player.UserId));
        var row = list.GetItem(bob.UserId)!;
        Assert.True(row.Find("WinAmount")!.Active);
        Assert.Equal("+25K", row.Find("WinAmount/Value")!.Get<Engine.Graphics.Label>()!.Text);
        Assert.Equal(["20"], row.Find("Effects")!.Children.Where(tier => tier.Active).Select(tier => tier.Name));
        // The win shows for four seconds; the extra half second leaves room for the frames around
        // it.
        RunFor(4.5f);
        Assert.False(row.Find("WinAmount")!.Active);

        // Emptied so that the final comparison covers just the calls made from here on.
        list.Calls.Clear();
        // At 9,999 the win is just short of 10,000 and the wallet is unchanged, so this post
        // should cause neither a scroll nor a move.
        Post(wallet: 900_000_000_000, bet: 1000, win: 9_999);
        // The user's own win is 99,999 times its bet and still must leave no trace, because the
        // list is for other players.
        ChatNet.ChatSendMessage("slot_slot3", "Bet", new Game.Lobby.Transmission.SlotContent { UserId = UserId, MachineId = "slot3", WalletAmount = 5, BetAmount = 1, WinAmount = 99_999 });
        // Bob leaves after his small win was posted, so his removal marks the point at which the
        // list of calls can be compared. That it is the sole call shows that neither post before
        // it touched the list.
        bob.Send(ChatCmdType.CHAT_LEAVE_CHANNEL, new ChatLeaveChannelPara { ChannelId = "slot_slot3", UserId = bob.UserId });
        RunUntil(() => list.Calls.Contains("Remove " + bob.UserId));
        Assert.Equal(["Remove " + bob.UserId], list.Calls);
        Assert.Equal(regulars, manager.Players.Select(player => player.UserId));
    }

    /// <summary>
    /// Posts a spin for any user id over one connection, so a single client can stand for many
    /// players. The id doubles as the name, which lets tests search for "Move" calls, written with
    /// the name, and "ScrollTo" or "Remove" calls, written with the id, by the same word. Nothing
    /// is forwarded to the hall.
    /// </summary>
    private static void PostBet(PracticeServer.Testing.ProtocolClient sender, string userId, long wallet, long bet, long win) =>
        sender.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara
        {
            ChannelId = "slot_slot3",
            Type = "Bet",
            Content = JsonUtil.ToJson(new Game.Lobby.Transmission.SlotContent { UserId = userId, UserName = userId, UserIcon = "res://header-3.png", MachineId = "slot3", WalletAmount = wallet, BetAmount = bet, WinAmount = win }),
        });

    [Fact]
    public void The_list_keeps_the_40_richest_and_lets_the_poorest_go_as_richer_ones_come()
    {
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var (manager, list) = EnterRecorded("slot3");
        RunUntil(() => list.Calls.Contains("Init 4"));
        var regulars = manager.Players.Select(player => player.UserId!).ToList();

        using var bob = new PracticeServer.Testing.ProtocolClient(Server, "Bob");
        // The wallets run from 1 for u0 to 40 for u39. The four regulars stand at 0, so with 44
        // candidates for 40 places they are the ones to go.
        for (var i = 0; i < 40; i++)
            PostBet(bob, $"u{i}", wallet: i + 1, bet: 0, win: 0);
        RunUntil(() => manager.Players.Any(player => player.UserId == "u39"));
        Assert.Equal(40, manager.Players.Count);
        // Richest first, so the ids run down from u39 to u0.
        Assert.Equal(Enumerable.Range(0, 40).Reverse().Select(i => $"u{i}"), manager.Players.Select(player => player.UserId));
        Assert.All(regulars, regular => Assert.Contains("Remove " + regular, list.Calls));

        // With 1,000 the newcomer goes to the top, and u0, whose wallet of 1 is the lowest of the
        // 40, makes room.
        PostBet(bob, "rich", wallet: 1_000, bet: 0, win: 0);
        RunUntil(() => list.Calls.Contains("Remove u0"));
        Assert.Equal(("rich", 40), (manager.Players[0].UserId, manager.Players.Count));
        Assert.Contains("Move rich 0", list.Calls);
    }

    [Fact]
    public void A_big_win_waiting_goes_before_the_ordinary_changes_that_came_earlier()
    {
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var (_, list) = EnterRecorded("slot3");
        RunUntil(() => list.Calls.Contains("Init 4"));

        using var bob = new PracticeServer.Testing.ProtocolClient(Server, "Bob");
        // 50 times the bet, so the row is scrolled to and celebrated. The wait below makes sure
        // that this has begun before the other two posts are sent.
        PostBet(bob, "first", wallet: 10, bet: 1_000, win: 50_000);
        RunUntil(() => list.Calls.Contains("ScrollTo first"));
        // The first big win holds the queue for four seconds, while an ordinary spin and then a big win arrive.
        PostBet(bob, "plain", wallet: 20, bet: 1_000, win: 0);
        PostBet(bob, "lucky", wallet: 30, bet: 1_000, win: 80_000);
        // Either position ends the wait. Handled after "lucky" (30), "plain" (20) lands at 1;
        // handled first it would land at 0. Accepting both lets a wrong order fail at the
        // assertion, with the calls printed, instead of as a timeout.
        RunUntil(() => list.Calls.Contains("Move plain 0") || list.Calls.Contains("Move plain 1"));
        var calls = list.Calls;
        // The index must be 0 or more, because a missing "ScrollTo lucky" gives -1, which would
        // pass as coming before anything.
        Assert.True(calls.IndexOf("ScrollTo lucky") is >= 0 and var lucky && lucky < calls.FindIndex(call => call.StartsWith("Move plain", StringComparison.Ordinal)),
            string.Join(", ", calls));
    }

    [Fact]
    public void Coming_from_a_table_the_profile_is_loaded_again_first_and_without_it_the_machine_is_not_asked_for()
    {
        // The profile comes over HTTP, unlike the machine's own requests, so this test also needs
        // the API address and a token the server issued for the user.
        HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(UserId)!));
        // Having come from the room scene is the condition under which LoadGame loads the profile
        // before it asks for the machine.
        GlobalVariable.LastScene = GlobalVariable.RoomScene;
        Server.Faults.FailWithStatus(ApiPaths.URI_USER_INFO, 500);
        SlotManager.LoadGame("slot3");
        RunUntil(() => Server.Faults.Received(ApiPaths.URI_USER_INFO).Length == 1 && !(UIUtil.Loading?.IsShown ?? false));
        // Half a second more, so that a REFRESH sent late would still be on record when its
        // absence is checked.
        RunFor(0.5f);
        Assert.Empty(Server.Faults.Received(SlotsCmdType.REFRESH));

        Server.Faults.Clear();
        // LastScene still names the room after the failed attempt, so this second try loads the
        // profile again.
        EnterMachine("slot3");
        var order = Server.Faults.Received().Select(request => request.Name).Where(name => name is ApiPaths.URI_USER_INFO or SlotsCmdType.REFRESH);
        // Clearing the faults keeps the record of requests, so the failed profile load is the
        // first entry, followed by the good one and the single REFRESH.
        Assert.Equal([ApiPaths.URI_USER_INFO, ApiPaths.URI_USER_INFO, SlotsCmdType.REFRESH], order);
    }

    [Fact]
    public void The_machines_volume_sliders_set_the_apps_own_volumes()
    {
        EnterMachine("slot3");
        var sound = global::Slots.Kit.SoundMaster.Instance!;
        sound.SetVolumeMusic(0.2f);
        sound.SetVolume(0.7f);
        // SetVolumeMusic goes to the background music setting and SetVolume to the effects. Both
        // the stored settings and the live audio categories are checked, since either could be
        // changed without the other.
        Assert.Equal((0.2f, 0.7f), (PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume()));
        Assert.Equal((0.2f, 0.7f), (Audio.Category(SoundItem.MusicCategory).Volume, Audio.Category(SoundItem.EffectCategory).Volume));
        Assert.Equal(PrefsUtil.GetBGMVolumeKey(true), global::Slots.Kit.SoundMaster.saveNameVolumeMusic);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("", 0)]
    [InlineData("many", 0)]
    public void A_stored_free_spin_count_reads_as_a_number_or_zero(string stored, int count)
    {
        // The key is written out in full, so renaming it in the client without carrying over
        // stored counts fails here.
        PrefsUtil.SetString("slot4_vr_slot_freespins", stored);
        Assert.Equal(count, SlotManager.GetFreeSpinCount("slot4"));
    }

    [Fact]
    public void The_last_machine_is_kept_per_user()
    {
        // With nothing stored the property answers slot1. The same default is expected below for a
        // different user id and for no user at all.
        Assert.Equal("slot1", SlotManager.LastMachineId);
        SlotManager.LastMachineId = "slot3";
        Assert.Equal("slot3", SlotManager.LastMachineId);
        var ana = GlobalVariable.User;
        GlobalVariable.User = new UserEntity { Id = "someone else" };
        Assert.Equal("slot1", SlotManager.LastMachineId);
        GlobalVariable.User = null;
        Assert.Equal("slot1", SlotManager.LastMachineId);
        // The signed-in user is static state, so it is put back after the checks.
        GlobalVariable.User = ana;
    }

    /// <summary>A players list that writes down what the hall manager asks of it, with rows as the manager expects them.</summary>
    private sealed class RecordingList : Component, ISlotPlayerList
    {
        /// <summary>
        /// Rows by user id. Remove leaves them in place, so a row can still be looked up after its
        /// player has gone.
        /// </summary>
        private readonly Dictionary<string, Node> _rows = [];

        /// <summary>
        /// The calls in the order they ran. Tests match these strings exactly, so their wording is
        /// part of what the tests rely on.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Init(List<SlotManager.SlotPlayer> players)
        {
            Calls.Add("Init " + players.Count);
            players.ForEach(player => Row(player.UserId!));
        }

        /// <summary>
        /// As an iterator it runs nothing until the manager first advances it. The call is thus
        /// recorded when the manager carries it out, not when it asks for it, and it ends without
        /// taking a frame. Move and ScrollTo work the same way.
        /// </summary>
        public System.Collections.IEnumerator Remove(string userId)
        {
            Calls.Add("Remove " + userId);
            yield break;
        }

        public System.Collections.IEnumerator Move(SlotManager.SlotPlayer player, int position)
        {
            // Written with the player's name, whereas Remove and ScrollTo use the id. Newcomers
            // arrive through Move and not Init, so the row is made here if it is missing.
            Calls.Add($"Move {player.UserName} {position}");
            Row(player.UserId!);
            yield break;
        }

        public System.Collections.IEnumerator ScrollTo(string userId)
        {
            Calls.Add("ScrollTo " + userId);
            yield break;
        }

        public Node? GetItem(string userId) => _rows.GetValueOrDefault(userId);

        /// <summary>
        /// Builds the row at most once per user, so a repeated Move keeps the same nodes. The names
        /// "WinAmount/Value" and "Effects" and the tier names are the ones by which parts of the
        /// row are looked up.
        /// </summary>
        private void Row(string userId)
        {
            if (_rows.ContainsKey(userId))
                return;
            var row = Node.AddChild(new Node(userId));
            var amount = row.AddChild(new Node("WinAmount"));
            amount.AddChild(new Node("Value")).Add(new Engine.Graphics.Label());
            amount.Active = false;
            var effects = row.AddChild(new Node("Effects"));
            foreach (var tier in new[] { "5", "10", "20", "50" })
                effects.AddChild(new Node(tier));
            // Both parts start hidden, so seeing one active means the manager showed it. The tier
            // nodes themselves are not switched off here; a single active tier shows that the
            // manager turned off the rest.
            effects.Active = false;
            _rows[userId] = row;
        }
    }

    /// <summary>
    /// Lets time pass by giving RunUntil a condition that counts down a thirtieth of a second at
    /// each check, so 0.5 takes about 16 checks. The limit is one second longer than the wait, so
    /// the countdown ends first.
    /// </summary>
    private void RunFor(float seconds)
    {
        var left = seconds;
        RunUntil(() => (left -= 1f / 30) < 0, seconds + 1);
    }
}
