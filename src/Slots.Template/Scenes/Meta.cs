/*
 * Wires the reward, purchase and ad controllers of a scene onto one node and builds the windows
 * that go with them. Add does the work in a single pass: purchases first, then achievements, daily
 * reward, spin, gift and deal, and last the windows, which it registers with the GUI controller.
 * The returned object hands those same window instances and the spin controller to the caller, so
 * a change to one of them affects what the GUI holds too.
 */
namespace Varnel;

/// <summary>The meta features of a scene: achievements, daily reward and spin, time gift, deal, shop and ads, and their windows.</summary>
internal sealed class Meta
{
    public required AchievementsPU AchievementsWindow { get; init; }
    public required DailyRewardPU DailyRewardWindow { get; init; }
    public required DealSalePU DealWindow { get; init; }
    public required Windows.ShopPU ShopWindow { get; init; }
    public required DailySpinController DailySpin { get; init; }

    /// <summary>
    /// Coins per day, first day first. The length also sets how many day tiles the window gets, so
    /// adding an entry changes both together.
    /// </summary>
    public static readonly int[] DayRewards = [500, 1_000, 1_500, 2_000, 3_000, 4_000, 5_000];

    /// <summary>The achievements: what they count, their targets and rewards.</summary>
    public static readonly IReadOnlyList<(string Title, Func<Achievement> Make, int Target, int Reward)> Goals =
    [
        ("Spin 50 times", () => new SpinsCountAchievement(), 50, 2_000),
        ("Win 25 spins", () => new WinCountAchievement(), 25, 2_500),
        ("Win 100,000 coins", () => new WinCoinsAmountAchievement(), 100_000, 5_000),
        ("Play 7 days in a row", () => new DaysRowAchievement(), 7, 10_000),
    ];

    public static Meta Add(Node root, Slots.Kit.GuiController gui)
    {
        var node = root.AddChild(new Node("Meta"));
        var events = node.Add(new PurchaseEvents());
        node.Add(new Purchaser
        {
            consumable = [.. Windows.Products.Select(p => Product(events, p.Id, p.Name, p.Coins))],
            nonConsumable = [Product(events, Windows.DealProduct, "Deal of 50,000 coins", Windows.DealCoins)],
        });
        node.Add(new AdsControl());

        var achievements = node.AddChild(new Node("Achievements")).Add(new AchievementsController());
        foreach (var (title, make, target, reward) in Goals)
        {
            // Goals is static and outlives a scene, so it stores factories: each call of Add gets
            // its own achievement components.
            var achievement = make();
            achievement.targetCount = target;
            achievement.achReward = reward;
            achievement.lineTemplate = Windows.AchievementLine(title);
            achievements.Node.AddChild(new Node(achievement.GetUniqueName())).Add(achievement);
            // The line arrives inactive and without a parent; this puts it in the scene tree
            // beside the achievements.
            achievement.lineTemplate.Node.SetParent(achievements.Node);
            achievements.achievements.Add(achievement);
        }

        node.Add(new DailyRewardController
        {
            rewards = [.. DayRewards.Select(c => new GameReward { coins = c })],
            startFromZeroDayReward = true,
        });
        var dailyWindow = Windows.DailyReward(DayRewards.Length);
        node.Add(new DailyRewardGUIController { dailyRewardPUTemplate = dailyWindow });
        var spin = node.Add(new DailySpinController { fwInstantiator = DailyWheel.Add(node) });
        node.Add(new TimeGiftController { countGlobalTime = true, minCoins = 100, maxCoins = 500 });
        node.Add(new DealSaleController());

        var meta = new Meta
        {
            AchievementsWindow = Windows.Achievements(),
            DailyRewardWindow = dailyWindow,
            DealWindow = Windows.Deal(),
            ShopWindow = Windows.Shop(),
            DailySpin = spin,
        };
        gui.popUpPrefabs.AddRange([meta.AchievementsWindow, meta.DailyRewardWindow, meta.DealWindow, meta.ShopWindow]);
        return meta;
    }

    private static ShopThingData Product(PurchaseEvents events, string id, string name, int coins)
    {
        var product = new ShopThingData { kProductID = id, name = name };
        // The amount is kept only in this handler, not in the product. For "coins_5000" the event
        // calls AddCoins(5000).
        product.PurchaseEvent.Bind(() => events.AddCoins(coins));
        return product;
    }
}
