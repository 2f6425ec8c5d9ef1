using Game.Lobby;
using Game.Net;
using Game.NewSlots;
using Game.Slots;
using Game.Tests.Room;
using PracticeServer.Slots;

namespace Game.Tests.SlotMachines;

/// <summary>
/// Entering, playing and leaving a server-driven machine against the practice server, on bare machine scenes (Egypt's is another
/// test's).
/// </summary>
public sealed class SlotHallTests : PracticeTableTest
{
    public SlotHallTests() : base(content: typeof(SlotHallTests)) => (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, GlobalVariable.LobbyScene);

    [Template("Assets/Game/Resource/Game/Slots/3_Greek/Scenes_Greek/0_Horizontal/01_Greek_3X5Hor_Hold_20ways")]
    private static Node Greek() => new("Greek");

    private static IEnumerable<TipItem> Unavailable =>
        Scenes.Root.GetAllInChildren<TipItem>(includeInactive: true).Where(tip => tip.Content == ConstMessage.SERVICE_UNAVAILABLE);

    private static string Scene(int index) => SlotManager.SCENES[index];

    private SlotManager EnterMachine(string machineId)
    {
        SlotManager.LoadGame(machineId);
        RunUntil(() => Scenes.Find<SlotManager>() is { MachineId: not null } manager && manager.MachineId == machineId && manager.IsRunning);
        return Scenes.Find<SlotManager>()!;
    }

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

        RunUntil(() => Server.Do(server => server.Area<SlotArea>().MachineOf(server.Accounts.Find(UserId)!)) == "slot1");
        RunUntil(() => manager.Players.Count >= 4);
        Assert.All(manager.Players, player => Assert.False(string.IsNullOrEmpty(player.UserIcon)));
        Assert.DoesNotContain(manager.Players, player => player.UserId == UserId);
        RunUntil(() => UIUtil.Loading is null or { IsShown: false });
    }

    [Fact]
    public void A_machine_not_installed_still_shows_coming_soon_and_asks_the_server_nothing()
    {
        SlotManager.LoadGame("slot4");
        Tick();
        Assert.NotNull(Scenes.Find<SlotComingSoonPanel>());
        Assert.Empty(Server.Faults.Received(SlotsCmdType.REFRESH));
    }

    [Fact]
    public void A_refused_or_unsent_refresh_tells_the_player_takes_the_overlay_away_and_leaves_them_where_they_were()
    {
        Server.Faults.Refuse(SlotsCmdType.REFRESH, -100);
        SlotManager.LoadGame("slot1");
        RunUntil(() => Unavailable.Count() == 1);
        Assert.Null(Scenes.Find<SlotManager>());
        RunUntil(() => !(UIUtil.Loading?.IsShown ?? false), 1);
        Assert.False(GlobalVariable.IsOnSlot);
        Server.Faults.Clear();
        RunUntil(() => !Unavailable.Any());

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
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        using var bob = new PracticeServer.Testing.ProtocolClient(Server, "Bob");
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new { channelId = SlotManager.ChatChannelId, getPlayers = false });
        var manager = EnterMachine("slot3");

        SlotBetRsp? reply = null;
        SlotsNet.OnBet += Keep;
        Server.Do(server => server.Area<SlotArea>().Force(SlotForce.Multiple(12)));
        manager.Spin("slot3", 50);
        RunUntil(() => reply is not null);
        SlotsNet.OnBet -= Keep;
        Assert.Equal((1, 12L), (reply!.Code, reply.LineWinAmount / 1000));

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
        RunUntil(() => Server.Faults.Received(SlotsCmdType.ENTER).Length == 1);
        Server.DropConnections();
        RunUntil(() => !NetClient.Instance.Connected);
        SignIn();
        RunUntil(() => Scenes.Find<SlotManager>() is { IsRunning: true } again && again != first);

        RunUntil(() => Server.Faults.Received(SlotsCmdType.ENTER).Length == 2);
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
        RunFor(LoadingDialog.RetryAfter + 0.5f);
        UIUtil.Loading!.RetryBtn!.Click();
        RunUntil(() => Scenes.Find<SlotManager>() is { IsRunning: true } again && again != first);
        Assert.Equal(2, Server.Faults.Received(SlotsCmdType.REFRESH).Length);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("", 0)]
    [InlineData("many", 0)]
    public void A_stored_free_spin_count_reads_as_a_number_or_zero(string stored, int count)
    {
        PrefsUtil.SetString("slot4_vr_slot_freespins", stored);
        Assert.Equal(count, SlotManager.GetFreeSpinCount("slot4"));
    }

    [Fact]
    public void The_last_machine_is_kept_per_user()
    {
        Assert.Equal("slot1", SlotManager.LastMachineId);
        SlotManager.LastMachineId = "slot3";
        Assert.Equal("slot3", SlotManager.LastMachineId);
        var ana = GlobalVariable.User;
        GlobalVariable.User = new UserEntity { Id = "someone else" };
        Assert.Equal("slot1", SlotManager.LastMachineId);
        GlobalVariable.User = null;
        Assert.Equal("slot1", SlotManager.LastMachineId);
        GlobalVariable.User = ana;
    }

    private void RunFor(float seconds)
    {
        var left = seconds;
        RunUntil(() => (left -= 1f / 30) < 0, seconds + 1);
    }
}
