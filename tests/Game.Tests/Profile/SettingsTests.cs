/*
 * Tests the settings window and what opens from it: switches and volumes, email binding, unlinking
 * a login, the language choice, and the masking of phone numbers and addresses. The window comes
 * in a lobby and a room variant, so tests that depend on this set GlobalVariable.CurrentScene
 * before creating it. Switches are checked against PrefsUtil, and account changes go through the
 * practice server. Some tests change shared state such as the phone service or the locale, which
 * matters when adding tests here.
 */
using Engine.Graphics;
using Engine.Localization;
using Game.Init;
using Game.Player.Accounts;
using Game.Player.Missions;
using Game.Player.Settings;
using PracticeServer;

namespace Game.Tests.Profile;

public sealed class SettingsTests : ProfileTest
{
    [Fact]
    public void A_fresh_player_starts_at_half_volume_with_only_the_squeeze_on_and_each_switch_is_stored_at_once()
    {
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var panel = UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!;
        panel.Show(true, null);
        Assert.Equal((0.5f, 0.5f), (panel.BgSlider!.Value, panel.EffectSlide!.Value));
        // Each setting has two buttons of which one is visible, and the visible one shows the
        // present state. Vibration is off, so its Off button is the one to click.
        Assert.Equal((false, true), (panel.VibrateOnBtn!.Node.Active, panel.VibrateOffBtn!.Node.Active));
        Assert.Equal((true, false), (panel.RubCardsOnBtn.Node.Active, panel.RubCardsOffBtn.Node.Active));
        Assert.Equal("On", panel.RubCardsOnBtn.Node.GetInChildren<Engine.Graphics.Label>()!.Text);
        Assert.Equal((false, true), (panel.ChatVoiceOnBtn.Node.Active, panel.ChatVoiceOffBtn.Node.Active));
        Assert.False(panel.DeleteAccountBtn.Node.Active);

        // Clicking the visible button flips the setting: the Off buttons turn vibration and voice
        // on, and the On button turns the squeeze off. The squeeze is stored inverted, as
        // IsRubCardsOff, so all three flags read true afterwards.
        panel.VibrateOffBtn.Click();
        panel.RubCardsOnBtn.Click();
        panel.ChatVoiceOffBtn.Click();
        panel.BgMin!.Click();
        Assert.Equal((true, true, true, 0f), (PrefsUtil.IsVibrate, PrefsUtil.IsRubCardsOff, PrefsUtil.IsChatVoice, PrefsUtil.GetBGMVolume()));
        Assert.Equal((true, false), (panel.VibrateOnBtn.Node.Active, panel.VibrateOffBtn.Node.Active));

        panel.FullscreenBtn.Click();
        Assert.True(App.IsFullScreen);
        Assert.Equal(1, PrefsUtil.GetInt(ScreenMode.FullScreenKey));
        panel.WindowBtn.Click();
        Assert.False(App.IsFullScreen);
    }

