using Game.Games.Blackjack;
using Game.Theme;

namespace Game.Room;

/// <summary>Chips at work on a felt: trays, a bet falling in and a payout landing beside it.</summary>
internal static class ChipSamples
{
    [Sample("Chips/Stacks")]
    private static Node Stacks()
    {
        var world = CardSamples.Table("ChipStackSample", Felt.Blackjack, out var root);
        var manager = root.Add(new BlackjackAnimationManager());
        var trays = Templates.Instantiate(ChipTemplates.TraysKey, world)!;
        trays.LocalPosition = new(0, 0.001f, 0.25f);
        manager.Chips = [.. trays.GetAllInChildren<TransformAlignManager>()];

        long[] amounts = [300, 1250, 5701, 12000];
        var spots = amounts.Select((amount, i) => Spot(world, $"Spot{amount}", new(-0.24f + i * 0.16f, 0.001f, -0.06f))).ToList();
        var from = world.AddChild(new Node("Seat") { LocalPosition = new(0, 0.001f, -0.3f) });
        var payout = Spot(world, "Payout", new(0.1f, 0.001f, 0.12f));
        var bet = Spot(world, "Bet", new(0.04f, 0.001f, 0.12f));

        MainLoop.After(0.05f, () =>
        {
            for (var i = 0; i < amounts.Length; i++)
                manager.Run(manager.BetChips(from, spots[i], amounts[i], amounts[i]));
            manager.CreateChips(2000, bet, bet);
            manager.After(1.5f, () => manager.GetChips(1500, payout, bet));
        }, manager);
        return root;
    }

    private static Node Spot(Node world, string name, Vector3 at) =>
        world.AddChild(new Node(name) { LocalPosition = at, LocalEuler = ChipTemplates.SpotTurn, LocalScale = ChipTemplates.SpotScale });
}
