namespace Game.Slots;

/// <summary>
/// The slot machines that the servers know, and the hand-off into one. No machine ships yet, so an entry shows the coming-soon
/// panel; a table still gets asked first, as it must be left before a machine opens.
/// </summary>
public static class SlotManager
{
    private const string FirstMachineId = "slot1";
    private const string Folder = "Assets/Game/Resource/Game/Slots/";
    private const string ChannelPrefix = "slot_";

    public static readonly string[] SCENES =
    [
        Folder + "1_Egypt/Scenes_Egypt/0_Horizontal/01_Egypt_3X5Hor_20ways_ewild.scene",
        Folder + "2_China/Scenes_China/0_Horizontal/01_China_3X5Hor_20ways.scene",
        Folder + "3_Greek/Scenes_Greek/0_Horizontal/01_Greek_3X5Hor_Hold_20ways.scene",
        Folder + "4_Halloween/Scenes_Halloween/0_Horizontal/01_Halloween_3X5Hor_20ways.scene",
    ];

    /// <summary>The machine ids, in the order of <see cref="SCENES"/>.</summary>
    private static readonly string[] MachineIds = ["slot1", "slot2", "slot3", "slot4"];

    /// <summary>
    /// Asked before a machine opens, with the step that goes on with the entry. A listener that answers true owns that step (a table
    /// leaves its room first), and the entry stops here.
    /// </summary>
    public static event Func<Action, bool>? OnPreEnter;

    /// <summary>The chat channel of the machine in play, "slot_" and its id; none while no machine shows.</summary>
    public static string? _onlineChannelId => GlobalVariable.IsOnSlot ? ChannelPrefix + LastMachineId : null;

    public static string LastMachineId =>
        GlobalVariable.User is { } user ? PrefsUtil.GetString("slot_last_machine_id_" + user.Id, FirstMachineId) : FirstMachineId;

    public static void LoadDefaultGame() => LoadGame(FirstMachineId);

    /// <summary>Opens a machine by id, or the coming-soon panel while the machine is not installed.</summary>
    public static void LoadGame(string machineId)
    {
        var index = Array.IndexOf(MachineIds, machineId);
        if (index < 0 || Templates.Find(SCENES[index]) is null)
        {
            Lobby.SlotComingSoonPanel.Open();
            return;
        }
        if (AskPreEnter(() => Enter(machineId, SCENES[index])))
            return;
        Enter(machineId, SCENES[index]);
    }

    /// <summary>True when a listener took the entry over.</summary>
    public static bool AskPreEnter(Action doEnter) =>
        OnPreEnter?.GetInvocationList().Cast<Func<Action, bool>>().Any(listener => listener(doEnter)) ?? false;

    private static void Enter(string machineId, string scene)
    {
        if (GlobalVariable.User is { } user)
            PrefsUtil.SetString("slot_last_machine_id_" + user.Id, machineId);
        ResUtil.LoadScene(scene, absolutePath: true);
    }
}
