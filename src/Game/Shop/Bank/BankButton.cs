using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// The piggy-bank icon that opens the bank: it fills with the savings, drops a coin in when the player stakes chips, introduces the
/// bank with a help tip once per place and reminds of a full bank at most once in half an hour.
/// </summary>
public sealed partial class BankButton : Component
{
    public const string LobbyKey = "Lobby/Bank/BankButtonFaceRight";
    public const string SlotKey = "Game/Slots/Custom/BankButton";
    public const string RoomKey = "Game/Room/BankButton";
    public const string HelpTipKey = "Lobby/Bank/HelpTip";
    public const string FullTipKey = "Lobby/Bank/FullTip";
    public const long FullTipSpacingSeconds = 1800;

    private const string LobbyTipKey = "bank_help_tip_in_lobby_showed";
    private const string RoomTipKey = "bank_help_tip_in_room_showed";
    private const string FullTipTimeKey = "bank_full_tip_time";
    private const float FillSeconds = 0.5f;

    private bool _full;

    public Image? ProgressImage { get; set; }
    public Image? Face { get; set; }
    public Node? Coin { get; set; }
    public bool ForceShowFull { get; set; }
    public bool ShowFullDisabled { get; set; }

    /// <summary>The icon's "Full" state: the bank holds exactly its capacity.</summary>
    public bool Full => _full;

    public bool Interactable
    {
        get => Button?.Interactable ?? false;
        set => Button?.Interactable = value;
    }

    public static bool HasShowHelpTipInLobby
    {
        get => PrefsUtil.GetUserInt(LobbyTipKey) == 1;
        set => PrefsUtil.SetUserInt(LobbyTipKey, value ? 1 : 0);
    }

    public static bool HasShowHelpTipInRoom
    {
        get => PrefsUtil.GetUserInt(RoomTipKey) == 1;
        set => PrefsUtil.SetUserInt(RoomTipKey, value ? 1 : 0);
    }

    /// <summary>A full tip was shown within the last half hour; a stored 0 never counts.</summary>
    public static bool HasShowFullTip
    {
        get => PrefsUtil.GetUserLong(FullTipTimeKey) is var last and > 0 && Time.UnixSeconds - last <= FullTipSpacingSeconds;
        set => PrefsUtil.SetUserLong(FullTipTimeKey, value ? Time.UnixSeconds : 0);
    }

    private Button? Button => Node.GetInChildren<Button>(includeInactive: true);

    public void SetProgress(float value) => ProgressImage?.FillAmount = value;

    /// <summary>A coin drops into the slot and the pig bounces.</summary>
    public void ShowAddAnimation()
    {
        if (Coin is { } coin)
        {
            Tween.KillAll(coin);
            coin.Active = true;
            coin.AnchoredPosition = new(0, 70);
            var fade = coin.GetOrAdd<CanvasGroup>();
            fade.Alpha = 1;
            coin.MoveAnchoredTo(Axis.Y, 10, 0.35f).Eased(Ease.InQuad).OnComplete(() => coin.Active = false);
        }
        if (Face is { } face)
        {
            Tween.KillAll(face.Node);
            face.Node.LocalScale = Vector3.One;
            face.Node.ScaleTo(1.12f, 0.12f).Delay(0.3f).Loop(2, yoyo: true);
        }
    }

    public void RefreshAmount()
    {
        if (GlobalVariable.IsInLobby && !HasShowHelpTipInLobby)
            return;
        if (BankManager.Bank is not { } bank || bank.CurrentLevelConfig is not { Max: > 0 } level || ProgressImage is not { } fill)
            return;
        Tween.KillAll(fill);
        var target = (float)bank.Amount / level.Max;
        _full = bank.Amount == level.Max;
        if (target > fill.FillAmount)
            Tween.Value(fill.FillAmount, Math.Min(target, 1), FillSeconds, value => fill.FillAmount = value, fill).OnComplete(ShowFull);
        else
        {
            fill.FillAmount = Math.Min(target, 1);
            ShowFull();
        }
    }

    protected override void OnCreate()
    {
        EventBus.Subscribe<SystemEvent>(OnBusEvent);
        Init();
    }

    protected override void OnEnable() => EventBus.Subscribe<BankEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<BankEvent>(OnBusEvent);

    protected override void OnDestroy() => EventBus.Unsubscribe<SystemEvent>(OnBusEvent);

    protected override void OnStart()
    {
        Button?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            BankDialog.CreateAndShow();
        });
        Run(Starting());
    }

    private IEnumerator Starting()
    {
        if (GlobalVariable.IsInRoom && !HasShowHelpTipInRoom && !PlayedForPoints)
        {
            HasShowHelpTipInRoom = true;
            ShowHelpTip(right: true, delay: 0.5f);
        }
        if (!ShowFullDisabled && BankManager.Bank is { } bank && bank.CurrentLevelConfig is { } level && bank.Amount >= level.Max
            && (!HasShowFullTip || ForceShowFull))
        {
            HasShowFullTip = true;
            ShowFullTip(0);
        }
        yield return Wait.Seconds(0.5f);
        ShowAddAnimation();
        yield return Wait.Seconds(0.5f);
        RefreshAmount();
    }

    /// <summary>
    /// A tournament's table, or a private room's played for points alone, stakes no chips, of which the bank saves a share: its
    /// introduction waits for a table played for chips. The room that the table opens for is known before its record arrives.
    /// </summary>
    private static bool PlayedForPoints =>
        Room.TableCurrencyIcon.OfSession(Room.RoomManager.Room?.RoomSession ?? Room.RoomManager.ComebackRoom?.RoomSession
            ?? Room.RoomManager.Game?.GetSession()) == Theme.CurrencyIcon.Score;

    /// <summary>Shows the button once the player has a bank with a level, with an empty fill; without one it stays hidden.</summary>
    private void Init()
    {
        if (BankManager.Bank?.CurrentLevelConfig is null)
        {
            Node.Active = false;
            return;
        }
        if (Node.Active)
            return;
        Node.Active = true;
        SetProgress(0);
    }

    private void ShowFull() => ProgressImage?.Sprite = ShopArt.Sprite(_full ? ShopArt.FullPig : ShopArt.Pig);

    private void OnBusEvent(BankEvent e)
    {
        if (e.EventType == BankEventTypes.AmountChange)
            RefreshAmount();
        else if (e.EventType == BankEventTypes.PlayIconAddAnimation)
            ShowAddAnimation();
    }

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.NetLogin)
            Init();
    }
}
