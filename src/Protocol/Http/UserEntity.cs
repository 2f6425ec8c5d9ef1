/*
 * Holds the profile as it travels in JSON; the other half of the class looks up and changes Wallet
 * and Stat. Both may be null after reading, which those methods allow for.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>A player's profile.</summary>
public sealed partial class UserEntity
{
    /// <summary>
    /// JsonUtil drops null members before reading, so {"token":null} leaves this at its initial "";
    /// text members without an initial value stay null instead.
    /// </summary>
    public string Token { get; set; } = "";
    [JsonPropertyName("uid")] public string Id { get; set; } = "";
    public string Mobile { get; set; } = "";
    public string Email { get; set; } = "";
    [JsonPropertyName("img")] public string Avatar { get; set; } = "";
    public string Nickname { get; set; } = "";
    public SexTypes Sex { get; set; }
    [JsonPropertyName("parent_id")] public string ParentId { get; set; }
    [JsonPropertyName("ip")] public string IP { get; set; }
    /// <summary>
    /// GetWallet takes the first entry whose Type matches, such as "Sub1", and gives null if the
    /// list is null. UpdateWallet with a wallet creates the list; with a type and an amount it
    /// changes nothing when no entry matches.
    /// </summary>
    [JsonPropertyName("currencyInfo")] public List<WalletEntity> Wallet { get; set; }
    public bool Rate { get; set; }
    public int InviteRewardCount { get; set; }
    public string BindInviteId { get; set; }
    public int LoginTimes { get; set; }
    public bool HasPassword { get; set; }
    [JsonPropertyName("thirdPartyInfo")] public List<ThirdPartyInfo> ThirdPartyInfos { get; set; }
    public UserStatEntity Stat { get; set; }
    [JsonPropertyName("rank")] public RankMineEntity MyRanks { get; set; }
    public bool CanScratch { get; set; }
    public List<UserPropEntity> Props { get; set; }
    public UserGiftInRoom GiftInRoom { get; set; }
}

/// <summary>An outside account linked to a profile.</summary>
public sealed class ThirdPartyInfo
{
    public string loginType { get; set; }
    public string Nickname { get; set; }
    public string Avatar { get; set; }
    public string ThirdType { get; set; }
    public string ThirdId { get; set; }
}

/// <summary>The table gifts in force.</summary>
public sealed class UserGiftInRoom
{
    public string GiftInRoom { get; set; }
    public long GiftInRoomExpireTime { get; set; }
    public string GiftInRoomOther { get; set; }
    public long GiftInRoomOtherExpireTime { get; set; }
}

/// <summary>What the player does not want to be asked.</summary>
public sealed class UserSettingEntity
{
    public int DisableApplyFriend { get; set; }
    public string DisableInviteRoomTypes { get; set; }
}

/// <summary>The sex shown on a profile.</summary>
public enum SexTypes
{
    /// <summary>
    /// Zero, so a profile without this member reads as Invalid.
    /// </summary>
    Invalid,
    Male,
    Female,
}
