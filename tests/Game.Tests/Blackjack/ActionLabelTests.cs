using Engine.Graphics;
using Game.Games.Blackjack;
using Protocol.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>A move is named once: on the hand that made it, while the seat only gestures.</summary>
public sealed class ActionLabelTests : StageTest
{
    [Theory]
    [InlineData(ActionType.Stand, "Stand")]
    [InlineData(ActionType.Hit, "Hit")]
    [InlineData(ActionType.Split, "Split pair")]
    public void A_move_s_name_shows_once_on_the_hand_and_the_seat_s_gesture_has_no_words(ActionType type, string name)
    {
        var labels = Node.Create("Labels").Add(new BlackjackUIAnimationManager());
        var seat = Node.Create("Seat", Scenes.Root);
        var hand = Node.Create("Hand", Scenes.Root);
        Tick();

        labels.ShowActionRecord(hand, type);
        labels.ShowActionHand(seat, isRight: true, type);
        Tick();

        var texts = Scenes.Root.GetAllInChildren<Label>().Where(label => label.Node.ActiveInScene).Select(label => label.Text).ToList();
        Assert.Single(texts, text => text == name);
    }

    [Fact]
    public void A_declined_insurance_says_so_beside_the_seat()
    {
        var labels = Node.Create("Labels").Add(new BlackjackUIAnimationManager());
        var seat = Node.Create("Seat", Scenes.Root);
        Tick();

        labels.ShowActionHand(seat, isRight: false, ActionType.Insure);
        Tick();

        Assert.Contains("No insurance", Scenes.Root.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
