/*
 * Follows the invite-back list of one player: a friend stands in it until invited, and the
 * invitation moves the reward ladder on by one. The friendship must be made first, since the list
 * is drawn from friends.
 */
using Game.Common.Http;

namespace PracticeServer.Tests;

public class BackInviteTests : CardRoom
{
    [Fact]
    public async Task A_friend_invited_back_leaves_the_list_and_readies_the_first_step_of_the_ladder()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        await Post(ann, ApiPaths.URI_FRIENDS_APPLY, new { userId = bob.UserId });
        await Post(bob, ApiPaths.URI_FRIENDS_APPROVE, new { userId = ann.UserId, status = 2 });

        var status = (await Post(ann, ApiPaths.URI_INVITE_BACKSTATUS, new { }))["data"]!;
        Assert.Equal(bob.UserId, (string?)status["users"]!.AsArray().Single()!["thirdPartyId"]);
        Assert.Equal(0, (int)status["rewards"]![0]!["status"]!);

        // The invite type decides: "BindNew" is refused for someone who is already a friend, and
        // "BindBack" is taken.
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URI_FRIENDS_INVITE, new { ids = bob.UserId, inviteType = "BindNew" }))["code"]!);
        var invited = await Post(ann, ApiPaths.URI_FRIENDS_INVITE, new { ids = bob.UserId, loginType = "", onlyReg = false, inviteType = "BindBack" });
        Assert.Equal((200, "1000"), ((int)invited["code"]!, (string?)invited["extra"]));

        status = (await Post(ann, ApiPaths.URI_INVITE_BACKSTATUS, new { }))["data"]!;
        Assert.Empty(status["users"]!.AsArray());
        // One friend brought back makes the progress 1 and turns the first step's status from 0 to
        // 1.
        Assert.Equal((1, 1), ((int)status["rewardProgress"]!, (int)status["rewards"]![0]!["status"]!));

        // A friend already brought back, or someone who is no friend, is not counted again.
        using var cid = SignIn("Cid");
        await Post(ann, ApiPaths.URI_FRIENDS_INVITE, new { ids = $"{bob.UserId},{cid.UserId}", inviteType = "BindBack" });
        Assert.Equal(1, (int)(await Post(ann, ApiPaths.URI_INVITE_BACKSTATUS, new { }))["data"]!["rewardProgress"]!);
    }
}
