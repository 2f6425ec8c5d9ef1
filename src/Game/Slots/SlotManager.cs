using System.Globalization;
using Game.NewSlots;

namespace Game.Slots;

/// <summary>
/// The slot hall. Its static side knows the four server-driven machines and enters one: it asks the server for the machine and hands
/// the reply to the machine host, which loads the machine's scene alone. Its instance lives on that scene (see the other part).
/// </summary>
public sealed partial class SlotManager : Singleton<SlotManager>
{
    /// <summary>The hall-wide channel on which every machine's spins are also delivered.</summary>
    public const string ChatChannelId = "slot_chat";

    private const string FirstMachineId = "slot1";
    private const string Folder = "Assets/Game/Resource/Game/Slots/";
    private const string SceneExtension = ".scene";
    private const string LastMachineKey = "slot_last_machine_id_";
    private const string FreeSpinsKey = "_vr_slot_freespins";

    public static readonly string[] MACHINE_IDS = ["slot1", "slot2", "slot3", "slot4"];

    public static readonly string[] SCENES_NAMES =
        ["01_Egypt_3X5Hor_20ways_ewild", "01_China_3X5Hor_20ways", "01_Greek_3X5Hor_Hold_20ways", "01_Halloween_3X5Hor_20ways"];

    /// <summary>The machines' scene keys, in the order of <see cref="MACHINE_IDS"/>; a scene shown under one of them is a machine.</summary>
    /// <remarks>Written in parts: a machine's scene key names no template until that machine is installed.</remarks>
    public static readonly string[] SCENES =
    [
        Folder + "1_Egypt/Scenes_Egypt/0_Horizontal/" + SCENES_NAMES[0] + SceneExtension,
        Folder + "2_China/Scenes_China/0_Horizontal/" + SCENES_NAMES[1] + SceneExtension,
        Folder + "3_Greek/Scenes_Greek/0_Horizontal/" + SCENES_NAMES[2] + SceneExtension,
        Folder + "4_Halloween/Scenes_Halloween/0_Horizontal/" + SCENES_NAMES[3] + SceneExtension,
    ];

    /// <summary>
    /// Asked before a machine opens, with the step that goes on with the entry. A listener that answers true owns that step (a table
    /// leaves its room first), and the entry stops here.
    /// </summary>
    public static event Func<Action, bool>? OnPreEnter;

    /// <summary>The chat channel of the machine in play; none while no machine shows.</summary>
    public static string? _onlineChannelId => _instance.OrNull()?.OnlineChannelId;

    /// <summary>The machine that the signed-in user entered last; "slot1" for nobody or nothing stored.</summary>
    public static string LastMachineId
    {
        get => GlobalVariable.User is { } user ? PrefsUtil.GetString(LastMachineKey + user.Id, FirstMachineId) : FirstMachineId;
        set
        {
            if (GlobalVariable.User is { } user)
                PrefsUtil.SetString(LastMachineKey + user.Id, value);
        }
    }

    public static void LoadDefaultGame() => LoadGame(FirstMachineId);

    /// <summary>Enters a machine by id; an id that names no machine of the hall only tells the player.</summary>
    public static void LoadGame(string machineId)
    {
        if (string.IsNullOrEmpty(machineId) || SceneOf(machineId) is not { } scene)
        {
            UIUtil.ShowHandleError(null);
            return;
        }
        LoadGame(scene, machineId);
    }

    /// <summary>Enters the machine, unless an open table takes the entry over first.</summary>
    public static void LoadGame(string _, string machineId)
    {
        if (string.IsNullOrEmpty(machineId))
        {
            UIUtil.ShowHandleError(null);
            return;
        }
        if (!AskPreEnter(() => PreLoadGameInternal(machineId)))
            PreLoadGameInternal(machineId);
    }

    /// <summary>True when a listener took the entry over.</summary>
    public static bool AskPreEnter(Action doEnter) =>
        OnPreEnter?.GetInvocationList().Cast<Func<Action, bool>>().Any(listener => listener(doEnter)) ?? false;

    /// <summary>Asks the server for the machine and, on its answer, loads the machine's scene.</summary>
    public static void Refresh(string machineId)
    {
        UIUtil.ShowLoading();
        SlotsNet.Refresh(machineId, reply =>
        {
            if (SceneOf(machineId) is { } scene)
            {
                Lobby.SlotNetManager.LoadGameInternal(scene, reply);
                return;
            }
            UIUtil.HideLoading();
            UIUtil.ShowHandleError(null);
        });
    }

    /// <summary>The free spins stored for a machine by the machine on the device; 0 when none or unreadable.</summary>
    public static int GetFreeSpinCount(string machineId) =>
        long.TryParse(PrefsUtil.GetString(machineId + FreeSpinsKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            ? (int)count
            : 0;

    public static int GetAllFreeSpinCount() => MACHINE_IDS.Sum(GetFreeSpinCount);

    /// <summary>The installed scene of a machine of the table; none for another id, or while the scene is not installed.</summary>
    private static string? SceneOf(string machineId) =>
        Array.IndexOf(MACHINE_IDS, machineId) is var index and >= 0 && Templates.Find(SCENES[index]) is not null ? SCENES[index] : null;

    /// <summary>Coming from a table or sitting at one, the profile is loaded again first, as the table may have moved the wallet.</summary>
    private static void PreLoadGameInternal(string machineId)
    {
        if (!GlobalVariable.IsFromRoom && !GlobalVariable.IsInRoom)
        {
            LoadGameInternal(machineId);
            return;
        }

        UIUtil.ShowLoading();
        HttpManager.Instance.Run(GlobalVariable.LoadMineUserInfo(
            _ => LoadGameInternal(machineId),
            () =>
            {
                UIUtil.HideLoading();
                UIUtil.ShowHandleError(null);
                GlobalVariable.EnterLobby();
            },
            () =>
            {
                UIUtil.HideLoading();
                UIUtil.ShowNetworkError();
            }));
    }

    private static void LoadGameInternal(string machineId)
    {
        LastMachineId = machineId;
        UIUtil.ShowLoading();
        Refresh(machineId);
    }
}
