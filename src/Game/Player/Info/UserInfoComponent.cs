using Engine.Graphics;
using Game.Friends;

namespace Game.Player;

/// <summary>
/// A user in a few words: id, name with the friend remark, avatar, head frame and in-room gift. Each element shows only where the
/// template wires it; fields the record leaves empty show empty.
/// </summary>
public sealed class UserInfoComponent : Component
{
    private const string ExpireOtherCall = "ExpireGiftFromOther";
    private const string ExpireOwnCall = "ExpireGiftFromOwn";

    private RedisUserInfo? _user;

    public Label? UserIdText { get; set; }
    public Label? UserNameText { get; set; }
    public Image? UserIconImage { get; set; }
    public CustomSkinSourceComponent? HeadFrameSkin { get; set; }
    public Image? GiftInRoomImage { get; set; }

    public RedisUserInfo? User => _user;

    /// <summary>
    /// Rings an avatar of <paramref name="size"/> with a user's head frame in place of its plain ring; the source it returns names the
    /// frame (the default until told).
    /// </summary>
    public static CustomSkinSourceComponent FrameAvatar(Image avatar, float size)
    {
        var frame = new Node("HeadFrame") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(size * PropArt.FrameScale) };
        var source = frame.Add(new CustomSkinSourceComponent());
        frame.Add(new SkinComponent { PropType = PropType.HeadFrame });
        avatar.Node.Find("Frame")?.Active = false;
        avatar.Node.AddChild(frame);
        return source;
    }

    public void Refresh(RedisUserInfo user)
    {
        _user = user;
        UserIdText?.Text = user.UserId ?? "";
        UserNameText?.Text = AppFriends.NameWithRemark(user.UserId, user.Nickname);
        HttpManager.Instance.LoadImage(user.Avatar, UserIconImage);
        HeadFrameSkin?.Refresh(user.PropHeadFrame);

        // Rows are recycled, so the expiry of the gift shown before must not reach the new user.
        Cancel(ExpireOtherCall);
        Cancel(ExpireOwnCall);
        RefreshGift();
    }

    protected override void OnCreate()
    {
        if (_user is null)
            GiftInRoomImage?.Node.Active = false;
    }

    private void RefreshGift()
    {
        if (GiftInRoomImage is not { } image || _user is not { } user)
            return;
        var now = Time.UnixMilliseconds;
        if (Valid(user.GiftInRoomOther, user.GiftInRoomOtherExpireTime, now))
            ShowGift(image, user.GiftInRoomOther, user.GiftInRoomOtherExpireTime, now, ExpireOtherCall, () => user.GiftInRoomOther = null!);
        else if (Valid(user.GiftInRoom, user.GiftInRoomExpireTime, now))
            ShowGift(image, user.GiftInRoom, user.GiftInRoomExpireTime, now, ExpireOwnCall, () => user.GiftInRoom = null!);
        else
            image.Node.Active = false;
    }

    private void ShowGift(Image image, string giftId, long expiry, long now, string callName, Action expire)
    {
        image.Node.Active = true;
        HttpManager.Instance.LoadImage(GlobalVariable.Props.Find(prop => prop.Id == giftId)?.Icon, image);
        if (expiry > now)
        {
            After((expiry - now) / 1000f, () =>
            {
                expire();
                RefreshGift();
            }, callName);
        }
    }

    private static bool Valid(string? giftId, long expiry, long now) => !string.IsNullOrEmpty(giftId) && (expiry <= 0 || expiry > now);
}
