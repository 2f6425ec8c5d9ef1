/*
 * Fills and drives the rows of sign-in methods in the settings panel: phone, e-mail and the
 * outside accounts. SetUpAccounts, called last in OnCreate, prepares the rows, paints them and
 * attaches the buttons; RefreshAccountInfo repaints them from GlobalVariable.User after a link
 * succeeds or a player refresh arrives. Linking goes through ThirdAccountAuthManager to
 * LinkAccount, unlinking through a confirmation to UnlinkAccount. Where no AccountRoot was built,
 * as at a table, set-up and repaint both return at once.
 */
using Engine.Graphics;
using Game.Player.Accounts;
using Game.Theme;

namespace Game.Player.Settings;

public sealed partial class SettingPanel
{
    public const string UpdateMobileKey = "Lobby/Setting/UpdateMobilePanel";
    public const string UpdateEmailKey = "Lobby/Setting/UpdateEmailPanel";

    private const int LinkedElsewhere = 1001;

    public Node? AccountRoot { get; set; }
    public AccountItem PhoneAcc { get; set; } = new();
    public AccountItem EmailAcc { get; set; } = new();
    public AccountItem SteamAcc { get; set; } = new();
    public AccountItem FacebookAcc { get; set; } = new();
    public AccountItem GoogleAcc { get; set; } = new();
    public AccountItem AppleAcc { get; set; } = new();
    public AccountItem WechatAcc { get; set; } = new();
    public AccountItem PlayGamesAcc { get; set; } = new();

    /// <summary>
    /// Pairs each outside row with the loginType that its entry in ThirdPartyInfos carries; the
    /// same text goes to the server as the type when linking or unlinking.
    /// </summary>
    private (AccountItem Row, string Kind)[] Providers =>
        [(SteamAcc, "steam"), (FacebookAcc, "facebook"), (GoogleAcc, "google"), (WechatAcc, "wechat"), (PlayGamesAcc, "googleplaygames"), (AppleAcc, "apple")];

    /// <summary>Shows what is bound on each row; the WeChat and Play Games rows never show.</summary>
    public void RefreshAccountInfo()
    {
        if (AccountRoot is null || GlobalVariable.User is not { } user)
            return;
        WechatAcc.Root?.Active = false;
        PlayGamesAcc.Root?.Active = false;
        PhoneAcc.EditBtn?.Node.Active = true;
        Info(PhoneAcc, string.IsNullOrEmpty(user.Mobile) ? null : AccountMasks.Phone(user.Mobile));
        EditCaption(PhoneAcc, bound: !string.IsNullOrEmpty(user.Mobile));
        EmailAcc.EditBtn?.Node.Active = true;
        Info(EmailAcc, string.IsNullOrEmpty(user.Email) ? null : AccountMasks.Email(user.Email));
        EditCaption(EmailAcc, bound: !string.IsNullOrEmpty(user.Email));
        foreach (var (row, kind) in Providers)
        {
            // With a "google" entry nicknamed "Aria M." the Google row shows Unlink and that name;
            // with no entry it shows Link and no text.
            var entry = user.ThirdPartyInfos?.Find(info => info.loginType == kind);
            row.LinkBtn?.Node.Active = entry is null;
            row.UnlinkBtn?.Node.Active = entry is not null;
            var name = entry?.Nickname;
            if (kind == "apple" && entry is not null && string.IsNullOrEmpty(name))
                name = AccountMasks.Id(entry.ThirdId ?? "");
            Info(row, entry is null ? null : name ?? "");
        }
    }

    public void AuthThirdAccount(string thirdType) =>
        ThirdAccountAuthManager.Instance.Auth(thirdType, (id, name, avatar, data) => LinkAccount(thirdType, id, name, avatar, data));

