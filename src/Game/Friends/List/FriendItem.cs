using Engine.Widgets;
using Game.Room;
using Game.Slots;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>A row of the friend list: where the friend is, with a follow button, or an invite button when the list picks a friend.</summary>
public sealed partial class FriendItem : FriendStatusBaseItem
{
    public Button? FollowBtn { get; set; }
    public Button? InviteBtn { get; set; }
    public Action<Friend>? OnInvite { get; set; }

    /// <summary>Whether the player may follow a friend with this record from where the player is now.</summary>
    public static bool CanFollow(FriendRow data)
    {
        if (!data.Online)
            return false;
        if (data.RoomInfo is { RoomId: { Length: > 0 } roomId })
            return !GlobalVariable.IsInRoom || (RoomManager.Room is { } own && own.RoomId != roomId);
        return !string.IsNullOrEmpty(data.SlotId) && !(GlobalVariable.IsOnSlot && SlotManager.LastMachineId == data.SlotId);
    }

    /// <summary>Whether the friend already holds a seat at the player's table, so that an invitation to it offers nothing.</summary>
    public static bool IsSeatedHere(string? userId) =>
        GlobalVariable.IsInRoom && !string.IsNullOrEmpty(userId) && PlayerViewGroup.Instance.OrNull()?.GetPlayer(userId, false) is not null;

    public override void Refresh(FriendRow data)
    {
        base.Refresh(data);
        if (OnInvite is null && FollowBtn is { } follow)
        {
            var offered = CanFollow(data);
            follow.Node.Active = follow.Interactable = offered;
            follow.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                FollowDialog.CreateAndShow(data);
            });
        }
        if (InviteBtn is { } invite)
        {
            var shown = OnInvite is not null && data.Online && (GlobalVariable.IsInRoom || GlobalVariable.IsOnSlot) && !IsSeatedHere(data.UserId);
            invite.Node.Active = invite.Interactable = shown;
            invite.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                OnInvite?.Invoke(new AppFriend(data));
            });
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in new[] { FollowBtn, InviteBtn })
        {
            if (button is not null)
                button.Node.Active = button.Interactable = false;
        }
    }
}
