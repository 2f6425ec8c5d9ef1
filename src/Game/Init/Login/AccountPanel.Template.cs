using Engine.Widgets;
using Game.Theme;

namespace Game.Init;

public abstract partial class AccountPanel
{
    private const float PrefixWidth = 220;

    /// <summary>The window of a panel, its account field behind a country picker in the phone form.</summary>
    protected static Node Frame(AccountPanel panel, string title, params Node?[] content) =>
        Ui.Window(title, panel.Close, content);

    /// <summary>The account row: a phone number with its prefix picker, or an e-mail address.</summary>
    protected static Node AccountRow(AccountPanel panel, TextInput field, bool mobile)
    {
        panel.isMobile = mobile;
        if (!mobile)
            return field.Node;
        panel.CountryPicker = Ui.DropDown([]);
        panel.CountryPicker.Node.SizeDelta = new(PrefixWidth, Ui.ControlHeight);
        return Ui.Row(panel.CountryPicker.Node, field.Grow().Node);
    }

    /// <summary>Loads the configuration that a sample's country picker reads, as the start-up would have.</summary>
    protected static void PrepareSample()
    {
        if (GlobalVariable.Config is null)
            GlobalVariable.RefreshClientConfig();
    }

    /// <summary>A form's phone sample: the configuration in place, then the form shown for a phone number.</summary>
    protected static T PhoneSample<T>(Func<bool, T?> show) where T : AccountPanel
    {
        PrepareSample();
        return show(true)!;
    }

    /// <summary>The field of the account's phone number or e-mail address, with its icon.</summary>
    protected static TextInput AccountInput(bool mobile) =>
        Ui.TextInput(mobile ? "Phone number" : "E-mail address", icon: mobile ? Icon.Phone : Icon.Mail);

    protected static TextInput Password(AccountPanel panel, string placeholder) =>
        panel.PasswordField = Ui.TextInput(placeholder, password: true, icon: Icon.Lock);
}
