#nullable disable

namespace Game.Net.Transmission;

/// <summary>Asks for the player's tickets.</summary>
public sealed class ReqTournamentInfo
{
    public string TournamentConfigId { get; set; }
}

/// <summary>Signs up.</summary>
public sealed class ReqTournamentSignUp
{
    public string TournamentConfigId { get; set; }
}

/// <summary>Withdraws before the start.</summary>
public sealed class ReqTournamentCancelSignUp
{
    public string TournamentConfigId { get; set; }
}

/// <summary>Leaves a running tournament.</summary>
public sealed class ReqTournamentGiveUp
{
    public string TournamentId { get; set; }
}

/// <summary>The player's tickets.</summary>
public sealed class ResTournamentInfo : ResponseData
{
    public bool CanWatchAdToGetTicket { get; set; }
    public int LeftFreeTicketCount { get; set; }
}

/// <summary>The sign-up was accepted.</summary>
public sealed class ResTournamentSignUp : ResponseData
{
    [JsonPropertyName("TournamentConfigId")] public string TournamentConfigId { get; set; }
    public int CurrentNumberOfPlayers { get; set; }
}

/// <summary>The withdrawal was accepted.</summary>
public sealed class ResTournamentCancelSignUp : ResponseData;

/// <summary>The player has left.</summary>
public sealed class ResTournamentGiveUp : ResponseData;

/// <summary>The number signed up changed.</summary>
public sealed class NotifyTournamentPlayersUpdate
{
    [JsonPropertyName("TournamentConfigId")] public string TournamentConfigId { get; set; }
    public int CurrentNumberOfPlayers { get; set; }
}

/// <summary>The tournament begins at this table.</summary>
public sealed class NotifyTournamentStart
{
    public string TournamentConfigId { get; set; }
    public string TournamentId { get; set; }
    public string RoomId { get; set; }
}

/// <summary>A player is out.</summary>
public sealed class NotifyTournamentPlayerEliminated
{
    public string TournamentConfigId { get; set; }
    public string TournamentId { get; set; }
    public string EliminatedUserId { get; set; }
    public int Ranking { get; set; }
    public string RewardCurrencyType { get; set; }
    public long RewardCurrencyAmount { get; set; }
}

/// <summary>The final standings.</summary>
public sealed class NotifyTournamentEnd
{
    public string TournamentConfigId { get; set; }
    public string TournamentId { get; set; }
    public List<TournamentPlayer> Players { get; set; }
}

/// <summary>One place in the standings.</summary>
public sealed class TournamentPlayer
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public int Ranking { get; set; }
    public string RewardCurrencyType { get; set; }
    public long RewardCurrencyAmount { get; set; }
    public bool RewardTaken { get; set; }
}
