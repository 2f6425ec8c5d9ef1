/*
 * Shows the stored blocks as toggles and posts all of them whenever one changes; a toggle that is
 * on means blocked. OnCreate takes the cached setting, OnStart draws it and only then attaches the
 * handlers, and Switch edits the list of room types before UpdateUserSetting sends it. The cached
 * setting changes only after the server accepts.
 */
using Engine.Widgets;

namespace Game.Friends;

/// <summary>The player's blocks, kept on the server: friend requests, and invitations to public or private tables.</summary>
public sealed partial class FriendSettingPage : Component
{
    /// <summary>
    /// Holds RoomTypes member names, each at most once. The names themselves are sent to the
    /// server, so renaming a member changes what is stored.
    /// </summary>
    private readonly List<string> _disableInviteRoomTypes = [];

    private UserSettingEntity? _userSetting;

    public Toggle? InvitePublicTableMessage { get; set; }
    public Toggle? InvitePrivateTableMessage { get; set; }
    public Toggle? FriendRequest { get; set; }

    public IReadOnlyList<string> DisableInviteRoomTypes => _disableInviteRoomTypes;

    public void UpdateUserSetting()
    {
        FriendPanel.ShowLoading(true);
        // Both values are read before the request, so the reply caches what was sent even if a
        // toggle has moved since.
        var blockRequests = FriendRequest?.IsOn == true;
        var types = string.Join(",", _disableInviteRoomTypes);
        var body = new JsonObject { ["disableApplyFriend"] = blockRequests, ["disableInviteRoomTypes"] = types };
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URL_UPDATE_USERSETTING, body, reply =>
        {
            FriendPanel.ShowLoading(false);
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            UIUtil.ShowDone();
            var setting = GlobalVariable.UserSetting ??= new UserSettingEntity();
            setting.DisableApplyFriend = blockRequests ? 1 : 0;
            // No blocked types is cached as null; OnStart treats null and empty text alike.
            setting.DisableInviteRoomTypes = types.Length == 0 ? null! : types;
        }, _ =>
        {
            FriendPanel.ShowLoading(false);
            UIUtil.ShowNetworkError();
        });
    }

    protected override void OnCreate()
    {
        foreach (var toggle in new[] { InvitePublicTableMessage, InvitePrivateTableMessage, FriendRequest })
            toggle?.SetWithoutNotify(false);
        _userSetting = GlobalVariable.UserSetting;
    }

    protected override void OnStart()
    {
        if (_userSetting is { } setting)
        {
            if (!string.IsNullOrEmpty(setting.DisableInviteRoomTypes))
            {
                _disableInviteRoomTypes.Clear();
                // Distinct matters because Switch removes just one entry:
                // "Arrangement,Arrangement" becomes a single name that one switch-off clears.
                // Names without a toggle here are kept and sent back.
                _disableInviteRoomTypes.AddRange(setting.DisableInviteRoomTypes.Split(',').Distinct());
                InvitePublicTableMessage?.SetWithoutNotify(_disableInviteRoomTypes.Contains(nameof(RoomTypes.Arrangement)));
                InvitePrivateTableMessage?.SetWithoutNotify(_disableInviteRoomTypes.Contains(nameof(RoomTypes.Invitation)));
            }
            FriendRequest?.SetWithoutNotify(setting.DisableApplyFriend == 1);
        }
        // Attached after the toggles are set, so drawing the stored values posts nothing.
        FriendRequest?.OnValueChanged.Add(_ => UpdateUserSetting());
        InvitePublicTableMessage?.OnValueChanged.Add(on => Switch(nameof(RoomTypes.Arrangement), on));
        InvitePrivateTableMessage?.OnValueChanged.Add(on => Switch(nameof(RoomTypes.Invitation), on));
    }

    private void Switch(string roomType, bool on)
    {
        // Removing first keeps the name single when the toggle reports on twice.
        _disableInviteRoomTypes.Remove(roomType);
        if (on)
            _disableInviteRoomTypes.Add(roomType);
        UpdateUserSetting();
    }
}
