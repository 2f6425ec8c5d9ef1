namespace Game.Lobby;

/// <summary>The last three private rooms that the player set up, per game, oldest first.</summary>
public static class RememberedRooms
{
    public const string HoldemSuffix = "_create_room";
    public const string TeenPattiSuffix = "_teenpatti_create_room";
    public const int Kept = 3;

    public static string Key(string? gameRuleId) =>
        GlobalVariable.User?.Id + (gameRuleId == CreateRoomPanel.TeenPattiRuleId ? TeenPattiSuffix : HoldemSuffix);

    /// <summary>A stored text that cannot be read counts as no entries, so that the list and the form keep working.</summary>
    public static List<CreateRoomData> Read(string key) =>
        PrefsUtil.HasKey(key) ? JsonUtil.FromJson<List<CreateRoomData>>(PrefsUtil.GetString(key))?.Where(entry => entry?.Param is not null).ToList() ?? [] : [];

    public static void Write(string key, List<CreateRoomData> entries) => PrefsUtil.SetString(key, JsonUtil.ToJson(entries));

    public static void Remember(string gameRuleId, CreateRoomData entry)
    {
        var key = Key(gameRuleId);
        var entries = Read(key);
        while (entries.Count >= Kept)
            entries.RemoveAt(0);
        entries.Add(entry);
        Write(key, entries);
    }
}
