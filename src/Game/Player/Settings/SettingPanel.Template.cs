/*
 * Builds the node trees of the settings panel for the lobby and for the tables, and puts the
 * widgets into the panel's properties, which OnCreate then fills and attaches handlers to. Both
 * templates share Build: the lobby's adds the account column beside the general settings, while
 * the table's leaves AccountRoot null and ties the card squeeze row to a game rule. Volume, Pair
 * and Line make the rows of the general column, Accounts those of the sign-in methods. Several
 * node names matter, since children are found by them. The samples open either form with made-up
 * data.
 */
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Accounts;
using Game.Theme;

namespace Game.Player.Settings;

public sealed partial class SettingPanel
{
    private const float ColumnWidth = 760;
    private const float LabelWidth = 220;
    private const float SwitchWidth = 260;

    // The sign-in column is wide enough for a masked address of usual length; a longer one ends in an ellipsis, so binding
    // an account never widens the panel under the player's pointer.
    private const float AccountColumnWidth = 860;
    private const float AccountInfoWidth = 300;

    [Template(Key)]
    internal static Node BuildLobby(SettingPanel panel) => Build(panel, inLobby: true);

    [Template(RoomKey)]
    internal static Node BuildRoom(SettingPanel panel) => Build(panel, inLobby: false);

    private static Node Build(SettingPanel panel, bool inLobby)
    {
        // A button's caption names the state in force, and pressing it leaves that state. So the
        // one captioned "Full Screen" is WindowBtn and the one captioned "Window" is
        // FullscreenBtn, which is why the two outs of the screen row stand in that order.
        var general = Ui.Column(Space.S,
            Volume(panel, music: true), Volume(panel, music: false),
            Pair("Vibration", Icon.Vibrate, "On", "Off", out var vibrateOn, out var vibrateOff),
            Pair("Screen", Icon.Fullscreen, "Full Screen", "Window", out var window, out var full, invert: true),
            Pair("Squeeze cards", Icon.Cards, "On", "Off", out var rubOn, out var rubOff).Named("RubCards"),
            Pair("Voice chat", Icon.Microphone, "On", "Off", out var voiceOn, out var voiceOff)).MinSize(ColumnWidth, 0);
        (panel.VibrateOnBtn, panel.VibrateOffBtn, panel.FullscreenBtn, panel.WindowBtn) = (vibrateOn, vibrateOff, full, window);
        (panel.RubCardsOnBtn, panel.RubCardsOffBtn, panel.ChatVoiceOnBtn, panel.ChatVoiceOffBtn) = (rubOn, rubOff, voiceOn, voiceOff);
        panel.RubCardsOnBtn.Node.Named("RubCardsOnBtn");
        panel.RubCardsOffBtn.Node.Named("RubCardsOffBtn");

        panel.Language = Ui.Text("English", TextStyle.Strong).Named("Language").Grow();
        panel.SelectLanguageBtn = Ui.Button("Change", null, ButtonKind.Second, Icon.Globe).Named("SelectLanguageBtn");
        panel.SelectServerBtn = Ui.Button("Line 1", null, ButtonKind.Plain, Icon.Signal).Named("SelectServerBtn");
        // The column's buttons share one width, so that their right and left edges line up.
        panel.SelectLanguageBtn.Node.MinSize(SwitchWidth, 0);
        panel.SelectServerBtn.Node.MinSize(SwitchWidth, 0);
        // RefreshServerName finds the label as "Text".
        panel.SelectServerBtn.Node.Find("Caption")!.Name = "Text";
        // OnCreate turns this button and the cache button off, but it uses DeleteAccountBtn
        // without a null check, so the button has to be built.
        panel.DeleteAccountBtn = Ui.Button("Delete Account", panel.DelAccount, ButtonKind.Danger).Named("DeleteAccountBtn");
        panel.ClearCacheBtn = Ui.Button("Clear Cache", null, ButtonKind.Plain).Named("ClearCacheBtn");
        general.With(
            Line("Language", Icon.Globe, panel.Language.Node, panel.SelectLanguageBtn.Node),
            Line("Server", Icon.Signal, Ui.Filler(), panel.SelectServerBtn.Node));

        panel.VersionTxt = Ui.Text("", TextStyle.Quiet).Named("VersionTxt");
        var logout = Ui.Button("Sign Out", panel.ApplyLogout, ButtonKind.Danger, Icon.Exit).Named("LogoutBtn");
        var quit = Ui.Button("Quit", panel.ApplyQuit, ButtonKind.Plain).Named("QuitBtn");
        var survey = Ui.Button("Survey", panel.OpenQuestion, ButtonKind.Second, Icon.Book).Named("QuestionBtn");
        var footer = Ui.Row(Space.M, panel.VersionTxt.Node, Ui.Filler(), panel.ClearCacheBtn.Node, panel.DeleteAccountBtn.Node, survey.Node, logout.Node, quit.Node);

        Node body;
        if (inLobby)
        {
            // Set only for the lobby; its presence is what lets SetUpAccounts and
            // RefreshAccountInfo do their work.
            panel.AccountRoot = Accounts(panel);
            body = Ui.Row(Space.XL, general, panel.AccountRoot).Crosswise(Align.Start);
            panel.ShowInLobby = [logout.Node, quit.Node];
        }
        else
        {
            body = general;
            panel.ShowInGame = [quit.Node];
            // Sign Out is in none of this form's lists, so OnCreate does not turn it on again.
            logout.Node.Active = false;
            // Started shows the squeeze row only for the two Dezhou rule ids; Find relies on the
            // name RubCards given to the row above.
            panel.ShowInGameRule = [new ShowInGameConfig { GameRule = GameRuleEnum.Dezhou, ShowInGames = [general.Find("RubCards")!] }];
        }
        return Ui.Window("Settings", panel.Close, body, footer);
    }

