using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

/// <summary>One inviting friend in the strip: the avatar with its running ring, and a bubble saying to what.</summary>
public sealed partial class InviteAvatarItem : Component
{
    public const float BubbleInSeconds = 1;
    public const float BubbleOutSeconds = 6;

    private const string ShowCall = "showDetail";
    private const string CloseCall = "closeDetail";

    public Image? UserIcon { get; set; }

    /// <summary>The ring round the avatar that runs down with the invitation, where the item has one rather than a bar.</summary>
    public Image? Ring { get; set; }
    public ProgressBarTimer? Timer { get; set; }
    public Node? Detail { get; set; }
    public Label? DetailNicknameTip { get; set; }
    public Label? DetailGameName { get; set; }
    public Node? Content { get; set; }

    public InviteJoinRoomData? Invitation { get; private set; }

    /// <summary>Whether the bubble stands to the left of the strip rather than below the avatar.</summary>
    public bool BubbleBeside { get; private init; }

    /// <summary>The second line of the bubble: the game and its kind, or the machine; null leaves the template's text.</summary>
    public static string? GameLine(InviteJoinRoomData data)
    {
        if (!string.IsNullOrEmpty(data.RoomId))
        {
            if (data.GameId is null || !FriendGames.GameTitles.ContainsKey(data.GameId))
                return null;
            return FriendGames.RoomTitle(data.GameId, data.RoomType, data.RealGameId).TrimEnd(' ', '-');
        }
        return string.IsNullOrEmpty(data.SlotId) ? null : FriendGames.SlotTitle(data.SlotId);
    }

    public void SetData(InviteJoinRoomData data)
    {
        Invitation = data;
        HttpManager.Instance.LoadImage(data.UserIcon, UserIcon);
        var remark = FriendsManager.Instance.AppFriends.FindFriend(data.UserId)?.Remark;
        var name = string.IsNullOrEmpty(remark) ? data.UserName ?? "" : remark;
        DetailNicknameTip?.Text = name + " " + "invite you to".Translate();
        if (GameLine(data) is { } line)
            DetailGameName?.Text = line;
        Ring?.FillAmount = 1;
        Timer?.StartCount(InviteJoinRoomManager.Duration, Ring is null ? null : ShowLeft, null);
        Get<Button>()?.OnClick.Set(() => InviteJoinRoomManager.Instance.ShowInviteJoinRoomPanel());
        Content?.RestartTweens("Show");
        After(BubbleInSeconds, ShowDetailAnimation, ShowCall);
        After(BubbleOutSeconds, CloseDetailAnimation, CloseCall);
    }

    private void ShowLeft(float share) => Ring?.FillAmount = share;

    public void CloseDetail()
    {
        Cancel(ShowCall);
        Cancel(CloseCall);
        CloseDetailAnimation();
    }

    public void ShowDetailAnimation()
    {
        // Beside the strip, the bubble moves past the older avatars to the left of this one.
        if (BubbleBeside && Detail is not null)
        {
            var before = Node.Parent?.Children.TakeWhile(sibling => sibling != Node).Count(static sibling => sibling.Active) ?? 0;
            Detail.AnchoredPosition = new(-before * (Node.SizeDelta.X + InviteAvatarAdapterView.Gap) - Space.S, 0);
        }
        Detail?.Active = true;
        Detail?.RestartTweens(Dialog.ShowTween);
    }

    public void CloseDetailAnimation() => Detail?.Active = false;
}
