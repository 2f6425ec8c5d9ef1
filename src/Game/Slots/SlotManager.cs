namespace Game.Slots;

/// <summary>The slot machines that the servers know. The client offers none of them yet.</summary>
public static class SlotManager
{
    private const string FirstMachineId = "slot1";
    private const string Folder = "Assets/Game/Resource/Game/Slots/";

    public static readonly string[] SCENES =
    [
        Folder + "1_Egypt/Scenes_Egypt/0_Horizontal/01_Egypt_3X5Hor_20ways_ewild.scene",
        Folder + "2_China/Scenes_China/0_Horizontal/01_China_3X5Hor_20ways.scene",
        Folder + "3_Greek/Scenes_Greek/0_Horizontal/01_Greek_3X5Hor_Hold_20ways.scene",
        Folder + "4_Halloween/Scenes_Halloween/0_Horizontal/01_Halloween_3X5Hor_20ways.scene",
    ];

    public static string LastMachineId =>
        GlobalVariable.User is { } user ? PrefsUtil.GetString("slot_last_machine_id_" + user.Id, FirstMachineId) : FirstMachineId;
}
