using Engine.Graphics;
using Game.Games.Blackjack;
using Game.Room;
using Game.Theme;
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

    /// <summary>The tag over a stake's chips reads the added amount as the hand gives it, with no sign of its own, and goes after 2 s.</summary>
    [Fact]
    public void A_stake_s_tag_reads_the_amount_as_given_for_two_seconds()
    {
        var labels = Node.Create("Labels").Add(new BlackjackUIAnimationManager());
        var hand = Node.Create("Hand", Scenes.Root);
        Tick();

        labels.ShowChipTag(hand, "1.5K");
        Tick();
        Assert.Contains("1.5K", labels.Node.GetAllInChildren<Label>().Select(static label => label.Text));
        Tick(59);
        Assert.DoesNotContain(labels.Node.Children, static node => node.IsAlive && node.Name == "Tag");
    }

    [Fact]
    public void Clearing_the_table_as_a_rebuild_does_takes_the_move_s_name_the_gesture_and_the_floating_amounts_at_once()
    {
        var labels = Node.Create("Labels").Add(new BlackjackUIAnimationManager());
        var seat = Node.Create("Seat", Scenes.Root);
        var hand = Node.Create("Hand", Scenes.Root);
        Tick();
        labels.ShowActionRecord(hand, ActionType.Stand);
        labels.ShowActionHand(seat, isRight: true, ActionType.Stand);
        labels.ShowChipTag(hand, "500");
        labels.FloatText(hand, "+500", Palette.Gold, 2);
        Tick();
        Assert.NotEmpty(labels.Node.Children);

        labels.ClearResult();
        Tick();

        Assert.DoesNotContain(labels.Node.Children, static node => node.IsAlive);
        Assert.DoesNotContain("Stand", labels.ShownTexts);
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

    /// <summary>
    /// A gesture stands over the tag's outer end, clear of the first hand's points; a declined insurance's sign is wider than the tag,
    /// and grows away from the table, where the seat's cards are.
    /// </summary>
    [Theory]
    [InlineData(-1, false, ActionType.Stand)]
    [InlineData(1, true, ActionType.Stand)]
    [InlineData(-1, false, ActionType.Insure)]
    [InlineData(1, true, ActionType.Insure)]
    public void A_seat_s_gesture_stands_on_its_thinking_tag_on_either_side(int side, bool isRight, ActionType type)
    {
        var root = Scenes.Root.AddChild(new Node("Table").FillParent());
        var labels = root.AddChild(new Node("Labels").FillParent()).Add(new BlackjackUIAnimationManager());
        var seat = Templates.Instantiate(PlayerView.Key, root)!;
        seat.AnchoredPosition = new(side * 500, -200);
        seat.Add(new BlackjackPlayerViewComponentBinder { Side = side }).Bind(seat.Get<PlayerView>()!);
        var mark = seat.Get<PlayerView>()!.OperMark!;
        mark.Active = true;
        Tick(3);

        labels.ShowActionHand(seat, isRight, type);
        Tick(3);

        var sign = labels.Node.Find("HandSign")!.WorldRect;
        var tag = mark.WorldRect;
        Assert.False(sign.Overlaps(tag), $"the gesture {sign} covers the tag {tag}");
        Assert.True(sign.Y - tag.YMax < 16, $"the gesture {sign} stands away from the tag {tag}");
        // The inner end of the tag is under the points of the seat's first hand: a gesture keeps to the outer end.
        if (type == ActionType.Insure)
            Assert.True(side < 0 ? sign.XMax <= tag.XMax + 1 : sign.X >= tag.X - 1, $"the words {sign} reach past the tag {tag} towards the table");
        else
            Assert.True(side < 0 ? MathF.Abs(sign.X - tag.X) < 1 : MathF.Abs(sign.XMax - tag.XMax) < 1, $"the gesture {sign} is not over the tag's outer end {tag}");
    }
}
