/*
 * Runs the binding dialog in either phone or e-mail mode, as isMobile says. OnStart fills the
 * country picker, SendCaptcha posts the address and starts the countdown, and Submit posts the
 * whole form and stores the returned user. Both requests show a loading overlay that the reply or
 * Failed must hide. Replies can arrive after the dialog has gone, so IsAlive is checked before the
 * panel is touched.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Player.Accounts;

/// <summary>
/// Binds a phone number or an e-mail address to the account: a verification code is asked for (another only after 60 s), then the
/// address, the code and a password are sent, and the updated profile comes back.
/// </summary>
public sealed partial class UpdateMobilePanel : Dialog
{
    public const int CodeSeconds = 60;
    public const int MinPasswordLength = 6;

    public const string EmailPattern = @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";

    /// <summary>
    /// A match that runs longer than a second throws instead of blocking the caller.
    /// </summary>
    private static readonly Regex Email = new(EmailPattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    [NotCopied]
    private Routine? _countDown;

    /// <summary>
    /// Kept in the same order as the picker's options, so that an option's index finds its country
    /// here.
    /// </summary>
    [NotCopied]
    private List<Dictionary<string, string>> _countries = [];

    public bool isMobile { get; set; } = true;
    public DropDown? CountryPicker { get; set; }
    public TextInput AccountField { get; set; } = null!;
    public TextInput CodeField { get; set; } = null!;
    public TextInput PasswordField { get; set; } = null!;
    public Button GetCodeBtn { get; set; } = null!;
    public Label CountDownText { get; set; } = null!;

    /// <summary>Seconds until another code may be asked for; 0 when one may.</summary>
    public int count { get; private set; }

    public static bool IsEmail(string text) => Email.IsMatch(text);

    public void SendCaptcha()
    {
        Audio.Play(UiSounds.ButtonClick);
        var account = AccountField.Text;
        if (account.Length == 0)
        {
            UIUtil.ShowTip((isMobile ? "Please type your phone number" : "Please type your email").Translate());
            return;
        }
        if (!isMobile && !IsEmail(account))
        {
            UIUtil.ShowTip("Email format error".Translate());
            return;
        }
        // The address travels under "mobile" in both modes; "type" tells the server which kind it
        // is.
        var body = new JsonObject { ["mobile"] = Address(), ["type"] = isMobile ? "bindMobile" : "bindEmail" };
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<string>(HttpManager.URL_CAPTCHA, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            if (IsAlive)
            {
                // A countdown still running is stopped first, since two loops would both lower
                // count and write the caption.
                _countDown?.Stop();
                _countDown = Run(CountDown());
            }
        }, Failed);
    }

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        var (account, code, password) = (AccountField.Text, CodeField.Text, PasswordField.Text);
        if (account.Length == 0 || code.Length == 0 || password.Length == 0)
        {
            UIUtil.ShowTip("Please type full information".Translate());
            return;
        }
        // Checked after the empty fields, so an empty password gets the tip about missing
        // information, not this one.
        if (password.Length < MinPasswordLength)
        {
            UIUtil.ShowTip("Password length must be greater than or equal to 6".Translate());
            return;
        }
        if (!isMobile && !IsEmail(account))
        {
            UIUtil.ShowTip("Email format error".Translate());
            return;
        }
        // Here, unlike in SendCaptcha, the key changes with the mode. The phone number carries its
        // country prefix through Address, while the e-mail is sent as typed.
        var body = isMobile
            ? new JsonObject { ["type"] = "mobile", ["mobile"] = Address(), ["password"] = password, ["captcha"] = code }
            : new JsonObject { ["type"] = "email", ["email"] = account, ["password"] = password, ["captcha"] = code };
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<UserEntity>(HttpManager.URL_LINK_ACCOUNT, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            // Stored before the IsAlive check, so the new profile is kept even when the dialog was
            // closed during the request.
            GlobalVariable.User = reply.Data;
            if (IsAlive)
                Close();
        }, Failed);
    }

    protected override void OnStart()
    {
        if (CountryPicker is not { } picker)
            return;
        picker.ClearOptions();
        _countries = GlobalVariable.GetAllSMSCountries();
        picker.AddOptions(_countries.Select(country => country.GetValueOrDefault("name", "")));
        // Address reads the picker's caption back, so the caption is part of the number sent and
        // not just decoration. A country whose "no" is "49" is passed on as "+49".
        picker.OnValueChanged.Set(index => PrefixCaption.Show(picker, "+" + _countries.ElementAtOrDefault(index)?.GetValueOrDefault("no")));
        Run(SelectFirst());
    }

    /// <summary>
    /// With the caption "+49" and the text "170" this gives "+49170"; without a picker the prefix
    /// is empty.
    /// </summary>
    private string Address() => isMobile ? (CountryPicker?.CaptionText ?? "") + AccountField.Text : AccountField.Text;

    private IEnumerator SelectFirst()
    {
        yield return Wait.Seconds(0.01f);
        CountryPicker?.SetValue(0, force: true);
    }

    /// <summary>
    /// Shows "60s" down to "1s", a second apiece. The loop leaves count at 0, and just then is the
    /// button enabled again and its caption restored.
    /// </summary>
    private IEnumerator CountDown()
    {
        GetCodeBtn.Interactable = false;
        for (count = CodeSeconds; count > 0; count--)
        {
            CountDownText.Text = count + "s";
            yield return Wait.Seconds(1);
        }
        GetCodeBtn.Interactable = true;
        CountDownText.Text = "SEND".Translate();
    }

    /// <summary>
    /// Handles a request that failed outright, as opposed to a reply that is not OK. It is static
    /// and touches no panel state, so it works after the dialog has closed.
    /// </summary>
    private static void Failed(Exception _)
    {
        UIUtil.HideLoading();
        UIUtil.ShowNetworkError();
    }
}