    private static Node Volume(SettingPanel panel, bool music)
    {
        // The half-way value is replaced by the stored volume in OnCreate; the two icon buttons
        // get their handlers there and set the slider to 0 or 1.
        var slider = Ui.Slider(0, 1, 0.5f).Grow();
        var min = Ui.IconButton(Icon.Mute, null, ButtonKind.Plain, 60);
        var max = Ui.IconButton(Icon.Sound, null, ButtonKind.Plain, 60);
        if (music)
            (panel.BgSlider, panel.BgMin, panel.BgMax) = (slider, min, max);
        else
            (panel.EffectSlide, panel.EffectMin, panel.EffectMax) = (slider, min, max);
        return Line(music ? "Music" : "Effects", music ? Icon.Music : Icon.Sparkle, min.Node, slider.Node, max.Node);
    }

    /// <summary>A setting of two states, each shown by its own button; pressing one switches to the other.</summary>
    private static Node Pair(string label, Icon icon, string onText, string offText, out Button on, out Button off, bool invert = false)
    {
        // Both buttons are made here and ShowPair later leaves one active. With invert both have
        // the same kind, so neither state looks like the switched-off one.
        on = Ui.Button(onText, null, invert ? ButtonKind.Second : ButtonKind.Main).Named("On");
        off = Ui.Button(offText, null, invert ? ButtonKind.Second : ButtonKind.Plain).Named("Off");
        on.Node.MinSize(SwitchWidth, 0);
        off.Node.MinSize(SwitchWidth, 0);
        return Line(label, icon, Ui.Filler(), on.Node, off.Node);
    }

    /// <summary>
    /// The row is named by the untranslated label, so its name is the same in every language.
    /// </summary>
    private static Node Line(string label, Icon icon, params Node?[] rest) =>
        Ui.Row(Space.M, [Ui.IconImage(icon, 44, Palette.Gold).Node, Label(label), .. rest]).Named(label).MinSize(0, 72);

