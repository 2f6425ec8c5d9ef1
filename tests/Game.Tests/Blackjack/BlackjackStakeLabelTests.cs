using System.Numerics;
using Engine.Graphics;
using Game.Games.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>
/// A stake's label leaves the felt with its chips when a hand is paid or pushed, not seconds later with the cards; a lost stake's
/// amount keeps clear of the chips that wait to go to the dealer.
/// </summary>
public sealed class BlackjackStakeLabelTests : BlackjackTableTest
{
    /// <summary>The own hand stands against the dealer's seventeen (a seven up and a ten in the hole).</summary>
    [Theory]
    [InlineData("Ts 9d")]
    [InlineData("Ts 7d")]
    public void A_won_or_pushed_stake_s_label_hides_as_its_chips_fly_to_the_seat(string own)
    {
        StackAgainstOnePassiveRobot(people: own, robots: "9c 8d", rest: "7h Td");
        var table = EnterAndStakeTheMinimum();
        table.OperBtns!.StandBtn!.OnClick.Invoke();

        var hand = table.PileGroup!.MainPile!.GetCardGroup(1)!;
        RunUntil(() => hand.BetCoin is { Amount: 0 } || !hand.IsAlive, 60);
        Assert.True(hand.IsAlive, "the cards were gathered before the stake left");
        Assert.NotEmpty(hand.CardViews);
        Assert.False(hand.BetValueRoot!.ActiveInScene, $"the label still reads {hand.BetValue?.Text} over an empty spot");
    }

    /// <summary>The own sixteen and the robot's sixteen both stand against the dealer's seventeen.</summary>
    [Fact]
    public void A_lost_stake_s_amount_stays_below_its_chips_at_every_seat_until_they_go()
    {
        StackAgainstOnePassiveRobot(people: "Ts 6d", robots: "9c 7d", rest: "7h Td");
        var table = EnterAndStakeTheMinimum();
        table.OperBtns!.StandBtn!.OnClick.Invoke();

        var hands = table.PileGroup!.Piles.SelectMany(pile => pile.CardGroups).Where(hand => hand.BetCoin is { Amount: > 0 }).ToList();
        Assert.Equal(2, hands.Count);
        var lens = table.World!.Camera3D!;
        List<Node> Amounts() => [.. BlackjackUIAnimationManager.Instance.Node.GetAllInChildren<Label>()
            .Where(label => label.Text.StartsWith('-') && label.Node.ActiveInScene).Select(label => label.Node)];
        RunUntil(() => Amounts().Count == hands.Count, 90);

        var checkedFrames = 0;
        while (hands.Exists(hand => hand.BetCoin!.Spot!.Children.Count > 0))
        {
            foreach (var hand in hands.Where(hand => hand.BetCoin!.Spot!.Children.Count > 0))
            {
                var x = hand.LoseBet!.Position.X;
                var amount = Amounts().MinBy(node => MathF.Abs(node.Position.X - x));
                Assert.NotNull(amount);
                // The lowest point of any chip's disc on the spot, as the table's camera shows it on the flat interface.
                var chipsBottom = hand.BetCoin!.Spot!.GetAllInChildren<Graphic>().SelectMany(chip => Rim(chip.Node)).Select(rim => lens.WorldToInterface(rim).Y).Min();
                Assert.True(amount.WorldRect.YMax < chipsBottom,
                    $"{hand.Node.Parent?.Parent?.Name}/{hand.Node.Name} after {checkedFrames} frames, place bottom {hand.BetCoin.Node.WorldRect.Y:F0}, screen {Screen.Size}: \"{amount.Get<Label>()!.Text}\" reaches {amount.WorldRect.YMax:F0}, over its chips from {chipsBottom:F0}");
            }
            Tick();
            checkedFrames++;
        }
        Assert.True(checkedFrames > 30, $"the chips went after {checkedFrames} frames");
    }

    /// <summary>Points around the disc that fills a chip's picture, in the world.</summary>
    private static IEnumerable<Vector3> Rim(Node chip) => Enumerable.Range(0, 24).Select(step =>
    {
        var angle = step * MathF.Tau / 24;
        return chip.ToWorld(new Vector3(chip.Rect.Center + chip.Rect.Size / 2 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0));
    });
}
