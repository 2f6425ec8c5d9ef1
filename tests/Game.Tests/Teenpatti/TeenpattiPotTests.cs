using System.Numerics;
using Engine.Graphics;
using Game.Games.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>
/// A pot heaped as high as its stacks go, and the bets waiting at every seat's spot, leave the stake line beyond the pot and the pot's
/// count in front of it readable.
/// </summary>
public sealed class TeenpattiPotTests : StageTest
{
    [Theory]
    [InlineData(TeenpattiRules.ClassicJudgeId)]
    [InlineData(TeenpattiRules.GoldJudgeId)]
    public void Neither_a_full_pot_nor_a_waiting_bet_covers_the_stake_line_nor_the_pot_s_count(string judgeId)
    {
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        main.Init(judgeId);
        main.BasicScore!.Text = "Stake: 2K";
        main.MaxTotalBetAmount!.Text = "Max Pot: 128K";
        main.MaxBlindTurn!.Text = "Max Blind: 4";
        main.SetTotalBetAmountText(128_000, false);
        var piles = Templates.Instantiate(CardPileGroup.Key, main.Table!.GameContent)!.Get<CardPileGroup>()!;
        var animations = main.Node.GetOrAdd<TeenpattiAnimationManager>();
        // Far more chips than the stacks hold: every stack stands full.
        animations.SetAllChipRoot([.. Enumerable.Repeat(2_000L, 200)], piles.ChipsContainer);
        // And every seat's bet waiting at its spot before it flies in.
        foreach (var pile in piles.Piles)
            animations.CreateChips(8_000, pile.BetCoin, pile.BetCoin!);
        Tick(10);

        var camera = main.Camera3D!;
        var chips = piles.Node.Subtree().Where(static node => node.Get<Game.Room.Chip>() is not null).SelectMany(static chip => chip.Subtree())
            .Where(static node => node.Get<Image>() is { Enabled: true } && node.ActiveInScene)
            .Select(node => Seen(camera, node)).ToList();
        Assert.NotEmpty(chips);
        var texts = main.MaxTotalBetAmount.Node.Parent!.Subtree().Select(static node => node.Get<Label>()).OfType<Label>()
            .Where(static label => label.Text.Length > 0).Select(label => (label.Text, Rect: Seen(camera, label.Node))).ToList();
        Assert.True(texts.Count >= 2);
        texts.Add(("pot", main.Table.PotView!.WorldRect));

        var covered = texts.Where(text => chips.Exists(chip => chip.Overlaps(text.Rect))).Select(text => $"{text.Text} at {text.Rect} under {chips.Find(chip => chip.Overlaps(text.Rect))}");
        var faults = covered.ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Where a node laid on the felt shows on the screen: the box round its four corners as the table's camera sees them.</summary>
    private static Rect Seen(Camera camera, Node node)
    {
        var r = node.Rect;
        var corners = new[] { r.Min, r.Max, new(r.X, r.YMax), new(r.XMax, r.Y) }.Select(corner => camera.WorldToInterface(node.ToWorld(new(corner, 0)))).ToList();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Rect(min, max - min);
    }
}
