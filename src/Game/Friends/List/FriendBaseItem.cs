/*
 * Binds one friend record to a row's widgets and follows changes to that friend while the row is
 * enabled. Refresh stores the record and writes it out; OnStart repeats this for a record given
 * earlier, and OnFriendUpdate does so when the changed friend has the same id. Derived rows build
 * on these virtual steps and share the record through _friend, which is null until the first
 * Refresh.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>What every friend row shares: the picture, name and id, and a press that opens the player's card.</summary>
public class FriendBaseItem : Component
{
    public const string PlayerPanelKey = "Lobby/Players/PlayerPanel";

    protected FriendRow? _friend;

    [NotCopied]
    private Button? _button;

    /// <summary>
    /// Read once, in OnCreate, so it must be set before then; FriendInviteJoinRoomItem sets it to
    /// false as it is constructed.
    /// </summary>
    public bool CanShowDetail { get; set; } = true;

    public Image? HeadImage { get; set; }
    public Label? UserNameText { get; set; }
    public Label? UserIdText { get; set; }

    public Color StatusOnlineColor { get; set; } = new(0.627f, 0.705f, 0.76f, 1);

    /// <summary>
    /// The muted text of the theme: the slate (0.275, 0.356, 0.45) that offline friends would otherwise wear all but vanishes on
    /// the rows' violet.
    /// </summary>
    public Color StatusOfflineColor { get; set; } = Palette.Muted;

    public FriendRow? Record => _friend;

    public virtual void Refresh(FriendRow data)
    {
        _friend = data;
        // With the remark "Al" and the nickname "Bob" the label reads "(Al)Bob".
        UserNameText?.Text = DisplayName(data.Remark, data.Nickname);
        UserIdText?.Text = "ID: " + data.UserId;
        // A UserInfoComponent in the row takes over the picture. Without one, an empty avatar
        // address starts no load and the image keeps what it shows.
        if (Node.GetInChildren<Player.UserInfoComponent>() is { } info)
            info.Refresh(data);
        else if (HeadImage is not null && !string.IsNullOrEmpty(data.Avatar))
            HttpManager.Instance.LoadImage(data.Avatar, HeadImage);
    }

    /// <summary>A remark goes before the name in brackets.</summary>
    public static string DisplayName(string? remark, string? nickname) =>
        string.IsNullOrEmpty(remark) ? nickname ?? "" : $"({remark}){nickname}";

    public virtual void OnFriendUpdate(Friend data)
    {
        // The event reports changes to any friend, so each row picks out its own by id.
        if (_friend is not null && data is AppFriend app && _friend.UserId == app.UserId)
            Refresh(app._friend);
    }

    public void OpenPlayerPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        // A record without an id has no card to open, so the press shows a tip instead.
        if (string.IsNullOrEmpty(_friend?.UserId))
        {
            UIUtil.ShowTip("The player has not entered the game. Invite him to get a gold reward".Translate());
            return;
        }
        LobbyManager.OpenPlayerPanel(_friend.UserId);
    }

    protected override void OnCreate()
    {
        _button = Get<Button>();
        if (_button is not null)
        {
            // With details off the button is disabled as well as left without the handler.
            _button.Interactable = CanShowDetail;
            if (CanShowDetail)
                _button.OnClick.Add(OpenPlayerPanel);
        }
    }

    protected override void OnStart()
    {
        if (_friend is not null)
            Refresh(_friend);
    }

    protected override void OnEnable() => FriendsManager.Instance.AppFriends.OnFriendUpdate += OnFriendUpdate;

    /// <summary>
    /// Pairs with OnEnable, so a disabled row no longer reacts; the check covers AppFriends having
    /// been destroyed first.
    /// </summary>
    protected override void OnDisable()
    {
        if (FriendsManager.Instance.AppFriends is { IsAlive: true } friends)
            friends.OnFriendUpdate -= OnFriendUpdate;
    }
}
