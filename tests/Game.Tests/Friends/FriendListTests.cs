/*
 * Runs the real client friend code against an in-process practice server, with a second player,
 * Bob, acting through HTTP posts and his own protocol connection. The constructor points the
 * client at the server and signs the local user in; after that a test changes something on the
 * server side and uses RunUntil to tick the stage until the client has caught up. MakeFriends is
 * the usual starting point, taking a request from Bob through to an entry in the list. Assertions
 * read the friend list itself or the views that follow it, such as seats, the player card, the
 * record sheet and the online notice.
 */
using System.Numerics;
using Game.Friends;
using Game.Net;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Testing;

namespace Game.Tests.Friends;

/// <summary>The client's friend list and requests against a practice server, with a second player speaking the protocol.</summary>
public sealed class FriendListTests : PracticeTableTest
{
    /// <summary>
    /// The address and token must be in place before a test first touches Friends, since the
    /// manager's requests depend on both. The token is issued inside Server.Do, where the server's
    /// accounts can be reached.
    /// </summary>
    public FriendListTests()
    {
        HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(UserId)!));
    }

    /// <summary>
    /// The token is global, so it is cleared here to keep it from reaching the next test.
    /// </summary>
    public override void Dispose()
    {
        GlobalVariable.LocalUserToken = null;
        base.Dispose();
    }

    /// <summary>
    /// Looked up through Instance on each read, so after the manager has been destroyed this gives
    /// the new manager's list and not a stale one.
    /// </summary>
    private static AppFriends Friends => FriendsManager.Instance.AppFriends;

    [Fact]
    public void An_accepted_request_lists_the_friend_once_even_when_the_addition_is_pushed_twice()
    {
        using var bob = new ProtocolClient(Server, "Bob");
        // The first read starts the manager; waiting out its load means the request below arrives
        // as a push and not as part of the initial list.
        Assert.Empty(Friends.Friends);
        RunUntil(() => !Friends.IsLoading);
        Post(bob, ApiPaths.URI_FRIENDS_APPLY, new { userId = UserId });
        RunUntil(() => Friends.Received.Data.Any(apply => apply.UserId == bob.UserId));

        Friends.Received.Approve(bob.UserId, (int)FriendsManager.ApproveType.Agreed);
        RunUntil(() => Friends.Friends.Count == 1);
        // Repeats by hand the addition that the approval already caused. The list is keyed by
        // user, so it must not grow a second entry.
        Server.Do(server => server.Accounts.Find(UserId)!.Notify("FriendAdd", server.Area<PracticeServer.Friends.FriendArea>().Status(server.Accounts.Find(bob.UserId)!)));
        RunUntil(() => NetClientIdle());

        Assert.Equal([bob.UserId], Friends.Friends.Select(friend => friend.UserId));
        Assert.Equal([bob.UserId], Friends.NewFriendIds);
        Assert.True(Friends.Friends[0].IsOnline);
        // The handled request may stay in the received list, but no longer with status 1.
        Assert.DoesNotContain(Friends.Received.Data, apply => apply.Status == 1);
    }

    [Fact]
    public void A_search_result_stops_offering_the_request_once_the_player_accepts_it()
    {
        using var bob = new ProtocolClient(Server, "Bob");
        Assert.Empty(Friends.Friends);
        RunUntil(() => !Friends.IsLoading);
        var row = FriendAddItem.Create(out var item);
        Stage.Scene.AddChild(row);
        item.Refresh(new() { UserId = bob.UserId, Nickname = "Bob" });
        Tick();
        Assert.True(item.AddBtn!.Node.Active);

        // Both steps go straight to the server, so the row can learn of the new friendship only
        // from what the server pushes.
        Post(UserId, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId });
        Post(bob, ApiPaths.URI_FRIENDS_APPROVE, new { userId = UserId, status = (int)FriendsManager.ApproveType.Agreed });
        RunUntil(() => Friends.Friends.Count == 1);
        Assert.False(item.AddBtn.Node.Active);
    }

    [Fact]
    public void A_friend_going_away_and_coming_back_changes_the_entry_and_is_announced()
    {
        // Not a using declaration, because Bob has to disconnect halfway through. His id is kept
        // for comparison with the one announced on his return.
        var bob = new ProtocolClient(Server, "Bob");
        var bobId = bob.UserId;
        MakeFriends(bob);
        var online = new List<string?>();
        Friends.OnFriendOnline += friend => online.Add(friend.UserId);

        bob.Dispose();
        RunUntil(() => !Friends.Friends[0].IsOnline);
        // Connecting again under the same nickname gives the same account, which the id comparison
        // below relies on.
        using var again = new ProtocolClient(Server, "Bob");
        RunUntil(() => online.Count == 1);
        Assert.Equal(bobId, online[0]);
        Assert.True(Friends.Friends[0].IsOnline);

        Post(again, ApiPaths.URI_FRIENDS_DELETE, new { userId = UserId });
        RunUntil(() => Friends.Friends.Count == 0);
    }

    [Fact]
    public void A_friends_card_offers_the_friend_actions_and_follows_the_friend_list_when_it_changes()
    {
        var bob = new ProtocolClient(Server, "Bob");
        var bobId = bob.UserId;
        MakeFriends(bob);
        var card = UIUtil.CreateDialog<Game.Player.Card.PlayerPanel>(Game.Player.Card.PlayerPanel.Key)!;
        // The name passed in differs from the account's nickname on purpose, so the assertions can
        // tell which source the card is showing.
        card.Show(bobId, new UserEntity { Id = bobId, Nickname = "Bob at the table" }, false);
        Tick();
        Assert.Equal((true, true, false), (card.ID!.Node.Active, card.DeleteFriendBtn!.Node.Active, card.AddFriendBtn!.Node.Active));
        Assert.Equal("Bob at the table", card.ShownUserInfo!.User!.Nickname);

        // The friend going offline is announced, and the card's user view takes the friend list's record of him.
        bob.Dispose();
        RunUntil(() => !Friends.Friends[0].IsOnline);
        Assert.Equal((bobId, "Bob"), (card.ShownUserInfo.User!.UserId, card.ShownUserInfo.User.Nickname));
    }

    [Fact]
    public void A_presence_refresh_stores_the_list_that_the_next_manager_shows_before_the_server_answers()
    {
        using var bob = new ProtocolClient(Server, "Bob");
        MakeFriends(bob);
        // Becoming friends does not write the stored copy; the status refresh does, under a key
        // that starts with the local user's id.
        Assert.DoesNotContain(bob.UserId, PrefsUtil.GetString(UserId + AppFriends.PrefsSuffix));
        Friends.RefreshStatusInternal(false);
        RunUntil(() => PrefsUtil.GetString(UserId + AppFriends.PrefsSuffix).Contains(bob.UserId, StringComparison.Ordinal));

        // Destroying the node makes the next Instance a new manager. Only one tick passes and
        // nothing waits for a reply, so the list asserted below has to come from the stored copy.
        FriendsManager.Instance.Node.Destroy();
        Tick();
        Assert.Equal([bob.UserId], FriendsManager.Instance.AppFriends.Friends.Select(friend => friend.UserId));
    }

    [Fact]
    public void A_pushed_invitation_waits_as_an_avatar_and_goes_after_thirty_seconds()
    {
        // Reading Instance is enough to bring the notification manager up before the push is sent.
        _ = Game.Init.NotifyManager.Instance;
        var invitation = new InviteJoinRoomData { UserId = "100999", UserName = "Bob", RoomId = "R", GameId = "80", RoomType = RoomTypes.Arrangement };
        Server.Do(server => server.Accounts.Find(UserId)!.Notify("InviteJoinRoom", invitation));
        RunUntil(() => InviteJoinRoomManager.Instance.Pending.Count == 1);
        Tick(2);
        var avatar = Assert.Single(InviteJoinRoomManager.Instance.AvatarView!.ItemViews);
        Assert.True(avatar.ActiveInScene, $"{avatar.Path} {avatar.Parent?.Path} {InviteJoinRoomManager.Instance.AvatarView.Node.ActiveInScene} {InviteJoinRoomManager.Instance.AvatarView.Node.Path}");
        // The limit of 40 leaves room for the thirty seconds an invitation lives.
        RunUntil(() => InviteJoinRoomManager.Instance.Pending.Count == 0, 40);
        Assert.Empty(InviteJoinRoomManager.Instance.AvatarView!.ItemViews);
    }

    [Fact]
    public void A_seated_player_wears_the_friend_mark_and_remark_while_a_friend_and_loses_them_when_removed()
    {
        using var bob = new ProtocolClient(Server, "Bob");
        RunUntil(() => !Friends.IsLoading);
        // Index 1 holds position 2, since the array counts from zero and positions from one.
        var seat = SeatLayout.Oval(6).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!.TotalPlayers[1];
        // The seat is filled while Bob is still a stranger, so the mark must later come from the
        // friend list changing and not from a fresh seat refresh.
        seat.RefreshData(new PlayerRsp { Code = 1, UserId = bob.UserId, UserName = "Bob", Position = 2 }, false);
        Tick();
        Assert.Equal("Bob", seat.NameText!.Text);

        MakeFriends(bob);
        Assert.Equal(PlayerView.FriendMark + "Bob", seat.NameText.Text);
        // The remark contains markup on purpose: it has to appear as typed, so the expected text
        // escapes the remark but not the mark in front of it.
        Friends.UpdateFriendRemark(bob.UserId, "Uncle <b>", null);
        RunUntil(() => seat.NameText.Text != PlayerView.FriendMark + "Bob");
        Assert.Equal(PlayerView.FriendMark + "Uncle <b>".AsLiteral(), seat.NameText.Text);

        Post(bob, ApiPaths.URI_FRIENDS_DELETE, new { userId = UserId });
        RunUntil(() => Friends.Friends.Count == 0);
        Assert.Equal("Bob", seat.NameText.Text);
    }

    [Fact]
    public void A_room_s_record_shows_a_friend_by_the_remark_before_the_name()
    {
        using var bob = new ProtocolClient(Server, "Bob");
        RunUntil(() => !Friends.IsLoading);
        var seats = SeatLayout.Oval(6).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        seats.TotalPlayers[1].RefreshData(new PlayerRsp { Code = 1, UserId = bob.UserId, UserName = "Bob", Position = 2 }, false);
        MakeFriends(bob);
        Friends.UpdateFriendRemark(bob.UserId, "Uncle", null);
        RunUntil(() => Friends.FindFriend(bob.UserId)?.Remark == "Uncle");

        // The template is itself a child of the list root, which is why the row is found by
        // excluding it. Single also proves that the empty seats produce no row.
        var sheet = new Node("Sheet").Add(new Sheet { Seats = seats });
        sheet.PlayerListRoot = sheet.Node.AddChild(new Node("List"));
        sheet.PlayerListItemTemplate = sheet.PlayerListRoot.AddChild(new Node("Row"));
        // The node names matter: the record finds its label by the path Content/Player.
        sheet.PlayerListItemTemplate.AddChild(new Node("Content")).AddChild(new Node("Player")).Add(new Engine.Graphics.Label());
        sheet.ShowRecord();

        var row = sheet.PlayerListRoot.Children.Single(child => child != sheet.PlayerListItemTemplate);
        Assert.Equal("(Uncle)Bob", row.Find("Content/Player")!.Get<Engine.Graphics.Label>()!.Text);
    }

    /// <summary>A room's information sheet over a given group of seats.</summary>
    private sealed class Sheet : RecordDialog
    {
        public required PlayerViewGroup Seats { get; init; }

        protected override void Copy() { }

        protected override void Rebuy() { }

        /// <summary>
        /// Gives the record the seats the test filled, in place of those of a running room.
        /// </summary>
        protected override PlayerViewGroup? GetplayerGroup() => Seats;
    }

    [Fact]
    public void A_friend_coming_online_pops_a_notice_for_three_seconds_that_then_shrinks_as_it_rises_while_the_button_returns()
    {
        var bob = new ProtocolClient(Server, "Bob");
        MakeFriends(bob);
        // Bob must be seen going offline first; the notice pops on the change to online, and he is
        // already online after MakeFriends.
        bob.Dispose();
        RunUntil(() => !Friends.Friends[0].IsOnline);
        var button = new Node("Friends").With(new Node("Icon").With(new Node("Picture")));
        Stage.Scene.AddChild(button);
        var entry = FriendPanelEntry.Attach(button.Add(new Engine.Widgets.Button()));
        var (tip, face) = (entry.OnlineTip!, entry.BaseContent!);

        using var again = new ProtocolClient(Server, "Bob");
        RunUntil(() => tip.Active);
        Assert.False(face.Active);
        // Checks just before the end, then allows 0.2 s for the change, which pins the notice's
        // length to within about a tenth of a second.
        RunFor(FriendPanelEntry.TipSeconds - 0.1f);
        Assert.True(tip.Active);
        Assert.Equal(Vector3.One, tip.LocalScale);
        RunUntil(() => face.Active, 0.2f);

        // Half way out: smaller and on its way up, then gone where it rose to.
        var leftAt = tip.LocalPosition.Y;
        RunFor(FriendPanelEntry.TipOutSeconds / 2);
        Assert.InRange(tip.LocalScale.X, 0.01f, 0.9f);
        Assert.InRange(tip.LocalPosition.Y, leftAt + 1, FriendPanelEntry.TipOutY - 1);
        RunFor(FriendPanelEntry.TipOutSeconds / 2 + 0.1f);
        // The hidden tip keeps its raised position, so the end of the rise can still be read after
        // it has gone.
        Assert.Equal((false, FriendPanelEntry.TipOutY), (tip.Active, tip.LocalPosition.Y));
    }

    /// <summary>
    /// Ticks until the stage clock has moved on by the given seconds. The limit is one second
    /// longer, so the condition ends the wait before the timeout does.
    /// </summary>
    private void RunFor(float seconds)
    {
        var end = Stage.Elapsed + seconds;
        RunUntil(() => Stage.Elapsed >= end, seconds + 1);
    }

    /// <summary>
    /// Takes a request from the other player to an entry in the list, approving it as the local
    /// user would. The first read starts the manager. It waits for exactly one friend, so call it
    /// only while the list is empty.
    /// </summary>
    private void MakeFriends(ProtocolClient other)
    {
        _ = Friends.Friends;
        Post(other, ApiPaths.URI_FRIENDS_APPLY, new { userId = UserId });
        RunUntil(() => Friends.Received.Data.Any(apply => apply.UserId == other.UserId));
        Friends.Received.Approve(other.UserId, (int)FriendsManager.ApproveType.Agreed);
        RunUntil(() => Friends.Friends.Count == 1);
    }

    /// <summary>
    /// Used as a RunUntil condition: it runs ten ticks itself, giving pushes time to arrive, and
    /// then reports true on its first call.
    /// </summary>
    private bool NetClientIdle()
    {
        Tick(10);
        return true;
    }

    /// <summary>
    /// Only the player's id is used; the request does not travel over that player's own connection.
    /// </summary>
    private void Post(ProtocolClient player, string path, object body) => Post(player.UserId, path, body);

    /// <summary>
    /// Sends a request as the given user with a newly issued token, bypassing the client's own HTTP
    /// code. It blocks for the reply without ticking the stage, so callers must follow with
    /// RunUntil before the client shows the effect. A refused request fails here and not later as a
    /// timeout.
    /// </summary>
    private void Post(string userId, string path, object body)
    {
        using var http = new HttpClient();
        var token = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(userId)!));
        http.DefaultRequestHeaders.Add("Authorization", $"Bearer {token}");
        http.DefaultRequestHeaders.Add("uid", userId);
        using var content = new StringContent(JsonUtil.ToJson(body), System.Text.Encoding.UTF8, "application/json");
        using var reply = http.PostAsync(Server.ApiUrl + path, content).GetAwaiter().GetResult();
        Assert.True(reply.IsSuccessStatusCode);
    }
}
