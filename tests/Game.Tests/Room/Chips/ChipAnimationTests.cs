/*
 * Follows chips from an amount of money to nodes on the table. ChipBreakdown turns an amount into
 * chip kinds, the animation managers of the three games build chips from them, and the blackjack
 * manager also moves them between seats, bets and trays. Table wires that manager to real trays,
 * and Spot makes the bare nodes that chips lie on. Because the moves run over time, the tests tick
 * before they count or measure.
 */
using System.Numerics;
using Game.Games.Blackjack;
using Game.Games.Holdem;
using Game.Games.TeenPatti;
using Game.Room;

namespace Game.Tests.Room.Chips;

public sealed class ChipAnimationTests : StageTest
{
    /// <summary>
    /// Each digit is one chip and names its kind, in stacking order; zero and negative amounts give
    /// none. Amounts are paired around the changes: 300 is still six chips of kind 1, while 301
    /// becomes 2221. From 12001 on, the result is 55 for the listed amounts, the last of which does
    /// not fit an int.
    /// </summary>
    public static TheoryData<long, string> Breakdowns => new()
    {
        { 0, "" }, { -20, "" }, { 1, "1" }, { 50, "1" }, { 51, "11" }, { 300, "111111" }, { 301, "2221" }, { 350, "2222" },
        { 450, "22221" }, { 600, "222222" }, { 601, "321" }, { 750, "33" }, { 1250, "33221" }, { 3000, "333333" },
        { 3001, "4441" }, { 4500, "44443" }, { 5701, "44444422" + "1" }, { 6000, "444444" }, { 6001, "5551" }, { 7000, "5555" },
        { 9000, "55554" }, { 12000, "555555" }, { 12001, "55" }, { 100_000, "55" }, { 5_000_000_000, "55" },
    };

    [Theory]
    [MemberData(nameof(Breakdowns))]
    public void An_amount_shows_as_a_handful_of_chips_highest_first(long amount, string kinds) =>
        Assert.Equal(kinds, string.Concat(ChipBreakdown.Kinds(amount)));

    // Each game broke amounts down with its own copy of the rule; the three tables now stack an amount alike, hold'em drawing its
    // own large chip above the breakdown.
    [Theory]
    [MemberData(nameof(Breakdowns))]
    public void Every_table_stacks_an_amount_as_the_same_chips(long amount, string kinds)
    {
        var spot = Spot("Bet");
        var blackjack = Node.Create("Blackjack").Add(new BlackjackAnimationManager()).CreateChips(amount, spot, spot);
        var teenpatti = Node.Create("TeenPatti").Add(new TeenpattiAnimationManager()).CreateChips(amount, spot, spot);
        var holdem = Node.Create("Holdem").Add(new DezhouPokerAnimationManager()).CreateChips(amount, spot);

        Assert.Equal(kinds, KindsOf(blackjack, static chip => chip.Id));
        Assert.Equal(kinds, KindsOf(teenpatti, static chip => chip.Id));
        // Hold'em chips are read by image name, not by id, because above the largest amount they
        // show a kind 6 that has no template.
        Assert.Equal(amount > ChipBreakdown.Largest ? "66" : kinds, KindsOf(holdem, static chip => chip.ImageName));
    }

    /// <summary>
    /// Cuts the leading Chip from each name, so Chip3, Chip2, Chip1 become 321 in the order of the
    /// list.
    /// </summary>
    private static string KindsOf(List<Node> chips, Func<Chip, string> name) =>
        string.Concat(chips.Select(chip => name(chip.Get<Chip>()!)["Chip".Length..]));

    [Fact]
    public void Each_kind_has_its_own_template_whose_chip_names_its_kind_and_no_kind_beyond_the_fifth_builds_a_chip()
    {
        var kinds = Enumerable.Range(1, 5).Select(kind => Templates.Instantiate(ChipBreakdown.KeyOf(kind), Scenes.Root)!.Get<Chip>()!.Id);
        Assert.Equal(["Chip1", "Chip2", "Chip3", "Chip4", "Chip5"], kinds);
        Assert.Equal("Game/Blackjack/Prefabs/Chips/Chip5", ChipBreakdown.KeyOf(5));
        // A key without a template gives null and does not throw.
        Assert.Null(Templates.Instantiate(ChipBreakdown.KeyOf(6), Scenes.Root));
    }

    private (BlackjackAnimationManager Manager, List<TransformAlignManager> Trays) Table()
    {
        var manager = Node.Create("Animation").Add(new BlackjackAnimationManager());
        var trays = Templates.Instantiate(ChipTemplates.TraysKey, Scenes.Root)!.GetAllInChildren<TransformAlignManager>();
        // The manager does not find the trays by itself here, and they are handed over before the
        // first tick.
        manager.Chips = [.. trays];
        Tick();
        return (manager, trays);
    }

