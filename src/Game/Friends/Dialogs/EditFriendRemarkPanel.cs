using Engine.Widgets;

namespace Game.Friends;

/// <summary>The user's own name for a friend, of 1 to 16 characters.</summary>
public sealed partial class EditFriendRemarkPanel : Dialog
{
    public const string Key = "Lobby/Friends/EditFriendRemarkPanel";
    public const int MaxLength = 16;

    private string? _userId;

    public TextInput? InputField { get; set; }

    /// <summary>Shows the panel for a friend, its field taking the keyboard so that the remark can be typed at once.</summary>
    public void Show(string? userId)
    {
        Show(true);
        _userId = userId;
        if (IsShown)
            InputField?.Select();
    }

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        var remark = InputField?.Text ?? "";
        if (remark.Length == 0)
            UIUtil.ShowTip("Please input content".Translate());
        else if (remark.Length > MaxLength)
            UIUtil.ShowTip("The content cannot exceed 16 characters".Translate());
        else
            FriendsManager.Instance.AppFriends.UpdateFriendRemark(_userId, remark, Close);
    }
}
