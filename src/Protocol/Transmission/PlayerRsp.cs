/*
 * Holds the state of one seat as the seat replies carry it, alone or in a Players list. Because it
 * derives from Response, it also has its own Code and Msg, apart from those of the reply around
 * it. The other half of the class searches the two wallet lists declared here.
 */
#nullable disable

namespace Game.Net.Transmission;

/// <summary>One player in a room.</summary>
public sealed partial class PlayerRsp : Response
{
    public UserEntity Raw { get; set; }
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public int Sex { get; set; }
    public long ActualScore { get; set; }
    public bool Disable { get; set; }
    public bool LeavedHalfway { get; set; }
    public int LeavedHalfwayReason { get; set; }
    public int Position { get; set; }
    public int Rounds { get; set; }
    [JsonPropertyName("ip")] public string IP { get; set; }
    public bool Ready { get; set; }
    public bool Online { get; set; }
    public bool Automatic { get; set; }
    public PlayerStatus Status { get; set; }
    public float Lat { get; set; }
    public float Lng { get; set; }
    public int SupplyCount { get; set; }
    public List<UserPropEntity> Props { get; set; }
    public List<ThirdUser> ThirdUsers { get; set; }
    public string PropGiftInRoom { get; set; }
    public string PropGiftInRoomFromOther { get; set; }
    public string PropGiftInRoomFromOtherUserId { get; set; }
    public long PropGiftInRoomExpireTime { get; set; }
    public long PropGiftInRoomFromOtherExpireTime { get; set; }
    /// <summary>
    /// The JSON key differs from the property name, so the attribute must stay if either is to
    /// match the message.
    /// </summary>
    [JsonPropertyName("invitedPlayer")] public InvitedPlayer Invited { get; set; }
    public long BetAmount { get; set; }
    public long LastBetAmount { get; set; }
    public List<Wallet> Wallet { get; set; }
    /// <summary>
    /// Names the entry in Wallets that GetGameWallet picks when its caller passes no type.
    /// </summary>
    public string GameWalletType { get; set; }
    public List<Wallet> Wallets { get; set; }
    public bool KeepSeat { get; set; }
}
