using Engine.Widgets;
using Game.Friends;
using Game.Tests.Lobby;

namespace Game.Tests.Friends;

/// <summary>The friend list's scroll thumb: its length is the share of the list in view, and it runs the whole track.</summary>
public sealed class FriendScrollBarTests : LobbyTest
{
    /// <summary>The view shows 500 units of list; a row in it is 128 high and the first one, with its room, 173; rows are 8 apart.</summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, 500 / (173 + 3 * 128 + 3 * 8.0))]
    [InlineData(5, 500 / (173 + 4 * 128 + 4 * 8.0))]
    [InlineData(7, 500 / (173 + 6 * 128 + 6 * 8.0))]
    public void The_thumb_is_as_long_as_the_share_of_the_list_in_view_and_hides_when_all_of_it_fits(int friends, double? share)
    {
        var bar = OpenWith(friends);
        if (share is null)
        {
            Assert.False(bar.Thumb.ActiveInScene);
            return;
        }
        Assert.True(bar.Thumb.ActiveInScene);
        Assert.Equal(500, bar.View.Viewport.Height, 0.5);
        Assert.Equal(share.Value, bar.Thumb.AnchorMax.Y - bar.Thumb.AnchorMin.Y, 0.01);
        Assert.Equal(1, bar.Thumb.AnchorMax.Y, 0.001);

        bar.View.Normalized = bar.View.Normalized with { Y = 0 };
        Tick();
        Assert.Equal(0, bar.Thumb.AnchorMin.Y, 0.001);
    }

    [Fact]
    public void A_long_list_keeps_a_thumb_that_can_still_be_taken_hold_of()
    {
        var bar = OpenWith(0, extra: 60);
        Assert.Equal(0.1, bar.Thumb.AnchorMax.Y - bar.Thumb.AnchorMin.Y, 0.001);
    }

    private ScrollBar OpenWith(int friends, int extra = 0)
    {
        FriendSamples.Seed();
        var id = GlobalVariable.User!.Id;
        var rows = FriendSamples.Rows().Take(friends).ToList();
        rows.AddRange(Enumerable.Range(0, extra).Select(n => new Game.Common.Http.Friends { UserId = $"2{n:D5}", Nickname = $"Friend {n}" }));
        PrefsUtil.SetString(id + AppFriends.PrefsSuffix, JsonUtil.ToJson(rows));
        PrefsUtil.SetString(id + "_friends_receive_requests", "[]");
        var panel = UIUtil.CreateDialog<FriendPanel>(FriendPanel.Key)!;
        panel.Show(null, null, null);
        Pass(2);
        return panel.Node.GetInChildren<ScrollBar>()!;
    }
}
