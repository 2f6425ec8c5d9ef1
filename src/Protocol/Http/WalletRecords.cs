#nullable disable

namespace Game.Common.Http;

/// <summary>The currencies: Sub1 is chips, Main is gems, Sub1Bank the savings bank.</summary>
public enum WalletType
{
    Score,
    Main,
    Sub1,
    Sub2,
    Sub3,
    Sub4 = Sub3,
    Sub5,
    Sub6,
    RMB = 100,
    AD = 200,
    Sub1Bank = 1000,
}

/// <summary>One wallet of a player.</summary>
public sealed class WalletEntity
{
    public string Type { get; set; }
    public long Amount { get; set; }
    public int Level { get; set; }
}

/// <summary>The configuration of one wallet type.</summary>
public sealed class WalletConfigEntity
{
    public string Type { get; set; }
    public string Config { get; set; }

    [JsonIgnore] public WalletBankConfig BankConfig => field ??= JsonUtil.FromJson<WalletBankConfig>(Config);
}

/// <summary>The levels of the savings bank.</summary>
public sealed class WalletBankConfig
{
    public List<WalletBankLevelConfig> Levels { get; set; }
    public float InRate { get; set; }
}

/// <summary>One level of the savings bank.</summary>
public sealed class WalletBankLevelConfig
{
    public int Level { get; set; }
    public long Max { get; set; }
    public long Init { get; set; }
    public long OutMin { get; set; }
    public string OutGoodsId { get; set; }
}
