namespace Game.Player.Missions;

/// <summary>The texts of a mission as the player reads them.</summary>
public static class MissionText
{
    public const string Table = "Config";

    extension(MissionEntity mission)
    {
        /// <summary>The translation of the mission's definition, else the server's own text.</summary>
        public string LocalizedDesc => ("Mission_Desc_" + mission.ConfigId).Translate(Table, mission.Desc ?? mission.Name ?? "");
    }
}
