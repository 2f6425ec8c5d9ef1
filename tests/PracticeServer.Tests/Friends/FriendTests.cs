/*
 * Plays friend requests, invitations, blacklists and privacy settings between players signed in to
 * one practice server. Each action goes out through Post, whose reply holds a code, data and
 * sometimes extra, and what the server pushes to the other side is read from that player's inbox
 * by Notices. The code inside the reply tells success from refusal. Notices takes nothing out of
 * the inbox, so the tests pick with Last or Single where it matters which push is meant.
 */
using System.Text.Json.Nodes;
using Game.Common.Http;
using PracticeServer.Testing;

namespace PracticeServer.Tests;

public class FriendTests : CardRoom
{
    [Fact]
    public async Task A_request_accepted_lists_both_once_and_a_delete_tells_both()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        var sent = await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId, source = "searchId" });
        // The reply's status 1 is a request still waiting; the approvals below answer it with 2 to
        // accept, 3 to refuse and 4 to ignore.
        Assert.Equal((200, 1), ((int)sent["code"]!, (int)sent["data"]!["status"]!));
        Assert.Contains(Notices(bob), notice => notice.Type == "FriendApply");
        var waiting = (await Post(bob, ApiPaths.URI_FRIENDS_APPROVELIST, new { }))["data"]!.AsArray();
        Assert.Equal(ann.UserId, (string?)waiting.Single()!["userId"]);

        Assert.Equal(200, (int)(await Post(bob, ApiPaths.URI_FRIENDS_APPROVE, new { userId = ann.UserId, status = 2 }))["code"]!);
        // The result goes to the one who asked, while FriendAdd goes to both, each naming the
        // other player.
        Assert.Contains(Notices(ann), notice => notice.Type == "FriendApplyResult" && (int)notice.Data!["status"]! == 2);
        Assert.Equal(bob.UserId, (string?)Notices(ann).Last(notice => notice.Type == "FriendAdd").Data!["userId"]);
        Assert.Equal(ann.UserId, (string?)Notices(bob).Last(notice => notice.Type == "FriendAdd").Data!["userId"]);
        var list = (await Post(ann, ApiPaths.URI_FRIENDS_LISTALL, new { }))["data"]!.AsArray();
        Assert.Equal((bob.UserId, true), ((string?)list.Single()!["userId"], (bool)list.Single()!["online"]!));
        Assert.Equal("4040", (string?)list.Single()!["propHeadFrame"]);
        // Bob changes his head frame after the friendship was made, and Ann's next list must show
        // 4041 instead of 4040, so the list has to follow the friend's present state and not a
        // copy from the day they met.
        await Post(bob, ApiPaths.URI_USER_PROP_SET_USED, new { propId = "4041" });
        Assert.Equal("4041", (string?)(await Post(ann, ApiPaths.URI_FRIENDS_LISTALL, new { }))["data"]![0]!["propHeadFrame"]);

        // A remark of 17 characters is refused with 400, while the five of "Bobby" are stored and
        // come back in the list.
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URI_FRIENDS_UPDATE, new { userId = bob.UserId, remark = new string('x', 17) }))["code"]!);
        await Post(ann, ApiPaths.URI_FRIENDS_UPDATE, new { userId = bob.UserId, remark = "Bobby" });
        Assert.Equal("Bobby", (string?)(await Post(ann, ApiPaths.URI_FRIENDS_LISTALL, new { }))["data"]![0]!["remark"]);

        await Post(ann, ApiPaths.URI_FRIENDS_DELETE, new { userId = bob.UserId });
        // FriendDel carries the other player's id as a bare string, unlike FriendAdd, whose data
        // is an object with a userId.
        Assert.Equal(bob.UserId, Notices(ann).Last(notice => notice.Type == "FriendDel").Data!.GetValue<string>());
        Assert.Equal(ann.UserId, Notices(bob).Last(notice => notice.Type == "FriendDel").Data!.GetValue<string>());
        // Ann did the deleting, so an empty list on Bob's side shows that the link went in both
        // directions.
        Assert.Empty((await Post(bob, ApiPaths.URI_FRIENDS_LISTALL, new { }))["data"]!.AsArray());
    }

    [Fact]
    public async Task An_ignored_request_can_still_be_refused_and_the_sender_hears_only_the_refusal()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId });
        // Status 4 ignores the request: Ann is told nothing, and the request stays open, which is
        // why the refusal after it still answers 200.
        await Post(bob, ApiPaths.URI_FRIENDS_APPROVE, new { userId = ann.UserId, status = 4 });
        Assert.DoesNotContain(Notices(ann), notice => notice.Type == "FriendApplyResult");
        Assert.Equal(200, (int)(await Post(bob, ApiPaths.URI_FRIENDS_APPROVE, new { userId = ann.UserId, status = 3 }))["code"]!);
        // Single fails on a second result, so it also proves that the ignoring never reached Ann
        // later on.
        Assert.Equal(3, (int)Notices(ann).Single(notice => notice.Type == "FriendApplyResult").Data!["status"]!);
        Assert.Equal(3, (int)(await Post(ann, ApiPaths.URI_FRIENDS_APPLYLIST, new { }))["data"]![0]!["status"]!);
    }

    [Fact]
    public async Task A_claimed_invitation_step_answers_the_wallets_with_the_goods_as_text_in_extra_and_only_once()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        // Bob names Ann as his inviter, which is what makes step 1 claimable for her.
        await Post(bob, ApiPaths.URI_INVITE_BIND, new { inviteId = ann.UserId });
        var claim = await Post(ann, ApiPaths.URI_INVITE_AWARD, new { id = 1 });
        Assert.Equal(200, (int)claim["code"]!);
        var chips = claim["data"]!.AsArray().Single(wallet => (string?)wallet!["type"] == "Sub1")!;
        // The wallet amount may hold more than the award, so it is only checked for at least
        // 50,000; the exact award is read from extra below.
        Assert.True((long)chips["amount"]! >= 50_000);
        // The goods are JSON within JSON: extra is a string that parses to an object, and its
        // "bundle" is again a string to be parsed before Sub1 can be read.
        var goods = JsonNode.Parse(claim["extra"]!.GetValue<string>())!;
        Assert.Equal(50_000, (long)JsonNode.Parse((string)goods["bundle"]!)!["Sub1"]!);
        Assert.NotEqual(200, (int)(await Post(ann, ApiPaths.URI_INVITE_AWARD, new { id = 1 }))["code"]!);
    }

    [Fact]
    public async Task Matchmaking_seats_a_player_away_from_those_on_their_blacklist()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        // Bob sits down first, so his room is there for matchmaking to choose or to avoid.
        var bobs = bob.JoinMatch(Holdem).Room.RoomId;
        Assert.Equal(200, (int)(await Post(ann, ApiPaths.URI_MATCH_BLACKLIST_ADD, new { targetUserId = bob.UserId, reason = "1" }))["code"]!);

        Assert.NotEqual(bobs, ann.JoinMatch(Holdem).Room.RoomId);
        // Cy is the control: landing in Bob's room shows that it still took players, so Ann was
        // kept out by her blacklist and not by a full table.
        using var cy = SignIn("Cy");
        Assert.Equal(bobs, cy.JoinMatch(Holdem).Room.RoomId);
    }

    [Fact]
    public async Task A_robot_takes_a_request_and_counts_as_online()
    {
        using var ann = SignIn("Ann");
        var robot = Host.Do(server => server.Accounts.Robots.First().Id);
        await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = robot });
        // Nobody approves on the robot's behalf. The clock is moved three seconds on, and the
        // server then runs until the robot's own acceptance reaches Ann as a FriendAdd.
        Clock.Advance(TimeSpan.FromSeconds(3));
        RunUntil(() => Notices(ann).Any(notice => notice.Type == "FriendAdd"));
        var status = (await Post(ann, ApiPaths.URI_FRIENDS_LISTSTATUS, new { userIds = new[] { robot } }))["data"]!.AsArray();
        Assert.True((bool)status.Single()!["online"]!);
    }

    [Fact]
    public async Task Blocking_requests_and_public_invitations_holds_across_sign_ins()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        // The two settings are separate: one stops friend requests, the other names the room types
        // that Bob may not be invited to. "Arrangement" is therefore refused below while
        // "Invitation" still passes.
        await Post(bob, ApiPaths.URL_UPDATE_USERSETTING, new { disableApplyFriend = true, disableInviteRoomTypes = "Arrangement" });
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId }))["code"]!);
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URL_CHECK_USER_INVITE, new { uid = bob.UserId, roomType = "Arrangement" }))["code"]!);
        Assert.Equal(200, (int)(await Post(ann, ApiPaths.URL_CHECK_USER_INVITE, new { uid = bob.UserId, roomType = "Invitation" }))["code"]!);

        // Signing out and in again under the same name must find the setting as it was. The using
        // above disposes this client a second time when the test ends, so Dispose has to bear two
        // calls.
        bob.Dispose();
        using var again = SignIn("Bob");
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId }))["code"]!);
    }

    [Fact]
    public async Task Only_a_known_id_of_six_or_seven_characters_finds_a_player()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        var found = await Post(ann, ApiPaths.URI_SIMPLE_USER_INFO, new { uid = bob.UserId });
        Assert.Equal((6, "Bob"), (bob.UserId.Length, (string?)found["data"]!["nickname"]));
        // Cutting the known six-character id to five must give 404, so part of an id does not
        // match; the seven-character id after it has an allowed length but belongs to nobody.
        Assert.Equal(404, (int)(await Post(ann, ApiPaths.URI_SIMPLE_USER_INFO, new { uid = bob.UserId[..5] }))["code"]!);
        Assert.Equal(404, (int)(await Post(ann, ApiPaths.URI_SIMPLE_USER_INFO, new { uid = "9999999" }))["code"]!);
    }

    [Fact]
    public async Task A_relayed_invitation_carries_its_real_sender_and_nothing_else_is_relayed()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        // The data claims another sender's id and name. The server must put Ann's own in their
        // place and leave the slotId as she sent it.
        var forged = new { userIds = new[] { bob.UserId }, type = "InviteJoinRoom", data = new { userId = "999999", userName = "Admin", slotId = "slot1" } };
        await Post(ann, ApiPaths.URI_NOTIFY_SEND, new { data = new[] { forged } });
        var notice = Notices(bob).Single(notice => notice.Type == "InviteJoinRoom");
        Assert.Equal((ann.UserId, "Ann", "slot1"), ((string?)notice.Data!["userId"], (string?)notice.Data["userName"], (string?)notice.Data["slotId"]));

        // The same route refuses a type that is not an invitation, so a player cannot have a
        // system alert shown to someone else.
        var alert = new { userIds = new[] { bob.UserId }, type = "SysAlertShow", data = new { content = "Send me your gems" } };
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URI_NOTIFY_SEND, new { data = new[] { alert } }))["code"]!);
    }

    /// <summary>
    /// Picks the "Notify" messages out of the inbox in order and splits each one's JSON into type
    /// and data; data is null when the message has none.
    /// </summary>
    private static List<(string? Type, JsonNode? Data)> Notices(ProtocolClient player) =>
    [
        .. player.Inbox.Where(message => message.Name == "Notify").Select(message => JsonNode.Parse(message.Json!)!)
            .Select(node => ((string?)node["type"], node["data"])),
    ];
}
