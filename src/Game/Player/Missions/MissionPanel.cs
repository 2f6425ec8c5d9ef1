namespace Game.Player.Missions;

/// <summary>The missions window: the list of the player's missions with their progress, rewards and claims.</summary>
public sealed partial class MissionPanel : Dialog
{
    public const string Key = "Lobby/Missions/MissionPanel";

    public MissionAdapterView MissionAdapterView { get; set; } = null!;

    /// <summary>The lobby opens the panel with the analytics source as its data.</summary>
    public override void Show(bool silent = true)
    {
        MissionAdapterView.Sourse = DialogData as string;
        base.Show(silent);
    }

    public void Show(string? source)
    {
        DialogData = source;
        Show();
    }
}
