using Engine.Sound;

namespace Game.Slots;

/// <summary>
/// Ready-made reactions that a machine scene binds to its pay rows (the fortune wheel, the chest game, level progress), and whether
/// the wheel is up, which the win presentation waits on.
/// </summary>
public class SlotEvents : Component
{
    public Node? BeforeOpenAnimationPrefab;
    public PopUpsController? chestsPrefab;
    public FortuneWheelInstantiator? Instantiator;
    public bool autoStartMiniGame = true;
    public SoundItem? winCoinsSound;
    public SoundItem? bonusSound;

    /// <summary>The hub of the running machine: the one made last on this stage, while it lives.</summary>
    public static SlotEvents? Instance =>
        Stage.CurrentOrNull?.Service<Holder>().Hub is { IsAlive: true } hub ? hub : null;

    /// <summary>The window before the wheel is on screen.</summary>
    public bool Show { get; private set; }

    public bool MiniGameStarted => Instantiator is not null ? Instantiator.MiniGame is { IsAlive: true } || Show : Show;

    public void AddLevelProgress(float progress)
    {
        SlotPlayer.Instance?.AddLevelProgress(progress);
        SoundMaster.Instance?.PlayClip(0, winCoinsSound);
    }

    public void AddLevelProgress_100() => AddLevelProgress(100);

    public void AddLevelProgress_50() => AddLevelProgress(50);

    public void ShowChestMiniGame() => GuiController.Instance?.ShowPopUp(chestsPrefab);

    public void ShowFortuneWheel()
    {
        Show = true;
        void Open()
        {
            CreateWheel();
            Show = false;
        }
        if (GuiController.Instance is { } gui && BeforeOpenAnimationPrefab is not null && gui.CreateAnimationWindows(BeforeOpenAnimationPrefab, 3, Open) is not null)
            return;
        Open();
    }

    public void ShowFortuneWheel(bool _) => CreateWheel();

    protected override void OnCreate() => Stage.Current.Service<Holder>().Hub = this;

    protected override void OnStart() => Instantiator?.SpinResultEvent += WheelResult;

    protected override void OnDestroy() => Instantiator?.SpinResultEvent -= WheelResult;

    private void WheelResult(long coins, bool isBigWin) => SlotPlayer.Instance?.PaySpinWin(coins);

    private void CreateWheel()
    {
        SoundMaster.Instance?.PlayClip(0, bonusSound);
        if (Instantiator is null)
            return;
        Instantiator.Create(autoStartMiniGame);
        Instantiator.MiniGame?.SetBlocked(autoStartMiniGame, autoStartMiniGame);
    }

    private sealed class Holder
    {
        public SlotEvents? Hub { get; set; }
    }
}