    public void LinkAccount(string thirdType, string thirdId, string thirdName, string? thirdAvatar, object? data)
    {
        var body = new JsonObject { ["type"] = thirdType, ["thirdPartyId"] = thirdId, ["nickname"] = thirdName, ["img"] = thirdAvatar };
        // A JsonNode goes in as it is and must not have a parent yet; anything else is serialised
        // and parsed again, so that it nests as JSON instead of as a quoted string.
        if (data is not null)
            body["data"] = data as JsonNode ?? JsonNode.Parse(JsonUtil.ToJson(data));
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<UserEntity>(HttpManager.URL_LINK_ACCOUNT, body, reply =>
        {
            UIUtil.HideLoading();
            if (reply.IsOk)
            {
                // The reply carries the user, which replaces the old one before the rows are
                // painted from it.
                GlobalVariable.User = reply.Data;
                RefreshAccountInfo();
            }
            else if (reply.Code == LinkedElsewhere)
            {
                UIUtil.ShowAlert("This account has been linked".Translate());
            }
            else
            {
                UIUtil.ShowHandleError(reply.Msg);
            }
        }, NetworkFailed);
    }

    public void UnlinkAccountConfirm(string thirdType, string? thirdId) =>
        UIUtil.ShowAlert("Do you want to unlink this account?".Translate(), () => UnlinkAccount(thirdType, thirdId), showCancel: true);

    /// <summary>Removes an outside account, unless it is the only way left to sign in.</summary>
    public void UnlinkAccount(string thirdType, string? thirdId)
    {
        if (string.IsNullOrEmpty(thirdId) || GlobalVariable.User is not { } user)
            return;
        // With no phone and no e-mail, a single outside account is refused, while of two one may
        // go; with either address bound, the last outside account may go too.
        if (string.IsNullOrEmpty(user.Mobile) && string.IsNullOrEmpty(user.Email) && user.ThirdPartyInfos is { Count: 1 })
        {
            UIUtil.ShowTipError(ConstMessage.REQUIRE_ONE_LOGIN_METHOD);
            return;
        }
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<UserEntity>(HttpManager.URL_UNLINK_ACCOUNT, new JsonObject { ["type"] = thirdType, ["thirdPartyId"] = thirdId }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            // The list is edited here rather than taken from the reply, and the user is read anew,
            // as it may have changed while the request ran.
            GlobalVariable.User?.ThirdPartyInfos?.RemoveAll(info => info.ThirdType == thirdType && info.ThirdId == thirdId);
            GlobalVariable.NotifyUserUpdate();
        }, NetworkFailed);
    }

    private void SetUpAccounts()
    {
        if (AccountRoot is null)
            return;
        // The template sets only each row's Root, so Init comes before the painting and the
        // handlers, which use the rows' buttons.
        foreach (var row in new[] { PhoneAcc, EmailAcc, SteamAcc, FacebookAcc, GoogleAcc, AppleAcc, WechatAcc, PlayGamesAcc })
            row.Init();
        RefreshAccountInfo();
        PhoneAcc.EditBtn?.OnClick.Set(() => OpenBinding(UpdateMobileKey));
        EmailAcc.EditBtn?.OnClick.Set(() => OpenBinding(UpdateEmailKey));
        foreach (var (row, kind) in Providers)
        {
            row.LinkBtn?.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                AuthThirdAccount(kind);
            });
            row.UnlinkBtn?.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                // Looked up at the click, so that an account linked after set-up is found; with
                // none the id is null and UnlinkAccount stops.
                UnlinkAccountConfirm(kind, GlobalVariable.User?.ThirdPartyInfos?.Find(info => info.loginType == kind)?.ThirdId);
            });
        }
    }

    private static void OpenBinding(string key)
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<UpdateMobilePanel>(key)?.Show();
    }

    /// <summary>The one button of the phone and e-mail rows binds a first address and changes a bound one, and says which it does.</summary>
    private static void EditCaption(AccountItem row, bool bound)
    {
        if (row.EditBtn?.Node is not { } button)
            return;
        button.Find("Caption")?.Get<Label>()?.Text = (bound ? "Edit" : "Link").Translate();
        button.Find("Icon")?.Get<Image>()?.Sprite = Ui.IconSprite(bound ? Icon.Edit : Icon.Link);
    }

    private static void Info(AccountItem row, string? text)
    {
        if (row.Info is not { } info)
            return;
        // Null hides the text, while an empty string keeps it active and blank.
        info.Node.Active = text is not null;
        info.Text = text ?? "";
    }

    /// <summary>
    /// Failed requests end here instead of in the reply callback, so the loading cover must come
    /// down here as well.
    /// </summary>
    private static void NetworkFailed(Exception _)
    {
        UIUtil.HideLoading();
        UIUtil.ShowNetworkError();
    }
}
