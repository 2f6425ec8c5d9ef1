using Engine.Widgets;

namespace Game.Friends;

/// <summary>The player found by id, with an add button unless already a friend.</summary>
public sealed partial class FriendAddItem : FriendBaseItem
{
    public Button? AddBtn { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            FriendsManager.Instance.AppFriends.Sent.ApplyFriend(_friend?.UserId, _friend?.Nickname, fromSearch: true);
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        AddBtn?.Node.Active = FriendsManager.Instance.AppFriends.FindFriend(_friend?.UserId) is null;
    }
}
