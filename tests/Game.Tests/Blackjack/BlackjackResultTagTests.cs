using Game.Games.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>A hand's result tag belongs to its cards: a hand whose cards have gone shows none.</summary>
public sealed class BlackjackResultTagTests : BlackjackTableTest
{
    private static int Tags(string text) => BlackjackUIAnimationManager.Instance.Node.GetAllInChildren<Engine.Graphics.Label>()
        .Count(label => label.Text == text && label.Node.ActiveInScene);

    /// <summary>
    /// The own twelve hits a king and busts, so its cards go to the tray at once; the robot's seventeen stands against the dealer's
    /// seventeen, so the round is settled with results for both seats: a push for the robot and a loss for the own hand.
    /// </summary>
    [Fact]
    public void A_bust_hand_whose_cards_went_to_the_tray_gets_no_lose_tag_while_a_pushed_hand_is_labelled()
    {
        StackAgainstOnePassiveRobot(people: "Ts 2d", robots: "9c 8d", rest: "7h Td Ks");
        var table = EnterAndStakeTheMinimum();
        var own = table.PileGroup!.MainPile!.GetCardGroup(1)!;
        table.OperBtns!.HitBtn!.OnClick.Invoke();
        RunUntil(() => own.CardViews.Count == 0, 30);

        var (lost, pushed) = (0, 0);
        RunUntil(() =>
        {
            lost = Math.Max(lost, Tags("Lose"));
            pushed = Math.Max(pushed, Tags("Push"));
            return table.LastResult is not null && table.OperBtns.IsBetShown;
        }, 90);

        Assert.Equal(1, pushed);
        Assert.Equal(0, lost);
    }
}
