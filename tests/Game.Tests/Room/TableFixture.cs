/*
 * Lets tests run a RoomHandler without a server. The Push methods pass a message straight to the
 * protected method that handles it, and the overridden senders and prompts write to lists that the
 * test reads afterwards. The main view is cut down to a players node and a start button, while
 * seats come from the oval layout. Rooms builds the records to push, and HoldemRules stands as the
 * rules type the handler needs.
 */
using Engine.Widgets;
using Game.Room;

namespace Game.Tests.Room;

/// <summary>A room handler whose outgoing commands, prompts and scene loads are recorded instead of sent.</summary>
public class RecordingHandler<TRules> : RoomHandler<TRules> where TRules : ParameterPack
{
    /// <summary>
    /// Holds commands in the order they were issued, by name; joining a match room also adds the
    /// room's id.
    /// </summary>
    public List<string> Sent { get; } = [];
    public List<string> Prompts { get; } = [];
    /// <summary>
    /// The click action is kept with the message, so a test can answer a prompt by invoking it.
    /// </summary>
    public List<(string Message, Action? Clicked)> Alerts { get; } = [];
    public int LobbyLoads { get; private set; }
    public int Seats { get; set; } = 6;
    public bool LoggedIn { get; set; } = true;
    /// <summary>
    /// Hides the base property to make the button readable from tests; CreateMain has to assign
    /// through base because this one has no setter.
    /// </summary>
    public new Button? StartGameBtn => base.StartGameBtn;

    // Each message as the socket would deliver it.
    public void Push(PlayerStatusRsp rsp) => OnPlayerStatus(rsp);
    public void Push(ComebackRoomRsp rsp) => OnComebackRoom(rsp);
    public void PushOnline(PlayerRsp rsp) => OnPlayerOnline(rsp);
    public void PushLeave(PlayerRsp rsp) => OnLeaveRoom(rsp);
    public void Push(JoinMatchRoomRsp rsp) => OnJoinMatchRoom(rsp);
    public void Push(MergeRoomTipRsp rsp) => OnMergeRoomTip(rsp);
    public void Push(PlayerReadyRsp rsp) => OnPlayerReady(rsp);
    /// <summary>
    /// Both messages share one type, so the flag decides which one this is: true for a vote in
    /// progress, false for the dismissal itself.
    /// </summary>
    public void Push(DismissRoomRsp rsp, bool voting) { if (voting) OnDismissingRoom(rsp); else OnDismissRoom(rsp); }
    public void Push(DismissingVotingRsp rsp) => OnDismissingVoting(rsp);
    public void Push(InviteFriendsRsp rsp) => OnInviteFriends(rsp);
    public void PushChat(ChatSendMessageRsp rsp) => OnChatSendMessage(rsp);
    public void Push(ItemCostRsp rsp) => OnItemCost(rsp);
    /// <summary>
    /// Throws from inside the game queue, not in the caller, so a test can see how the handler
    /// deals with a failing step.
    /// </summary>
    public void Fail(string message) => EnqueueGame(() => throw new InvalidOperationException(message));
    public void Queue(IEnumerator steps) => EnqueueGame(steps);

    public override void RefreshPlayerStatus() => Sent.Add("PlayerStatus");
    public override void ComebackRoom() => Sent.Add("ComebackRoom");
    public override void PlayerReady(bool playAudio, PlayerReadyPara? para) => Sent.Add("PlayerReady");
    public override void DismissRoom() => Sent.Add("DismissRoom");

    protected override bool IsLoggedIn => LoggedIn;
    protected override void SendJoinMatchRoom(JoinMatchRoomPara para) => Sent.Add($"JoinMatchRoom {para.RoomId}");
    protected override void SendLeaveRoom() => Sent.Add("LeaveRoom");
    protected override void LoadLobby() => LobbyLoads++;
    protected override void ShowTip(string message) => Prompts.Add(message);
    protected override void ShowTipError(string message) => Prompts.Add(message);
    protected override void ShowHandleError() => Prompts.Add("error");
    protected override void ShowAlert(string message, Action? clicked, bool showCancel = false) => Alerts.Add((message, clicked));

    /// <summary>
    /// Only the first action is recorded; the second choice and both button texts are dropped.
    /// </summary>
    protected override void ShowSelectedAlert(string message, Action first, Action second, string firstText, string secondText) =>
        Alerts.Add((message, first));

    /// <summary>
    /// Builds the dialog directly under the scene root, and gives null if the template or its
    /// component is not found.
    /// </summary>
    protected override TDialog? CreateDialog<TDialog>(string key) where TDialog : class =>
        Templates.Instantiate(key, Scenes.Root)?.Get<TDialog>();

    protected override void CreateMain()
    {
        PlayerNode = Node.AddChild(new Node("Players"));
        base.StartGameBtn = Node.AddChild(new Node("Start")).Add(new Button());
    }

    /// <summary>
    /// The full name is needed because SeatLayout alone would mean this class's own method.
    /// </summary>
    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => global::Game.Room.SeatLayout.Oval(numsOfPlayer);

    /// <summary>A bare layout of that many seats, each with a ready mark.</summary>
    public static PlayerViewGroup SeatLayout(int seats)
    {
        var root = new Node("Layout");
        var group = root.Add(new PlayerViewGroup());
        for (var i = 0; i < seats; i++)
        {
            var seat = root.AddChild(new Node($"Seat{i}"));
            var view = seat.Add(new PlayerView { ReadyMark = seat.AddChild(new Node("Ready")) });
            // Seats are added in index order, so TotalPlayers[i] is the node named Seat followed
            // by i.
            group.TotalPlayers.Add(view);
        }
        return group;
    }
}

public sealed class HoldemRules : ParameterPack;

/// <summary>Builds room records the way the server sends them.</summary>
public static class Rooms
{
    public const string Me = "me";

    /// <summary>
    /// Raw, Wallets and Props are not set; a test that needs them fills them in on the returned
    /// object.
    /// </summary>
    public static PlayerRsp Seated(string id, int position, bool ready = false) => new()
    {
        Code = 1,
        UserId = id,
        UserName = "Player " + id,
        Position = position,
        Ready = ready,
        Online = true,
    };

    /// <summary>
    /// The room holds six seats and names Me as host whatever players are passed, so a record
    /// without Me still has that host.
    /// </summary>
    public static ComebackRoomRsp Record(RoomTypes type, RoomStatus status, params PlayerRsp[] players) => new()
    {
        Code = 1,
        RoomId = "r1",
        RoomCode = "123456",
        RoomType = type,
        Status = status,
        MaxNumberOfPlayers = 6,
        BeginPlayersCount = 2,
        HostId = Me,
        Players = [.. players],
        RulesStr = "{}",
    };
}