    private static Node Spot(string name) => Node.Create(name);

    [Fact]
    public void A_doubled_bet_adds_only_its_own_chips_and_the_whole_stack_settles_to_its_spacing()
    {
        var (manager, _) = Table();
        var seat = Spot("Seat");
        var spot = Spot("Bet");

        manager.Run(manager.BetChips(seat, spot, 600, 600));
        Tick(90);
        Assert.Equal(6, spot.ChildCount);
        // The third argument is the bet added, the last the new total. 100 adds two chips of kind
        // 1 to the six of kind 2 from the first 600, making 8; the total of 700 is not broken down
        // again.
        manager.Run(manager.BetChips(seat, spot, 100, 700));
        Tick(90);

        Assert.Equal(8, spot.ChildCount);
        // The spacing runs along negative z by sibling index, so the eighth chip lies at -0.21.
        Assert.All(spot.Children, chip => Assert.Equal(-0.03f * chip.SiblingIndex, chip.LocalPosition.Z, 4));
        Assert.Equal(["Chip2", "Chip1"], new[] { spot.Children[0].Name, spot.Children[^1].Name });
    }

    [Fact]
    public void Swept_chips_stay_in_a_tray_until_the_table_is_cleared()
    {
        var (manager, trays) = Table();
        var spot = Spot("Bet");
        manager.CreateChips(300, spot, spot);
        // 300 breaks down into six chips of kind 1, so only the tray with that prefab should grow.
        var ones = trays.Single(tray => tray.Prefab!.Get<Chip>()!.Id == "Chip1");
        var before = ones.Count();

        manager.MoveDealerChips(spot);
        Tick(30);
        Assert.Equal(0, spot.ChildCount);
        Assert.Equal(before + 6, ones.Count());

        manager.ClearResult();
        Tick();
        Assert.Equal(before, ones.Count());
        // Clearing takes out the swept chips and leaves the tray's own ones alive, not merely the
        // right number.
        Assert.All(ones.GetObjs(), chip => Assert.True(chip.IsAlive));
    }

    [Fact]
    public void A_payout_lands_beside_the_bet_and_leaves_the_tray()
    {
        var (manager, trays) = Table();
        var bet = Spot("Bet");
        var beside = Spot("Beside");
        // Set off from the origin so that chips left at the bet would be noticed.
        beside.Position = new(0.2f, 0, 0);
        var counts = trays.Sum(tray => tray.Count());

        var chips = manager.GetChips(1250, beside, bet);
        Tick(30);

        Assert.Equal(5, chips.Count);
        // The trays hold as many chips as before, so a payout does not use up their stock.
        Assert.Equal(counts, trays.Sum(tray => tray.Count()));
        Assert.All(chips, chip =>
        {
            Assert.Same(beside, chip.Parent);
            Assert.Equal(0.21f, chip.Position.X, 4);
            Assert.Equal(0.01f, chip.Position.Z, 4);
            // 1250 gives five chips, 33221, stacked 0.007 apart, so the top one is at 0.028.
            Assert.Equal(0.007f * chip.SiblingIndex, chip.Position.Y, 4);
        });
    }

    /// <summary>
    /// Height is the target's, reached the height flown to: 0.05 is lifted to 0.08, while 0.1 and
    /// 0.4 are kept. Scale is the size at the end of the flight, full at 0.1 and half at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.08f, 1f)]
    [InlineData(0.1f, 0.1f, 1f)]
    [InlineData(0.4f, 0.4f, 0.5f)]
    public void Chips_collected_to_a_seat_fly_no_lower_than_the_rail_and_shrink_with_height(float height, float reached, float scale)
    {
        var (manager, _) = Table();
        var spot = Spot("Bet");
        var chip = manager.CreateChips(50, spot, spot).Single();

        manager.MoveChips(new Vector3(0.3f, height, -0.4f), spot);
        Stage.Tick(0.35f);
        Stage.Tick(0.01f);

        // The ticks above add up to 0.36 s of a 0.5 s flight, a share of 0.72. For the height 0.4
        // the chip is then at 0.288 with a scale of 1 - 0.5 × 0.72 = 0.64.
        var share = 0.36f / 0.5f;
        Assert.Equal(reached * share, chip.Position.Y, 2);
        Assert.Equal(1 + (scale - 1) * share, chip.LocalScale.X, 2);
        Tick(3);
        // A chip that has arrived is destroyed, not left at the seat.
        Assert.False(chip.IsAlive);
    }
}
