namespace PracticeServer.Rooms;

/// <summary>What a room plays and on which terms; Rules is the JSON text of the game's parameter pack.</summary>
public sealed record RoomTerms(GameEntity Game, Session Session, int Seats, string Rules)
{
    public const string TeenPatti = "70";
    public const string Holdem = "80";
    public const string ShortDeck = "291";
    public const string Blackjack = "120";

    /// <summary>The terms of a configured game, with any rules that the room's creator chose laid over them.</summary>
    public static RoomTerms Of(GameEntity game, JsonObject? chosenRules = null)
    {
        var config = game.GetRules()!;
        var rules = JsonNode.Parse(game.Rules)!["rules"]!.AsObject();
        rules["beginPlayersCount"] = config.BeginPlayersCount;
        foreach (var (key, value) in chosenRules ?? [])
            rules[key] = value?.DeepClone();
        return new RoomTerms(game, game.GetSession()!, config.MaxNumberOfPlayers, rules.ToJsonString());
    }

    /// <summary>Reads a list such as "1,2,5", keeping only its positive numbers.</summary>
    public static List<int> ParseOptions(string? options) =>
        [.. (options ?? "").Split(',').Select(text => int.TryParse(text, out var value) ? value : 0).Where(value => value > 0)];

    public T ReadRules<T>() where T : ParameterPack =>
        JsonUtil.FromJson<T>(Rules) ?? throw new Refusal(Response.CodeErr, Refusal.Malformed);
}
