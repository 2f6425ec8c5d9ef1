/*
 * Describes the lobby's games, their rules and tournaments, and the mini slot. A GameGroupEntity
 * lists GameEntity rows, whose SessionConfig, Rules and TournamentConfig arrive as JSON text. The
 * query methods of GameEntity turn Rules into a GameConfigEntity and TournamentConfig into a
 * GameTournamentConfigEntity, which can then look up its own prizes.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>A group of games in the lobby.</summary>
public sealed class GameGroupEntity
{
    public string Id { get; set; }
    public string Name { get; set; }
    public List<GameEntity> Games { get; set; }
}

/// <summary>One configured game.</summary>
public sealed partial class GameEntity
{
    public string Id { get; set; }
    [JsonPropertyName("rule_id")] public string RuleId { get; set; }
    public string Name { get; set; }
    public string Options { get; set; }
    public string Remark { get; set; }
    [JsonPropertyName("session_config")] public string SessionConfig { get; set; }
    [JsonPropertyName("rule_intro")] public string RuleIntro { get; set; }
    /// <summary>
    /// JSON text of a whole GameConfigEntity, which has a Rules of its own; the dealer's figure is
    /// thus reached as GetRules().Rules.DealerModelIndex.
    /// </summary>
    public string Rules { get; set; }
    /// <summary>
    /// Any non-empty text here makes IsTournament true, before it is known whether the text parses.
    /// </summary>
    public string TournamentConfig { get; set; }
}

/// <summary>A game's seats and rules.</summary>
public sealed class GameConfigEntity
{
    public int MaxNumberOfPlayers { get; set; }
    public int BeginPlayersCount { get; set; }
    public GameRulesEntity Rules { get; set; }
}

/// <summary>The stakes on offer and the dealer's figure.</summary>
public sealed class GameRulesEntity
{
    public string BetOptions { get; set; }
    /// <summary>
    /// Stays 1 when the JSON leaves the key out, the same figure GameEntity falls back on when
    /// there are no rules at all; keep the two equal.
    /// </summary>
    public int DealerModelIndex { get; set; } = 1;
}

/// <summary>A tournament's terms, with texts by language code.</summary>
public sealed class GameTournamentConfigEntity
{
    public Dictionary<string, string> LocalizedName { get; set; }
    public Dictionary<string, string> LocalizedDescription { get; set; }
    public Dictionary<string, string> LocalizedRulesDescription { get; set; }
    public Dictionary<string, string> LocalizedTicketCostDescription { get; set; }
    public int MaxNumberOfPlayers { get; set; }
    public long CurrencyLimitAmount { get; set; }
    public string CurrencyType { get; set; }
    public int FreeTicketCountPerDay { get; set; }
    public bool CanWatchAdToGetTicket { get; set; }
    public List<GameTournamentRewardConfigEntity> RewardConfigs { get; set; }

    /// <summary>
    /// Takes the first entry whose Ranking matches, so a later duplicate is ignored. With prizes of
    /// 500 for place 1 and 200 for place 2, ranking 2 gives 200 and ranking 3 gives 0. A missing
    /// list also gives 0, so 0 doesn't tell "no prize listed" from a prize of zero. The currency
    /// has to be read from the entry itself.
    /// </summary>
    public long GetRewardAmountByRanking(int ranking) => RewardConfigs?.Find(reward => reward.Ranking == ranking)?.CurrencyAmount ?? 0;
}

/// <summary>The prize for one place.</summary>
public sealed class GameTournamentRewardConfigEntity
{
    public int Ranking { get; set; }
    public long CurrencyAmount { get; set; }
    public string CurrencyType { get; set; }
}

/// <summary>The mini slot and the spins left on it.</summary>
public sealed class SlotInstanceEntity
{
    public string Id { get; set; }
    public string BetCurrencyType { get; set; }
    public string BetOptions { get; set; }
    public int FreeTimesInterval { get; set; }
    public int FreeTimes { get; set; }
    public int AdTimesInterval { get; set; }
    public int AdTimes { get; set; }
    public string Rewards { get; set; }
    public string SpecialReward { get; set; }
    public int LeftFreeTimes { get; set; }
    public int LeftAdTimes { get; set; }
}

/// <summary>The outcome of a mini slot spin.</summary>
public sealed class SlotSpinEntity
{
    public string BetType { get; set; }
    public long BetAmount { get; set; }
    public double RewardMultiple { get; set; }
    public string Rewards { get; set; }
    /// <summary>
    /// A list of wallets despite the singular name, sent as "currencyInfo".
    /// </summary>
    [JsonPropertyName("currencyInfo")] public List<WalletEntity> Wallet { get; set; }
}
