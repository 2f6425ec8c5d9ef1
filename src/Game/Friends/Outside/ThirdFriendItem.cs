/*
 * Drives the row of an outside friend. Refresh stores the friend, shows the one status that fits
 * and sets which buttons are offered, depending on where the friend and the player are. OnCreate
 * wires the buttons that last for the row's lifetime, and their handlers read the stored friend
 * when clicked. Answers to an invitation go to the server through HandleInvite, which then
 * triggers an event for the friend list to refresh. From OnStart until it is destroyed, the row
 * also redraws itself when an event carries newer data for the same friend.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Room;

namespace Game.Friends;

/// <summary>An outside friend: provider name, game name and status, with follow, invite, or the answers to the friend's invitation.</summary>
public sealed partial class ThirdFriendItem : Component
{
    /// <summary>
    /// The status labels this row has, gathered in OnCreate so that Refresh can hide them together
    /// before showing one.
    /// </summary>
    private readonly List<Label> _status = [];
    /// <summary>
    /// The friend last drawn; null until the first Refresh, which is why the click handlers read it
    /// with null checks.
    /// </summary>
    private Friend? _user;

    public Image? HeadIcon { get; set; }
    public Label? Nickname { get; set; }
    public Label? ThirdName { get; set; }
    public Label? StatusGameName { get; set; }
    public Label? StatusBusy { get; set; }
    public Label? StatusLobby { get; set; }
    public Label? StatusOnline { get; set; }
    public Label? StatusOffline { get; set; }
    public Button? FollowBtn { get; set; }
    public Button? InviteBtn { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Action<Friend>? OnFollow { get; set; }
    public Action<Friend>? OnInvite { get; set; }

    public Color StatusOnlineColor { get; set; } = Theme.Palette.Text;
    public Color StatusOfflineColor { get; set; } = Theme.Palette.Muted;

    public void Refresh(Friend data)
    {
        _user = data;
        data.LoadAvatar(HeadIcon);
        // Falls back to the nickname when the provider gives no name, and to empty text when both
        // are missing.
        ThirdName?.Text = string.IsNullOrEmpty(data.ThirdName) ? data.Nickname ?? "" : data.ThirdName;
        Nickname?.Text = "(" + data.Nickname + ")";
        // Without a nickname the text above would be a bare "()", so the label is hidden.
        Nickname?.Node.Active = !string.IsNullOrEmpty(data.Nickname);
        foreach (var text in new[] { ThirdName, Nickname })
            text?.Color = StatusOnlineColor;
        foreach (var text in _status)
            text.Node.Active = false;
        // The first match wins, so the checks run from the most specific state to the least: a
        // friend at a table gets the game's name even if the later flags are set too.
        if (data.IsPlayingInRoom)
        {
            StatusGameName?.Node.Active = true;
            // The name comes from the arranged game groups, matched by RealGameId; a game found in
            // none of them leaves the text empty.
            StatusGameName?.Text = string.Concat(GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? [])
                .Where(game => game.Id == data.RealGameId).Select(game => (game.Name ?? "").Translate()));
        }
        else if (data.IsPlayingOtherGame)
        {
            StatusBusy?.Node.Active = true;
        }
        else if (data.IsPlayingThisGame)
        {
            StatusLobby?.Node.Active = true;
        }
        else if (data.IsOnline)
        {
            StatusOnline?.Node.Active = true;
        }
        else
        {
            StatusOffline?.Node.Active = true;
            foreach (var text in new[] { ThirdName, Nickname })
                text?.Color = StatusOfflineColor;
        }

        var inLobby = GlobalVariable.IsInLobby;
        if (FollowBtn is { } follow)
        {
            // The button shows for a friend anywhere in this game but can be pressed only when
            // that friend is in a room. A friend in the lobby therefore has a visible, disabled
            // button.
            follow.Node.Active = data.IsPlayingThisGame && !data.HasInviteUser && inLobby;
            follow.Interactable = data.IsPlayingInRoom && !data.HasInviteUser && inLobby;
            // Set is used rather than Add because Refresh runs repeatedly, and the handler must
            // act on the latest data alone.
            follow.OnClick.Set(() => OnFollow?.Invoke(data));
        }
        if (InviteBtn is { } invite)
        {
            if (GlobalVariable.IsInRoom)
            {
                // Looks for a seat already held for this friend, comparing both the provider's id
                // and its type. With no player view group the result is false, which counts as not
                // invited.
                var invited = PlayerViewGroup.Instance?.TotalPlayers.Any(seat => seat.Player?.Invited is { } held
                    && held.ThirdId == data.ThirdId && held.ThirdType == data.ThirdType) == true;
                // In a room the button stays in view and is merely disabled for a friend who is
                // already invited or playing in a room.
                invite.Node.Active = true;
                invite.Interactable = !invited && !data.IsPlayingInRoom;
            }
            else
            {
                // Outside a room the button is for bringing a friend into the game, so it hides
                // for one who is already there or who has sent an invitation.
                invite.Node.Active = !data.IsPlayingThisGame && !data.HasInviteUser;
                invite.Interactable = !data.IsPlayingThisGame;
            }
            invite.OnClick.Set(() => OnInvite?.Invoke(data));
        }
        // The two answers show under the same flag that hides the follow button, so a pending
        // invitation replaces following in the lobby.
        AcceptBtn?.Node.Active = inLobby && data.HasInviteUser;
        RefuseBtn?.Node.Active = inLobby && data.HasInviteUser;
    }

    public void OpenPlayerPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        // No user id means the friend has no player panel to open, so a tip is shown instead.
        if (string.IsNullOrEmpty(_user?.UserId))
            UIUtil.ShowTip("The player has not entered the game. Invite him to get a gold reward".Translate());
        else
            LobbyManager.OpenPlayerPanel(_user.UserId);
    }

    /// <summary>Answers an outside friend's invitation; an accepted one brings both sides chips.</summary>
    public void HandleInvite(string? inviteId, string? userId, string? username, bool isAccept)
    {
        // Both callbacks below hide this again, so neither outcome leaves the loading screen up.
        UIUtil.ShowLoading();
        var body = new JsonObject
        {
            ["inviteId"] = inviteId,
            ["userId"] = userId,
            ["isAccept"] = isAccept,
            ["loginType"] = FriendsManager.Instance.ThirdType,
            ["inviteType"] = nameof(FriendsManager.InviteType.BindNew),
        };
        HttpManager.Instance.DoPost<List<WalletEntity>>(ApiPaths.URI_FRIENDS_ACCEPT, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            // The extra part of the reply is optional. Without goods in it, no alert or reward
            // appears.
            if (reply.Extra is { } extra && JsonUtil.FromJson<GoodsEntity>(extra.ToJsonString()) is { } goods)
            {
                // Reads the chip amount from the "Sub1" entry of the bundle; a missing bundle or
                // entry shows as "0".
                var chips = JsonUtil.FromJson<Dictionary<string, JsonNode>>(goods.BaseBundle)?.GetValueOrDefault("Sub1")?.ToString() ?? "0";
                UIUtil.ShowAlert(string.Format(
                    "You have successfully accepted the invitation from {0}. Now both sides can get gold rewards {1}. You can get more rewards after completing 10 games".Translate(),
                    username, chips), () =>
                {
                    // Runs from the alert's callback, so the reward and the new balance wait for
                    // the alert. An empty wallet list leaves the user's wallet as it was.
                    AnimationManager.OpenReward(goods);
                    if (reply.Data is { Count: > 0 } wallets && GlobalVariable.User is { } user)
                    {
                        user.Wallet = wallets;
                        PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
                    }
                });
            }
            // Stands outside the goods check, so a refusal that the server accepts refreshes the
            // list as well.
            FriendEvent.Trigger(FriendEventTypes.RefreshThirdFriend);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    protected override void OnCreate()
    {
        if (Get<Button>() is { } own)
            own.OnClick.Add(OpenPlayerPanel);
        _status.AddRange(new[] { StatusBusy, StatusOnline, StatusOffline, StatusLobby, StatusGameName }.OfType<Label>());
        // Add is enough here because OnCreate wires the buttons once. The friend is read at the
        // click, so the answer concerns whoever the row shows by then.
        AcceptBtn?.OnClick.Add(() => HandleInvite(_user?.InviteId, _user?.UserId, _user?.ThirdName, true));
        RefuseBtn?.OnClick.Add(() => HandleInvite(_user?.InviteId, _user?.UserId, _user?.ThirdName, false));
    }

    protected override void OnStart() => EventBus.Subscribe<FriendEvent>(OnBusEvent);

    protected override void OnDestroy() => EventBus.Unsubscribe<FriendEvent>(OnBusEvent);

    private void OnBusEvent(FriendEvent e)
    {
        // Events about other friends, or without a friend, are ignored.
        if (e.EventType == FriendEventTypes.RefreshFriendItem && e.ThirdFriend is { } friend && friend.ThirdId == _user?.ThirdId)
            Refresh(friend);
    }
}
