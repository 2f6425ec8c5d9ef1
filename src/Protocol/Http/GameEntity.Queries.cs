/*
 * Parses the session, rules and tournament texts of a game on first use and caches each non-null
 * result.
 */
namespace Game.Common.Http;

public sealed partial class GameEntity
{
    private const int DefaultDealerModel = 1;

    private Session? _session;
    private GameConfigEntity? _rules;
    private GameTournamentConfigEntity? _tournament;

    public Session? GetSession() => _session ??= JsonUtil.FromJson<Session>(SessionConfig);

    public GameConfigEntity? GetRules() => _rules ??= JsonUtil.FromJson<GameConfigEntity>(Rules);

    public int GetDealerModelIndex()
    {
        if (GetRules()?.Rules is { } rules)
        {
            return rules.DealerModelIndex;
        }

        // Reached when either the parsed configuration or its inner Rules is null.
        JsonUtil.Warn($"Game {Id} has no rules to name its dealer.");
        return DefaultDealerModel;
    }

    public bool IsTournament() => !string.IsNullOrEmpty(TournamentConfig);

    /// <summary>
    /// The check comes before the cache, so an emptied text gives null even after a tournament was
    /// parsed.
    /// </summary>
    public GameTournamentConfigEntity? GetTournamentConfig() =>
        IsTournament() ? _tournament ??= JsonUtil.FromJson<GameTournamentConfigEntity>(TournamentConfig) : null;
}
