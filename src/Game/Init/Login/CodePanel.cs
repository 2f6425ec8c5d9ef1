using System.Collections;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Init;

/// <summary>What the register and reset panels share: a verification code sent to the account, and a count-down until the next.</summary>
public abstract partial class CodePanel : AccountPanel
{
    public const int CodeSeconds = 60;
    protected const int MinPasswordLength = 6;
    protected const string FullInformation = "Please type full information";
    protected const string ShortPassword = "Password length must be greater than or equal to 6";

    private Routine? _countDown;

    public TextInput? AccountField { get; set; }
    public TextInput? CodeField { get; set; }
    public Button? GetCodeBtn { get; set; }
    public Label? CountDownText { get; set; }

    /// <summary>The seconds left before another code may be asked for.</summary>
    public int count { get; private set; }

    /// <summary>The purpose of a code for the phone form and for the e-mail form.</summary>
    protected abstract (string Mobile, string Email) CodeTypes { get; }

    protected abstract string SuccessText { get; }

    protected abstract string SubmitPath { get; }

    public void SendCaptcha()
    {
        var typed = AccountField?.Text ?? "";
        if (AccountProblem(typed) is { } problem)
        {
            Tip(problem);
            return;
        }

        var body = new JsonObject { ["mobile"] = Address(typed), ["type"] = isMobile ? CodeTypes.Mobile : CodeTypes.Email };
        Post<string>(ApiPaths.URL_CAPTCHA, body, () =>
        {
            _countDown?.Stop();
            _countDown = Run(CountDown(CodeSeconds));
        });
    }

    public void Submit()
    {
        var (account, code, password) = (AccountField?.Text ?? "", CodeField?.Text ?? "", PasswordField?.Text ?? "");
        if (account.Length == 0 || code.Length == 0 || password.Length == 0)
            Tip(FullInformation);
        else if (password.Length < MinPasswordLength)
            Tip(ShortPassword);
        else if (!isMobile && !EmailPattern.IsMatch(account))
            Tip(EmailFormatError);
        else
            Post<object>(SubmitPath, SubmitBody(Address(account), password, code), () => UIUtil.ShowAlert(SuccessText.Translate(), Close));
    }

    public IEnumerator CountDown(int seconds)
    {
        count = seconds;
        GetCodeBtn?.Interactable = false;
        do
        {
            CountDownText?.Text = $"{count}s";
            yield return Wait.Seconds(1);
            count--;
        }
        while (count > 0);
        GetCodeBtn?.Interactable = true;
        CountDownText?.Text = "SEND".Translate();
    }

    /// <summary>The body that registers or resets; the account is under "mobile" or "email".</summary>
    protected abstract JsonObject SubmitBody(string address, string password, string code);

    protected override void OnStart()
    {
        base.OnStart();
        CountDownText?.Text = "SEND".Translate();
        GetCodeBtn?.OnClick.Bind(SendCaptcha);
        FillCountries();
    }

    /// <summary>
    /// Takes off the time away during which the count-down could not run. The app runs on without focus, so time that the count-down
    /// ticked through is not taken twice.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused || count <= 0 || LoginManager.Find() is not { } login)
            return;
        if (login.ApplicationFocusStoppedSeconds > 0)
            count -= (int)login.ApplicationFocusStoppedSeconds;
        if (count <= 0)
            count = 1;
    }

    private static void Post<T>(string path, JsonObject body, Action succeeded)
    {
        UIUtil.ShowLoading(false);
        HttpManager.Instance.DoPost<T>(path, body, reply =>
        {
            UIUtil.HideLoading();
            if (reply.IsOk)
                succeeded();
            else
                UIUtil.ShowHandleError(reply.Msg);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }
}
