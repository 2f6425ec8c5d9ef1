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
        ShowAddButton();
    }

    // A request accepted while the result is on screen makes the player a friend: the add button goes with it.
    protected override void OnEnable()
    {
        base.OnEnable();
        FriendsManager.Instance.AppFriends.OnFriendsUpdate += OnFriendsUpdate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (FriendsManager.Instance.AppFriends is { IsAlive: true } friends)
            friends.OnFriendsUpdate -= OnFriendsUpdate;
    }

    private void OnFriendsUpdate(List<Friend> list) => ShowAddButton();

    private void ShowAddButton() => AddBtn?.Node.Active = FriendsManager.Instance.AppFriends.FindFriend(_friend?.UserId) is null;
}