    [Theory]
    [InlineData("80", true)]
    [InlineData("291", true)]
    [InlineData("120", false)]
    [InlineData("70", false)]
    public void At_a_table_only_the_items_of_its_game_show(string ruleId, bool squeezeShown)
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        var panel = UIUtil.CreateDialog<SettingPanel>(SettingPanel.RoomKey)!;
        panel.Show(false, ruleId);
        Assert.Equal(squeezeShown, panel.ShowInGameRule[0].ShowInGames[0].Active);
        // The room variant has no account section, so code shared by both variants must accept a
        // null AccountRoot.
        Assert.Null(panel.AccountRoot);
    }

    [Fact]
    public void Binding_an_email_takes_its_code_counts_a_minute_down_and_shows_the_address_masked()
    {
        // The code reaches this window's phone with the reply, whichever process runs the server.
        var phone = new Phone();
        // Replaces the phone service with one that records messages, so the text sent with the
        // code can be compared word for word.
        PlatformServices.Current.Phone = phone;
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var settings = UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!;
        settings.Show(true, null);
        RunFor(1);
        // Taken once the window has had 30 frames to open, as the reference for the check at the
        // end.
        var width = settings.Node.Part("Frame")!.Width;
        // Nothing bound yet: the row's one button offers to link an address.
        Assert.Equal("Link", Caption(settings.EmailAcc));
        var panel = UIUtil.CreateDialog<UpdateMobilePanel>(SettingPanel.UpdateEmailKey)!;
        panel.Show();
        panel.AccountField.Text = "ab12@example.org";
        panel.SendCaptcha();
        // The send button locks when the request has gone through, and the countdown is read at
        // once, while it still stands at its full 60 seconds.
        Settle(() => !panel.GetCodeBtn.Interactable);
        Assert.Equal("60s", panel.CountDownText.Text);
        // The server files the code under both the address and the purpose, so "bindEmail" has to
        // match what the panel requested.
        var code = Server.Do(server => server.Area<RegistrationArea>().CodeFor("ab12@example.org", "bindEmail"))!;
        Assert.Equal([$"Your verification code for ab12@example.org is {code}"], phone.Messages);

        (panel.CodeField.Text, panel.PasswordField.Text) = (code, "12345");
        // Five characters are one too few. The tip is there without waiting, and the panel keeps
        // its code, so the second submit changes only the password.
        panel.Submit();
        Assert.Contains("Password length must be greater than or equal to 6", Tips);
        panel.PasswordField.Text = "123456";
        panel.Submit();
        // The panel closes itself on success, and the settings row behind it must have picked up
        // the new address without being reopened.
        Settle(() => !panel.IsAlive);
        Assert.Equal("ab****@example.org", settings.EmailAcc.Info!.Text);
        Assert.True(settings.EmailAcc.Info.Node.Active);
        Assert.Equal("Edit", Caption(settings.EmailAcc));
        // The address fits its row: the panel keeps the width it opened with.
        RunFor(1);
        Assert.Equal(width, settings.Node.Part("Frame")!.Width);
    }

    private sealed class Phone : IPhone
    {
        public List<string> Messages { get; } = [];

        public void Receive(string text) => Messages.Add(text);
    }

    /// <summary>
    /// Returns null when the button has no Caption child or that child has no label, so a missing
    /// caption fails the comparison instead of throwing.
    /// </summary>
    private static string? Caption(AccountItem row) => row.EditBtn!.Node.Find("Caption")?.Get<Label>()?.Text;

    [Fact]
    public void The_only_way_left_to_sign_in_cannot_be_removed()
    {
        // The google login is the only one left on this account, which is the state in which
        // unlinking has to be turned down.
        GlobalVariable.User.ThirdPartyInfos = [new() { loginType = "google", ThirdType = "google", ThirdId = "g1" }];
        (GlobalVariable.User.Mobile, GlobalVariable.User.Email) = ("", "");
        var settings = UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!;
        settings.Show(true, null);
        settings.UnlinkAccount("google", "g1");
        Assert.Contains(ConstMessage.REQUIRE_ONE_LOGIN_METHOD, Tips);
        // No request is waiting at the server, so the refusal comes from the client.
        Assert.Equal(0, Server.HeldRequests);
    }

    [Fact]
    public void Choosing_a_language_selects_it_for_good_and_reloads_the_lobby()
    {
        var panel = UIUtil.CreateDialog<LanguagePanel>(SettingPanel.LanguagePanelKey)!;
        panel.Show();
        // The template has the same parent as the toggles made from it, so the list is narrowed to
        // active nodes.
        var toggles = panel.LanguageToggleTemplate.Node.Parent!.Children.Where(node => node.Active).Select(node => node.Require<Engine.Widgets.Toggle>()).ToList();
        // The languages on offer are those in the configuration that the localizer also has, in
        // configuration order; the toggles must match in names and order.
        var offered = GlobalVariable.Config!.GetLanguageConfig()!.Keys.Where(Localizer.Current.Locales.Contains).ToList();
        Assert.Equal(offered, toggles.Select(toggle => toggle.Node.Name));
        Assert.True(toggles[0].IsOn);

        toggles[^1].IsOn = true;
        panel.Submit();
        Assert.Equal(offered[^1], Localizer.Current.Locale);
        RunFor(1.2f);
        Assert.Equal(GlobalVariable.LobbyScene, GlobalVariable.CurrentScene);
        // The locale lives in the shared Localizer, so English is put back for the tests that
        // follow.
        Localizer.Current.Select("en");
    }

    /// <summary>
    /// The five stars are a fixed prefix and do not reflect the number's length; a number shorter
    /// than four digits is shown whole after them.
    /// </summary>
    [Theory]
    [InlineData("+4915112345678", "*****5678")]
    [InlineData("567", "*****567")]
    public void A_phone_number_shows_only_its_last_four(string mobile, string shown) => Assert.Equal(shown, AccountMasks.Phone(mobile));

    /// <summary>
    /// Four stars always follow the kept letters, whatever the length: ab12 becomes ab****, and a
    /// one-letter name keeps its single letter.
    /// </summary>
    [Theory]
    [InlineData("ab12@mail.com", "ab****@mail.com")]
    [InlineData("a@mail.com", "a****@mail.com")]
    public void An_address_shows_its_first_two_letters_and_its_domain(string email, string shown) => Assert.Equal(shown, AccountMasks.Email(email));
}
