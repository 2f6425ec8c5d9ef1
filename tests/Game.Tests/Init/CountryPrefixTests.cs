using Engine.Widgets;
using Game.Init;
using Game.Player.Accounts;
using Game.Player.Settings;

namespace Game.Tests.Init;

/// <summary>The phone forms' country picker, whose caption is the prefix that goes out in front of the typed number.</summary>
public sealed class CountryPrefixTests : Lobby.LobbyTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningTheListAndChoosingTheSameCountryAgainKeepsThePrefixInTheCaption(bool binding)
    {
        var picker = binding ? BindingPicker() : SignInPicker();
        var prefix = picker.CaptionText;
        Assert.StartsWith("+", prefix);

        // The open list names the countries; the player taps the one already chosen, which is no change.
        picker.Show();
        Pass(0.1f);
        picker.SetValue(picker.Value);
        picker.Hide();
        Pass(0.1f);
        Assert.Equal(prefix, picker.CaptionText);

        // Another country's prefix replaces it, and survives the list too.
        picker.SetValue(picker.Value + 1);
        var next = picker.CaptionText;
        Assert.NotEqual(prefix, next);
        Assert.StartsWith("+", next);
        picker.Show();
        Pass(0.1f);
        picker.Hide();
        Pass(0.1f);
        Assert.Equal(next, picker.CaptionText);
    }

    private DropDown SignInPicker()
    {
        Node.Create("Login").Add(new LoginManager());
        var panel = LoginPanel.CreateAndShow(mobile: true)!;
        Pass(0.1f);
        return panel.CountryPicker!;
    }

    private DropDown BindingPicker()
    {
        var panel = UIUtil.CreateDialog<UpdateMobilePanel>(SettingPanel.UpdateMobileKey)!;
        panel.Show();
        Pass(0.1f);
        return panel.CountryPicker!;
    }
}
