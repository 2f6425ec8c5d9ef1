namespace Game.Player.Returning;

/// <summary>The event's definition, as the "playerReturn" mission's configuration carries it.</summary>
public sealed class ReturnConfig
{
    public int Days { get; set; }
    public LoginConfig Login { get; set; } = new();
    public BattleConfig Battle { get; set; } = new();
    public PurchaseConfig Purchase { get; set; } = new();
}

public sealed class LoginConfig
{
    public List<string> Rewards { get; set; } = [];
    public string? RemedyAdType { get; set; }
}

public sealed class BattleConfig
{
    public List<string> Rewards { get; set; } = [];
    public List<int> Count { get; set; } = [];
    public List<string> GameId { get; set; } = [];
}

public sealed class PurchaseConfig
{
    public List<PurchaseLevelConfig> Levels { get; set; } = [];
    public List<string> GameId { get; set; } = [];
}

public sealed class PurchaseLevelConfig
{
    public List<string> GoodsIds { get; set; } = [];
}

/// <summary>The player's state in the event, one record a day and tab.</summary>
public sealed class ReturnData
{
    public List<LoginData> Login { get; set; } = [];
    public List<BattleData> Battle { get; set; } = [];
    public List<PurchaseData> Purchase { get; set; } = [];
    public int PurchaseDefaultLevel { get; set; }
}

/// <summary>A day of a tab: 1 may be claimed, 2 was claimed.</summary>
public class BaseData
{
    public int Day { get; set; }
    public int RewardStatus { get; set; }
    public int Progress { get; set; }
    public bool Finished { get; set; }
}

public sealed class LoginData : BaseData
{
    public bool IsRemedy { get; set; }
}

public sealed class BattleData : BaseData;

public sealed class PurchaseData : BaseData
{
    public List<string> GoodsIds { get; set; } = [];
}
