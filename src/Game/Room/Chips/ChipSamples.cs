/*
 * Builds two demonstration scenes on a blackjack felt, each driven by a real
 * BlackjackAnimationManager. Both lay out spots first and start the chips from a short delayed
 * call; Stacks shows bets and a payout, CoinLight only the payout's light.
 */
using Game.Games.Blackjack;
using Game.Theme;

namespace Game.Room;

/// <summary>Chips at work on a felt: trays, a bet falling in and a payout landing beside it.</summary>
internal static class ChipSamples
{
    [Sample(ChipTemplates.TraysKey)]
    internal static Node Stacks()
    {
        var world = CardSamples.Table("ChipStackSample", Felt.Blackjack, out var root);
        var manager = root.Add(new BlackjackAnimationManager());
        var trays = Templates.Instantiate(ChipTemplates.TraysKey, world)!;
        trays.LocalPosition = new(0, 0.001f, 0.25f);
        // GetChips returns nothing while this list is empty, and it picks the tray by the kind of
        // the first chip.
        manager.Chips = [.. trays.GetAllInChildren<TransformAlignManager>()];

        // By ChipBreakdown.Kinds, 300 gives six chips of kind 1, 1250 gives five (500, 500, 100,
        // 100, 50), 5701 gives nine because six 1000s overshoot and the 500s count to -1, and
        // 12000 gives six of kind 5.
        long[] amounts = [300, 1250, 5701, 12000];
        var spots = amounts.Select((amount, i) => Spot(world, $"Spot{amount}", new(-0.24f + i * 0.16f, 0.001f, -0.06f))).ToList();
        var from = world.AddChild(new Node("Seat") { LocalPosition = new(0, 0.001f, -0.3f) });
        var payout = Spot(world, "Payout", new(0.1f, 0.001f, 0.12f));
        var bet = Spot(world, "Bet", new(0.04f, 0.001f, 0.12f));

        MainLoop.After(0.05f, () =>
        {
            for (var i = 0; i < amounts.Length; i++)
                manager.Run(manager.BetChips(from, spots[i], amounts[i], amounts[i]));
            // These four 500 chips are placed without animation, so the bet already lies there
            // when the payout of three 500s flies in beside it.
            manager.CreateChips(2000, bet, bet);
            manager.After(1.5f, () => manager.GetChips(1500, payout, bet));
        }, manager);
        return root;
    }

    /// <summary>
    /// The chip animations move along the spot's local z, so stacks rise properly only with this
    /// turn applied.
    /// </summary>
    private static Node Spot(Node world, string name, Vector3 at) =>
        world.AddChild(new Node(name) { LocalPosition = at, LocalEuler = ChipTemplates.SpotTurn, LocalScale = ChipTemplates.SpotScale });

    /// <summary>The light of a payout landing beside a bet.</summary>
    [Sample("Game/Blackjack/Prefabs/Effects/GetCoinLight")]
    internal static Node CoinLight()
    {
        var world = CardSamples.Table("CoinLightSample", Felt.Blackjack, out var root, closeUp: true);
        var manager = root.Add(new BlackjackAnimationManager());
        var bet = Spot(world, "Bet", new(-0.03f, 0.001f, 0));
        var beside = Spot(world, "Beside", new(0.03f, 0.001f, 0));
        MainLoop.After(0.05f, () =>
        {
            manager.CreateChips(1250, bet, bet);
            manager.CreateChips(1250, beside, beside);
        }, manager);
        // The light removes itself 1.5 s after it appears.
        MainLoop.After(2.4f, () => manager.ShowGetCoinLight(bet), manager);
        return root;
    }
}
