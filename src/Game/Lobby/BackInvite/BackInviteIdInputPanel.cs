/*
 * Lets a returning player bind the friend who invited them, in a dialog with two alternative
 * contents. Show asks the server for a friend already bound and picks the content: the input form
 * when there is none, the friend's name otherwise. Submit sends the typed ID together with the
 * mission ID that Show stored, then announces the reward and closes. Both requests raise the
 * loading cover first and lower it in the success and the failure callback alike.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>A returning player names the friend who brought them back; once bound, the dialog shows that friend instead.</summary>
public sealed partial class BackInviteIdInputPanel : Dialog
{
    public const string Key = "Lobby/BackInvite/BackInviteIdInputPanel";

    /// <summary>
    /// Kept from Show until Submit sends it, so the dialog must be opened through the overload that
    /// takes a mission ID.
    /// </summary>
    private string? _missionId;

    public Node? Content1 { get; set; }
    public Node? Content2 { get; set; }
    public Label? InviterTxt { get; set; }
    public TextInput? InputField { get; set; }

    public void Show(string? missionId)
    {
        // Opens the dialog before the reply is in; until then it shows the input form, as Build
        // leaves it.
        Show();
        _missionId = missionId;
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<FriendEntity>(ApiPaths.URI_INVITE_GETBINDUSER, new JsonObject { ["missionId"] = missionId }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowNetworkError();
                return;
            }
            // A user with an empty ID counts as no friend, so exactly one of the two contents is
            // turned on below.
            var inviter = reply.Data is { UserId.Length: > 0 } user ? user : null;
            Content1?.Active = inviter is null;
            Content2?.Active = inviter is not null;
            if (inviter is not null)
                InviterTxt?.Text = $"{inviter.Nickname}({inviter.UserId})";
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        var id = InputField?.Text.Trim() ?? "";
        if (id.Length == 0)
        {
            // Returns before the loading cover goes up, as no callback would come to take it down.
            UIUtil.ShowTip("Please input your friend's id".Translate());
            return;
        }
        UIUtil.ShowLoading();
        var body = new JsonObject { ["inviteId"] = id, ["missionId"] = _missionId, ["type"] = "BindBack" };
        HttpManager.Instance.DoPost<InviteReward>(ApiPaths.URI_INVITE_BIND, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                // The dialog stays open with the typed ID, so the player can try again.
                UIUtil.ShowNetworkError();
                return;
            }
            var (gold, gems) = Amounts(reply.Data?.GoodsDetail);
            // Extra carries the new wallets as JSON. Without it, the dialog closes with no alert
            // or reward tip.
            if (reply.Extra is not null)
            {
                var wallets = JsonUtil.FromJson<List<WalletEntity>>(reply.Extra);
                UIUtil.ShowAlert("You have successfully accepted the invitation".Translate(), () =>
                {
                    // The wallets are applied when the alert is answered, so the balance changes
                    // together with the reward tip. With no wallets or no signed-in user only the
                    // tip appears.
                    if (wallets is not null && GlobalVariable.User is { } user)
                    {
                        user.Wallet = wallets;
                        PlayerEvent.TriggerPlayerRefresh(user);
                    }
                    UIUtil.ShowTipSuccess($"+{FormatUtil.FormatNumWithSplit(gold)} / +{FormatUtil.FormatNumWithSplit(gems)}");
                });
            }
            // Does not wait for the alert, whose callback uses captured values and nothing of this
            // panel.
            Close();
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>The chips and gems of a reward's details, whatever the case of the wallet names.</summary>
    public static (long Gold, long Gems) Amounts(string? goodsDetail)
    {
        // Details that parse to null count as empty, which gives 0 for both amounts.
        var detail = JsonUtil.FromJson<Dictionary<string, long>>(goodsDetail) ?? [];
        // The dictionary tells case apart, so keys differing only in case can both be present and
        // are added up: "Main" 5 and "MAIN" 3 give 8.
        long Sum(WalletType type) => detail.Where(pair => string.Equals(pair.Key, type.ToString(), StringComparison.OrdinalIgnoreCase)).Sum(pair => pair.Value);
        // Sub1 is returned as gold and Main as gems; both are longs, so swapping them would still
        // compile.
        return (Sum(WalletType.Sub1), Sum(WalletType.Main));
    }

    [Template(Key)]
    internal static Node Build(BackInviteIdInputPanel panel)
    {
        panel.InputField = Ui.TextInput("Your friend's ID");
        var submit = Ui.Button("Confirm", panel.Submit, ButtonKind.Main, Icon.Check);
        panel.Content1 = Ui.Column(Space.L, Ui.Hint("Who invited you back? Enter their ID to share the welcome gift.", TextAlign.Center).Node,
            panel.InputField.Node, submit.Node).Named("Content1");
        panel.InviterTxt = Ui.Text("", TextStyle.Strong, TextAlign.Center).Literal().Named("Inviter");
        panel.Content2 = Ui.Column(Space.L, Ui.Hint("You came back with", TextAlign.Center).Node, panel.InviterTxt.Node).Named("Content2");
        // Hidden until a reply names a friend; a failed lookup therefore leaves the input form
        // usable.
        panel.Content2.Active = false;
        var window = Ui.Window("Welcome Back", panel.Close, panel.Content1, panel.Content2);
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        // Opened as a returning player meets it, before naming anyone; without a server there is no bound friend to look up.
        var panel = UIUtil.CreateDialog<BackInviteIdInputPanel>(Key)!;
        // The overload without a mission ID sends no request, so the input form stays.
        panel.Show();
        return panel.Node;
    }
}
