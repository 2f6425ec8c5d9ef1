using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Shop;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// The screen of a server-driven machine as its controller sees it: reels, buttons, the amounts it shows and counts up, its sounds,
/// and the dialogs it opens. It decides nothing about the game.
/// </summary>
public sealed class SlotsMainView : Component
{
    public const string LobbyScene = GlobalVariable.LobbyScene;
    public const string SpinCaption = "SPIN";

    private const long CountRate = 100;
    private const string MenuName = "SlotMenuController";
    private const string LobbyButtonName = "LobbyBtn";
    private const string LogoName = "Logo";
    private const string JackpotName = "Jackpot";

    private TweenLongValue? _winCounter;
    private TweenLongValue? _balanceCounter;
    private ChatDialog? _chat;

    public Node? MainUICanvas { get; set; }
    public Node? MainCanvas { get; set; }
    public List<SlotGroupBehavior> SlotGroupBehaviors { get; } = [];
    public Button? SpinBtn { get; set; }
    public Button? AutoSpinBtn { get; set; }
    public Button? SettingBtn { get; set; }
    public Button? HelpBtn { get; set; }
    public Label? SpinText { get; set; }
    public Label? WinAmountText { get; set; }
    public Label? BalanceText { get; set; }
    public Label? BetText { get; set; }
    public Button? BetPlusBtn { get; set; }
    public Button? BetMinusBtn { get; set; }

    /// <summary>The key of the machine's settings page.</summary>
    public string? SettingPanel { get; set; }

    /// <summary>The key of the machine's pay-table page.</summary>
    public string? HelpPanel { get; set; }

    public SoundItem? SlotStartSound { get; set; }
    public SoundItem? SlotStopSound { get; set; }
    public SoundItem? ScatterShowSound { get; set; }
    public List<SoundItem> JackpotShowSounds { get; } = [];
    public SoundItem? SpinSound { get; set; }
    public SoundItem? WinFreeSpinSound { get; set; }
    public Label? JackpotAmountText { get; set; }
    public Label? JackpotAmountTextMesh { get; set; }
    public Toggle? SpeedToggle { get; set; }

    /// <summary>The jackpot text in use: the flat one when there is one.</summary>
    public Label? JackpotText => JackpotAmountText ?? JackpotAmountTextMesh;

    /// <summary>The value the balance counter runs to, or has reached.</summary>
    public long BalanceTarget { get; private set; }

    public void SetJackpotAmount(long amount, ref long shown)
    {
        var changed = amount != shown;
        shown = amount;
        if (changed && JackpotText is { } text)
            text.Text = FormatUtil.FormatNumWithSplit(amount);
    }

    public void SetBalanceAmount(long amount, ref long shown)
    {
        var changed = amount != shown;
        shown = amount;
        if (!changed)
            return;
        BalanceTarget = amount;
        _balanceCounter?.Tween(amount, CountRate);
    }

    public void SetBetAmount(long betPerLine, int lineCount) => BetText?.Text = FormatUtil.Format(betPerLine * lineCount);

    public void SetWinAmount(long amount) => _winCounter?.Tween(amount, CountRate);

    public void SetSpinButtonText(long freeSpins, ref long shown)
    {
        shown = freeSpins;
        SpinText?.Text = freeSpins <= 0 ? SpinCaption : freeSpins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Spin and the bet steps; auto-spin, settings and help stay usable.</summary>
    public void SetButtonActivity(bool on)
    {
        foreach (var button in new[] { SpinBtn, BetPlusBtn, BetMinusBtn })
            button?.Interactable = on;
    }

    public void ShowSettingPanel()
    {
        if (UIUtil.CreateDialog<Dialog>(SettingPanel ?? "") is not { } panel)
            return;
        panel.DestroyOnClose = true;
        panel.Show();
    }

    public void ShowHelpPanel(List<Symbols> symbols, List<List<int>> lines, List<SlotIcon> icons) =>
        UIUtil.CreateDialog<HelpPanel>(HelpPanel ?? "")?.Show(symbols, lines, icons);

    public void ShowChatInputDialog()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (_chat is not { IsAlive: true })
        {
            _chat = UIUtil.CreateDialog<ChatDialog>(ChatDialog.Key);
            _chat?.DestroyOnClose = false;
        }
        _chat?.Show();
    }

    /// <summary>
    /// Where a notice may run at the top of the machine, in world units: from the lobby button to the logo and the jackpot meter, as
    /// high as the lobby button; none before the machine is built.
    /// </summary>
    public Rect? NoticeBand()
    {
        if (MainUICanvas is not { } flat || flat.Find(LobbyButtonName) is not { ActiveInScene: true } lobby)
            return null;
        var home = lobby.WorldRect;
        var right = new[] { LogoName, JackpotName }.Select(flat.Find).OfType<Node>().Where(static piece => piece.ActiveInScene)
            .Select(static piece => piece.WorldRect.Min.X).DefaultIfEmpty(flat.WorldRect.Max.X).Min();
        return Rect.FromCorners(new(home.Max.X, home.Min.Y), new(right, home.Max.Y));
    }

    /// <summary>Whether a banner, a full-screen win or the wheel is up over the machine.</summary>
    public bool IsShowingWin => MainCanvas?.Children.Any(static piece => piece.ActiveInScene) ?? false;

    /// <summary>Leaves the machine for the lobby, behind the loading overlay.</summary>
    public void Lobby_Click()
    {
        UIUtil.ShowLoading();
        MainLoop.After(0, () => ResUtil.LoadScene(LobbyScene));
    }

    protected override void OnCreate()
    {
        WinAmountText?.Text = "0";
        _winCounter = new TweenLongValue(WinAmountText?.Node, 0, 0.5f, 2, true, value => Write(WinAmountText, value));
        _balanceCounter = new TweenLongValue(BalanceText?.Node, 0, 1, 3, true, value => Write(BalanceText, value));
    }

    protected override void OnStart()
    {
        if (MainUICanvas?.Find(MenuName) is { } menu)
            ResUtil.Instantiate(BankButton.SlotKey, menu);
    }

    private void Write(Label? text, long value)
    {
        if (!IsAlive || text is not { IsAlive: true })
            return;
        text.Text = value <= 0 ? "0" : FormatUtil.FormatNumWithSplit(value);
    }
}
