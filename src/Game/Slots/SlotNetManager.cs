using Game.Lobby.Transmission;
using Game.NewSlots;
using Game.Slots;
using KitSound = global::Slots.Kit.SoundMaster;

namespace Game.Lobby;

/// <summary>
/// Turns a machine's "SlotRefresh" reply into the running machine: keeps the reply for the machine, loads its scene alone, and puts
/// the hall manager beside itself. While the machine runs, it posts each spin on the machine's channel, counts big wins and reports
/// the spin to analytics.
/// </summary>
public sealed class SlotNetManager : Singleton<SlotNetManager>
{
    /// <summary>The name of the scene object that the host and the hall manager live on.</summary>
    public const string ObjectName = "SlotManager";

    private const long BigWinMultiple = 4;

    private KitSound? _sound;

    /// <summary>The last reply that let a machine in; the machine reads it when its scene starts.</summary>
    public static SlotRefreshRsp? SlotRefreshData { get; private set; }

    /// <summary>
    /// Loads the machine's scene for a reply of success. Any other reply tells the player the service is not there, takes the
    /// overlay away, and leaves them where they were.
    /// </summary>
    public static void LoadGameInternal(string scene, SlotRefreshRsp reply)
    {
        if (reply.Code != Response.OK || reply.SlotsParameter is null)
        {
            UIUtil.HideLoading();
            UIUtil.ShowTip(ConstMessage.SERVICE_UNAVAILABLE);
            return;
        }

        SlotRefreshData = reply;
        KitSound.saveNameVolumeMusic = PrefsUtil.GetBGMVolumeKey(true);
        KitSound.saveNameVolume = PrefsUtil.GetEffectVolumeKey(true);
        var machineId = reply.SlotsParameter.Id;
        var load = ResUtil.LoadScene(scene, absolutePath: true);
        MainLoop.Run(AfterLoad(load, scene, machineId));
    }

    /// <summary>The signed-in player's chips.</summary>
    public static long GetBalance() => GlobalVariable.User?.GetWallet(WalletType.Sub1)?.Amount ?? 0;

    protected override void OnEnable() => EventBus.Subscribe<SlotsEvent>(OnSlotsEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SlotsEvent>(OnSlotsEvent);

    /// <summary>The machine's volume sliders set the app's own volumes, which its other screens play at.</summary>
    protected override void OnStart()
    {
        if (KitSound.Instance is not { } sound)
            return;
        _sound = sound;
        sound.ChangeVolumeMusicEvent += PrefsUtil.SetBGMVolume;
        sound.ChangeVolumeEvent += PrefsUtil.SetEffectVolume;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sound?.ChangeVolumeMusicEvent -= PrefsUtil.SetBGMVolume;
        _sound?.ChangeVolumeEvent -= PrefsUtil.SetEffectVolume;
    }

    private static System.Collections.IEnumerator AfterLoad(SceneLoad load, string scene, string machineId)
    {
        yield return load;
        if (!load.Succeeded)
            yield break;
        Debuger.Log("EnterGame Completed " + scene);
        var node = Node.Create(ObjectName);
        node.Add(new SlotNetManager());
        var manager = new SlotManager { Scene = scene, MachineId = machineId };
        node.Add(manager);
    }

    private void OnSlotsEvent(SlotsEvent happening)
    {
        if (happening.EventType != SlotsEventTypes.EndSpin || happening.SlotData is not { } report)
            return;
        var stake = (long?)report["betAmount"] ?? 0;
        var win = (long?)report["winAmount"] ?? 0;
        if (Node.Get<SlotManager>() is not { } manager)
            return;
        var user = GlobalVariable.User;
        ChatNet.ChatSendMessage(manager.OnlineChannelId, nameof(SlotManager.SlotChatTypes.Bet), new SlotContent
        {
            MachineId = manager.MachineId,
            UserId = user?.Id,
            UserName = user?.Nickname,
            UserIcon = user?.Avatar,
            WalletAmount = GetBalance(),
            BetAmount = stake,
            WinAmount = win,
        }, SlotManager.ChatChannelId);
        if (stake > 0 && win / stake > BigWinMultiple)
            AchievementSet.Instance?.IncrementWinBigSlotCount();
        GameEvent.FireSlotV2Spin(report);
    }
}
