#nullable disable

namespace Game.Net.Transmission;

/// <summary>How entry to a room is paid.</summary>
public sealed class PaymentConfig
{
    public string Type { get; set; }
    public string CurrencyType { get; set; }
    public long CurrencyAmount { get; set; }
}

/// <summary>A vote to close the room; it starts at a Unix millisecond and lasts Timeout seconds.</summary>
public sealed class DismissingInfo
{
    public bool Dismissed { get; set; }
    public string ApplicantId { get; set; }
    public List<string> AgreeIds { get; set; }
    public List<string> DisagreeIds { get; set; }
    public int Timeout { get; set; }
    public long StartTime { get; set; }
}

/// <summary>The rules that every game shares.</summary>
public class ParameterPack
{
    public int BeginPlayersCount { get; set; }
    public string JudgeId { get; set; }
    public bool StartGameByHost { get; set; }
    public bool JoinHalfway { get; set; }
    public bool CanLook { get; set; }
    public bool CanForceLeave { get; set; }
    public bool AutoReadyAfterRoundEnd { get; set; }
    public int AutoReadyTimeout { get; set; }
    public int DismissTimeout { get; set; }
    public bool HomeGameModeEnabled { get; set; }
    public bool CanFollow { get; set; }
}

/// <summary>Where a user is playing.</summary>
public sealed class RoomInfo
{
    public string CircleId { get; set; }
    public string RoomId { get; set; }
    public string GameId { get; set; }
    public RoomTypes RoomType { get; set; }
    public string RoomCode { get; set; }
    public string RealGameId { get; set; }
}

/// <summary>A gift effect shown to the whole room.</summary>
public sealed class SendAllGiftInRoomInfo
{
    public string UserId { get; set; }
    public long EffectExpireTime { get; set; }
}
