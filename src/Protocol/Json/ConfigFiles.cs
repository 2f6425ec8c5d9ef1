namespace Protocol;

/// <summary>Turns the readable files of the client configuration into the one document that travels.</summary>
public static class ConfigFiles
{
    private static readonly string[] GameLists = ["arrangementGames", "invitationGames", "tournamentGames"];
    private static readonly string[] GameBlocks = ["session_config", "rules", "tournamentConfig"];

    /// <summary>Lists under one key are joined, and the blocks that travel as JSON text inside the JSON become text.</summary>
    public static JsonObject Merge(IEnumerable<string> documents)
    {
        var merged = new JsonObject();
        foreach (var (key, value) in documents.SelectMany(document => JsonNode.Parse(document)!.AsObject()))
        {
            merged[key] = (merged[key], value) is (JsonArray earlier, JsonArray later)
                ? new JsonArray([.. earlier.Concat(later).Select(item => item?.DeepClone())])
                : value?.DeepClone();
        }

        foreach (var wallet in merged["wallets"]?.AsArray() ?? [])
            Quote(wallet!, "config");
        foreach (var game in GameLists.SelectMany(key => merged[key]?.AsArray() ?? []).SelectMany(group => group!["games"]!.AsArray()))
            Array.ForEach(GameBlocks, key => Quote(game!, key));
        var options = merged["options"]?.AsObject() ?? [];
        foreach (var country in options["sms_countries_new"] as JsonArray ?? [])
            Quote(country!, "name");
        foreach (var key in options.Select(option => option.Key).ToList())
            Quote(options, key);
        return merged;
    }

    private static void Quote(JsonNode owner, string key)
    {
        if (owner[key] is { } block && block.GetValueKind() != JsonValueKind.String)
            owner[key] = block.ToJsonString();
    }
}
