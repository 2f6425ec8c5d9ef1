using System.Text.RegularExpressions;
using Engine.Widgets;

namespace Game.Init;

/// <summary>What the sign-in, register and reset panels share: the phone or e-mail form, the country prefix and the checks.</summary>
public abstract partial class AccountPanel : Dialog
{
    protected const string TypePhone = "Please type your phone number";
    protected const string TypeEmail = "Please type your email";
    protected const string EmailFormatError = "Email format error";

    private const float PrefixSelectDelay = 0.01f;

    /// <summary>The one pattern that e-mail addresses must match.</summary>
    public static readonly Regex EmailPattern =
        new(@"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$");

    private List<Dictionary<string, string>> _countries = [];

    /// <summary>The phone form, or else the e-mail form.</summary>
    public bool isMobile { get; set; } = true;

    public DropDown? CountryPicker { get; set; }
    public TextInput? PasswordField { get; set; }

    /// <summary>The number with the prefix in the picker's caption before it, or the e-mail address.</summary>
    protected string Address(string typed) => isMobile ? (CountryPicker?.CaptionText ?? "") + typed : typed;

    /// <summary>The tip for an empty or malformed account, or null when it may be sent.</summary>
    protected string? AccountProblem(string typed)
    {
        if (string.IsNullOrEmpty(typed))
            return isMobile ? TypePhone : TypeEmail;
        return !isMobile && !EmailPattern.IsMatch(typed) ? EmailFormatError : null;
    }

    protected static void Tip(string key) => UIUtil.ShowTip(key.Translate());

    /// <summary>Fills the picker with the configured countries and shows the first one's prefix.</summary>
    protected void FillCountries()
    {
        // The configuration is there from the start-up on; only a panel shown on its own lacks it.
        if (CountryPicker is not { } picker || GlobalVariable.Config is null)
            return;
        _countries = GlobalVariable.GetAllSMSCountries();
        picker.ClearOptions();
        picker.AddOptions(_countries.Select(country => country["name"]));
        picker.OnValueChanged.Add(ShowPrefix);
        After(PrefixSelectDelay, () =>
        {
            if (_countries.Count > 0)
                picker.SetValue(0, force: true);
        });

        void ShowPrefix(int index)
        {
            if (index >= 0 && index < _countries.Count)
                PrefixCaption.Show(picker, "+" + _countries[index]["no"]);
        }
    }
}
