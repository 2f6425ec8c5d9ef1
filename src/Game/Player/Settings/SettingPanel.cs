/*
 * Runs the settings dialog once a template has filled its properties. OnCreate puts stored values
 * on the widgets, attaches the handlers and sets up the account rows; the first Show runs Started,
 * which paints the pairs for screen, squeeze and voice and filters rows by game rule. The switches
 * write to PrefsUtil or ScreenMode directly, so a change needs no confirming. Each two-state
 * setting is a pair of buttons of which ShowPair keeps one active. While enabled, the panel
 * listens for player events and repaints the accounts. It is destroyed on close, so a later
 * opening reads the stored values again.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;

namespace Game.Player.Settings;

/// <summary>
/// The settings, in the lobby and at the tables: volumes, vibration, language, screen mode, the card squeeze and voice chat, the game
/// server, signing out and quitting, and in the lobby the linked sign-in methods. Every switch is stored at once.
/// </summary>
public sealed partial class SettingPanel : Dialog
{
    public const string Key = "Lobby/Setting/SettingPanel";
    public const string RoomKey = "Game/Room/Prefabs/SettingPanel";
    public const string LanguagePanelKey = "Lobby/Setting/LanguagePanel";

    private const float DeleteDelaySeconds = 2;

    /// <summary>
    /// Set by Show before Started reads it and cleared by Close; at a table, null hides the items
    /// tied to a rule.
    /// </summary>
    [NotCopied]
    private string? _gameRuleId;

    /// <summary>
    /// The window size that WindowBtn asks for; FullscreenBtn replaces the default with the size
    /// measured just before the switch.
    /// </summary>
    [NotCopied]
    private Vector2 _lastScreenSize = ScreenMode.DefaultWindow;

    /// <summary>When, after a switch, the panel looks again at the screen mode that the window system gave.</summary>
    private static readonly float[] ScreenModeChecks = [0.25f, 1];

    [NotCopied]
    private bool _started;

    public Label? VersionTxt { get; set; }
    public Slider? BgSlider { get; set; }
    public Button? BgMin { get; set; }
    public Button? BgMax { get; set; }
    public Slider? EffectSlide { get; set; }
    public Button? EffectMin { get; set; }
    public Button? EffectMax { get; set; }
    public Button? VibrateOnBtn { get; set; }
    public Button? VibrateOffBtn { get; set; }
    /// <summary>
    /// This and the other buttons declared with null! are used in OnCreate without a null check, so
    /// a template must set each of them.
    /// </summary>
    public Button FullscreenBtn { get; set; } = null!;
    public Button WindowBtn { get; set; } = null!;
    public Button RubCardsOnBtn { get; set; } = null!;
    public Button RubCardsOffBtn { get; set; } = null!;
    public Button ChatVoiceOnBtn { get; set; } = null!;
    public Button ChatVoiceOffBtn { get; set; } = null!;
    public Label? Language { get; set; }
    public Button? SelectLanguageBtn { get; set; }
    public Button? SelectServerBtn { get; set; }
    public Button DeleteAccountBtn { get; set; } = null!;
    public Button? ClearCacheBtn { get; set; }
    public List<Node> ShowInLobby { get; set; } = [];
    public List<Node> ShowInGame { get; set; } = [];
    public List<ShowInGameConfig> ShowInGameRule { get; set; } = [];

    /// <summary>A table names its game's rule id, which shows the items of that game.</summary>
    public override void Show(bool silent = true) => Show(silent, DialogData as string ?? (GlobalVariable.IsInRoom ? RoomManager.Game?.RuleId : null));

    public void Show(bool _, string? gameRuleId)
    {
        // The id must be in place before Started runs; the first argument is ignored, and the base
        // gets false.
        _gameRuleId = gameRuleId;
        base.Show(false);
        if (!_started)
        {
            _started = true;
            Started();
        }
    }

    /// <summary>Puts the stored volumes back on the mixer and closes.</summary>
    public override void Close()
    {
        PrefsUtil.SetVolume(PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume());
        _gameRuleId = null;
        base.Close();
    }

    public void OpenMusicVolum(bool open)
    {
        Audio.Play(UiSounds.ButtonClick);
        // Assigning Value, unlike SetWithoutNotify in OnCreate, raises OnValueChanged, and that is
        // what stores the volume.
        BgSlider?.Value = open ? 1 : 0;
    }

    public void OpenEffectVolum(bool open)
    {
        Audio.Play(UiSounds.ButtonClick);
        EffectSlide?.Value = open ? 1 : 0;
    }

    public void ApplyLogout()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.ShowAlert("Do you want to sign out?".Translate(), GlobalVariable.Logout, showCancel: true);
    }

    public void ApplyQuit()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.ShowAlert("Do you want to quit the game?".Translate(), App.Quit, showCancel: true);
    }

    public void OpenQuestion()
    {
        Audio.Play(UiSounds.ButtonClick);
        GlobalVariable.OpenQuestion();
    }

    /// <summary>Only asks and says the request was taken; nothing is sent, which is why no template shows its button.</summary>
    public void DelAccount() => UIUtil.ShowAlert(
        "Do you want to delete your account?\nThis operation is not recoverable. Once applied, we will process it in 7 days".Translate(), () =>
        {
            UIUtil.ShowLoading();
            Run(Later());
        }, showCancel: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        DestroyOnClose = true;
        VersionTxt?.Text = "V" + GlobalVariable.AppVersion;
        // Filled without notice and before the handlers below are added, so opening the panel does
        // not write the volumes back.
        BgSlider?.SetWithoutNotify(PrefsUtil.GetBGMVolume());
        EffectSlide?.SetWithoutNotify(PrefsUtil.GetEffectVolume());
        ClearCacheBtn?.Node.Active = false;
        if (SelectServerBtn is { } server)
        {
            server.Node.Active = true;
            RefreshServerName();
            server.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                if (SelectServerDialog.CreateAndShow() is { } dialog)
                {
                    // The dialog may have changed CurrentServerUrl, so the button is named afresh
                    // when it closes.
                    dialog.Closed = _ =>
                    {
                        RefreshServerName();
                        return true;
                    };
                }
            });
        }
        BgSlider?.OnValueChanged.Add(PrefsUtil.SetBGMVolume);
        BgMin?.OnClick.Set(() => OpenMusicVolum(false));
        BgMax?.OnClick.Set(() => OpenMusicVolum(true));
        EffectSlide?.OnValueChanged.Add(PrefsUtil.SetEffectVolume);
        EffectMin?.OnClick.Set(() => OpenEffectVolum(false));
        EffectMax?.OnClick.Set(() => OpenEffectVolum(true));

        ShowPair(VibrateOnBtn, VibrateOffBtn, PrefsUtil.IsVibrate);
        // The assignment is also the third argument: pressing the On button stores false, and with
        // that false ShowPair hides On and shows Off.
        VibrateOnBtn?.OnClick.Set(() => ShowPair(VibrateOnBtn, VibrateOffBtn, PrefsUtil.IsVibrate = false));
        VibrateOffBtn?.OnClick.Set(() => ShowPair(VibrateOnBtn, VibrateOffBtn, PrefsUtil.IsVibrate = true));

        // A language missing from the configuration leaves the template's text.
        if (Language is { } language && GlobalVariable.Config?.GetLanguageConfig()?.GetValueOrDefault(Localizer.Current.Locale) is { } name)
            language.Text = name;
        SelectLanguageBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            UIUtil.CreateDialog<LanguagePanel>(LanguagePanelKey)?.Show();
        });
        foreach (var node in ShowInLobby)
            node.Active = GlobalVariable.IsInLobby;
        foreach (var node in ShowInGame)
            node.Active = GlobalVariable.IsInRoom;
        DeleteAccountBtn.Node.Active = false;

        FullscreenBtn.OnClick.Set(() =>
        {
            // Read before the switch, since afterwards it would be the size of the full screen;
            // ScreenMode.Set also stores it.
            _lastScreenSize = Engine.Graphics.Screen.Pixels;
            ScreenMode.Set(true, _lastScreenSize);
            ShowScreenMode();
        });
        WindowBtn.OnClick.Set(() =>
        {
            ScreenMode.Set(false, _lastScreenSize);
            ShowScreenMode();
        });
        // This preference means off when true, so the On button stores true and the Off button
        // comes first in the pair.
        RubCardsOnBtn.OnClick.Set(() => ShowPair(RubCardsOffBtn, RubCardsOnBtn, PrefsUtil.IsRubCardsOff = true));
        RubCardsOffBtn.OnClick.Set(() => ShowPair(RubCardsOffBtn, RubCardsOnBtn, PrefsUtil.IsRubCardsOff = false));
        ChatVoiceOnBtn.OnClick.Set(() => ShowPair(ChatVoiceOnBtn, ChatVoiceOffBtn, PrefsUtil.IsChatVoice = false));
        ChatVoiceOffBtn.OnClick.Set(() => ShowPair(ChatVoiceOnBtn, ChatVoiceOffBtn, PrefsUtil.IsChatVoice = true));
        SetUpAccounts();
    }

    /// <summary>
    /// Subscribed only while enabled; OnDisable must name the same handler to undo it.
    /// </summary>
    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    /// <summary>
    /// Shows the screen mode that the window system gave, now and again once it has had time to answer: a window manager takes a
    /// moment to make a window full screen, and one that refuses, or a display without one, leaves it a window.
    /// </summary>
    private void ShowScreenMode()
    {
        ShowPair(WindowBtn, FullscreenBtn, App.IsFullScreen);
        // Drops the checks still waiting from an earlier switch. The new ones run after 0.25 and 1
        // second and each reads App.IsFullScreen at that moment, so a refused switch puts the pair
        // back.
        Cancel(nameof(ShowScreenMode));
        foreach (var seconds in ScreenModeChecks)
            After(seconds, () => ShowPair(WindowBtn, FullscreenBtn, App.IsFullScreen), nameof(ShowScreenMode));
    }

    private void Started()
    {
        // Vibration is missing here because OnCreate already paints it.
        ShowPair(WindowBtn, FullscreenBtn, App.IsFullScreen);
        ShowPair(RubCardsOffBtn, RubCardsOnBtn, PrefsUtil.IsRubCardsOff);
        ShowPair(ChatVoiceOnBtn, ChatVoiceOffBtn, PrefsUtil.IsChatVoice);
        if (!GlobalVariable.IsInRoom)
            return;
        foreach (var rule in ShowInGameRule)
        {
            // An entry for Dezhou is shown for either Dezhou id, an entry for another rule for the
            // Blackjack id alone. So the squeeze row of the table template goes away at a
            // Blackjack table.
            var shown = rule.GameRule switch
            {
                GameRuleEnum.Dezhou => _gameRuleId is RoomManager.DezhouGameRuleId or RoomManager.DezhouShortGameRuleId,
                _ => _gameRuleId == RoomManager.BlackjackGameRuleId,
            };
            rule.ShowInGames.ForEach(node => node.Active = shown);
        }
    }

    /// <summary>Shows the first button while <paramref name="on"/> holds, the second otherwise.</summary>
    private static bool ShowPair(Button? whenOn, Button? whenOff, bool on)
    {
        whenOn?.Node.Active = on;
        whenOff?.Node.Active = !on;
        return on;
    }

    private void RefreshServerName()
    {
        var servers = GlobalVariable.Config?.GetServerConfigs() ?? [];
        var index = servers.FindIndex(server => server.ServerUrl == GlobalVariable.CurrentServerUrl);
        if (index >= 0 && SelectServerBtn?.Node.Find("Text")?.Get<Label>() is { } label)
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Line {0}".Translate(), index + 1);
    }

    private static IEnumerator Later()
    {
        // The loading cover raised by DelAccount stays for two seconds and comes down before the
        // alert appears.
        yield return Wait.Seconds(DeleteDelaySeconds);
        UIUtil.HideLoading();
        UIUtil.ShowAlert("Applied successfully.".Translate());
    }

    private void OnBusEvent(PlayerEvent e)
    {
        // Other event types are passed over; at a table there is no AccountRoot, so the refresh
        // changes nothing.
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            RefreshAccountInfo();
    }
}