    private static Node Label(string key) => Ui.Text(key.Translate(), TextStyle.Body).Node.MinSize(LabelWidth, 0);

    /// <summary>The sign-in methods, each a row with its name, what is bound, and its buttons.</summary>
    private static Node Accounts(SettingPanel panel)
    {
        // The item objects already belong to the panel; only their Root is set here, while Init
        // and the handlers come from SetUpAccounts.
        var root = Ui.Column(Space.S).Named("AccountRoot").MinSize(AccountColumnWidth, 0);
        (AccountItem Item, string Name, Icon Icon, bool Edit)[] rows =
        [
            (panel.PhoneAcc, "Phone", SignInIcons.Phone, true), (panel.EmailAcc, "E-mail", SignInIcons.Email, true), (panel.SteamAcc, "Steam", SignInIcons.Steam, false),
            (panel.FacebookAcc, "Facebook", SignInIcons.Facebook, false), (panel.GoogleAcc, "Google", SignInIcons.Google, false),
            (panel.AppleAcc, "Apple", SignInIcons.Apple, false), (panel.WechatAcc, "WeChat", SignInIcons.WeChat, false),
            (panel.PlayGamesAcc, "Play Games", SignInIcons.PlayGames, false),
        ];
        foreach (var (item, name, icon, edit) in rows)
        {
            var info = Ui.Text("", TextStyle.Quiet).Named("Info").Grow();
            // Caps the width only; the height has no limit.
            info.Node.GetOrAdd<LayoutItem>().MaxSize = new(AccountInfoWidth, float.PositiveInfinity);
            // Phone and e-mail get one button, whose caption EditCaption changes between Edit and
            // Link. The others get two, of which RefreshAccountInfo shows one.
            var buttons = edit
                ? Ui.Row(Space.S, Ui.Button("Edit", null, ButtonKind.Second, Icon.Edit).Named("Btn_Edit").Node).Named("Btn")
                : Ui.Row(Space.S, Ui.Button("Link", null, ButtonKind.Second, Icon.Link).Named("Btn_Link").Node,
                    Ui.Button("Unlink", null, ButtonKind.Plain).Named("Btn_Unlink").Node).Named("Btn");
            item.Root = Ui.RaisedRow(Ui.IconImage(icon, 44, Palette.Gold).Node, Ui.Text(name.Translate(), TextStyle.Strong).Node.MinSize(200, 0), info.Node, Ui.Filler(), buttons).Named(name);
            root.AddChild(item.Root);
        }
        return root;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        // The user and the server address are set before CreateDialog, because OnCreate paints the
        // account rows and the line's number from them.
        LobbySamples.SignIn();
        GlobalVariable.User.Mobile = "+4915112345678";
        GlobalVariable.User.Email = "aria.moreno@mail.example.com";
        GlobalVariable.User.ThirdPartyInfos = [new() { loginType = "google", ThirdType = "google", ThirdId = "g-1", Nickname = "Aria M." }];
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        OnFirstLine();
        var panel = UIUtil.CreateDialog<SettingPanel>(Key)!;
        panel.Show(true, null);
        return panel.Node;
    }

    [Sample(RoomKey)]
    internal static Node SampleRoom()
    {
        LobbySamples.SignIn();
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        OnFirstLine();
        var panel = UIUtil.CreateDialog<SettingPanel>(RoomKey)!;
        // The rule id decides in Started whether the squeeze row is shown.
        panel.Show(false, "80");
        return panel.Node;
    }

    /// <summary>Connected to the configuration's first line, as a started client always is, so that the server button names it in the
    /// player's language rather than keeping the template's words.</summary>
    private static void OnFirstLine() =>
        GlobalVariable.CurrentServerUrl = GlobalVariable.Config?.GetServerConfigs() is [var first, ..] ? first.ServerUrl : GlobalVariable.CurrentServerUrl;
}
