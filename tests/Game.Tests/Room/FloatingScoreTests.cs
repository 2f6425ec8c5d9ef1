/*
 * Checks what floats over a table: thrown items, score amounts and the tags shown when a stake is
 * added. Table builds an animation layer with its manager and one seat; a test starts an
 * animation, advances time with Tick and measures positions, opacity and lifetime. Expected values
 * come from the tick count times Frame, so they depend on the stage stepping a thirtieth of a
 * second per tick. Tests of currency pictures also depend on the static RoomManager.Room.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Tests.Core;
using Game.Theme;

namespace Game.Tests.Room;

// The repository's assets hold the currency pictures, which tell one currency from another.
public sealed class FloatingScoreTests() : StageTest(KitTest.Assets, typeof(FloatingScoreTests))
{
    private const float Frame = 1f / 30;

    /// <summary>
    /// The key is made up of the prop's type and id: the PropEntity with Type "Test" and Id "fx"
    /// leads to this template. Changing either side alone breaks the flight test.
    /// </summary>
    [Template("_Base/Prop/Test/Prefab/fx")]
    internal static Node Effect() => new("Effect");

    [Fact]
    public void An_item_flies_half_a_second_and_its_effect_plays_at_full_size_on_the_target_for_five_seconds()
    {
        var (layer, manager, from) = Table();
        var to = layer.AddChild(new Node("Target") { AnchoredPosition = new(300, 100) });
        Tick();
        var prop = new PropEntity { Id = "fx", Type = "Test" };
        // Read before the flight begins, as the distance covered is measured from here.
        var start = from.Position;
        manager.Run(manager.SendEmotion(from, to, prop));
        var flying = layer.Children.Single(child => child.Name == "Item");

        Tick(6);
        var travelled = Vector3.Distance(start, flying.Position) / Vector3.Distance(start, to.Position);
        // Six ticks are 0.2 s of a 0.5 s flight, so the item should have covered the eased share
        // for 0.4 of the time.
        Assert.Equal(Ease.Default(6 * Frame / 0.5f), travelled, 2);
        // Brings the flight to 16 ticks, about 0.53 s, just past its end: the item is gone and the
        // effect has begun.
        Tick(10);
        Assert.False(flying.IsAlive);
        // The template names its node "Effect", but the instance is found under "fx", so the name
        // given in the template does not survive.
        var effect = to.Children.Single(child => child.Name == "fx");
        Assert.Equal(Vector3.One, effect.LocalScale);
        // About 144 ticks. With the tick or so since landing the effect has run for some 4.8 s and
        // must still live; the ten ticks after that take it past five seconds.
        Tick((int)(4.8f / Frame));
        Assert.True(effect.IsAlive);
        Tick(10);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_score_rises_on_the_default_curve()
    {
        var (layer, manager, seat) = Table();
        var shown = manager.ShowScore(100, seat)!;
        // Taken before the first tick, so it is the point from which the rise is measured, in the
        // layer's own coordinates.
        var from = layer.ToLocal(shown.Position).Y;

        Tick(6);
        var risen = (layer.ToLocal(shown.Position).Y - from) / RoomAnimationManager.ScoreRise;
        Assert.Equal(Ease.Default(6 * Frame / 0.5f), risen, 2);
    }

    /// <summary>
    /// Zero takes a plus sign, a loss keeps its single minus, and 12,500 is shortened to thousands.
    /// </summary>
    [Theory]
    [InlineData(0, "+0", RoomAnimationManager.ScoreRise)]
    [InlineData(-500, "-500", RoomAnimationManager.ScoreRise)]
    [InlineData(12_500, "+12.5K", 160f)]
    public void A_score_fades_in_rising_from_its_target_signed_and_goes_after_a_moment(long score, string text, float rise)
    {
        var (layer, manager, seat) = Table();

        // Leaving the argument out in the first branch tests the default height of ShowScore; the
        // 160 case tests a height passed in.
        if (rise == RoomAnimationManager.ScoreRise)
            manager.ShowScore(score, seat);
        else
            manager.ShowScore(score, seat, rise);
        var shown = layer.Children.Single(child => child.Name == "Score");
        Assert.Equal(0, shown.Get<CanvasGroup>()!.Alpha);
        // Twenty ticks are about 0.67 s, enough for a rise of half a second to finish. The score
        // then stands at full opacity straight above the seat, and after 50 ticks, about 1.67 s,
        // it has been removed.
        Tick(20);

        Assert.Equal(text, shown.Find("Count")!.Get<Label>()!.Text);
        Assert.Equal(1, shown.Get<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(rise, layer.ToLocal(shown.Position).Y - layer.ToLocal(seat.Position).Y, 1);
        Assert.Equal(layer.ToLocal(seat.Position).X, layer.ToLocal(shown.Position).X, 1);
        Tick(30);
        Assert.False(shown.IsAlive);
    }

    [Fact]
    public void A_blackjack_seat_s_winnings_rise_by_the_whole_height_the_table_asks()
    {
        // The table's own manager is discarded, but its layer is needed: the blackjack manager's
        // score is looked for among that layer's children.
        var (layer, _, seat) = Table();
        Game.Games.Blackjack.BlackjackUIAnimationManager.Instance.ShowScore(3_000, seat, 320);
        var shown = layer.Children.Single(child => child.Name == "Score");
        Tick(20);
        Assert.Equal(320, layer.ToLocal(shown.Position).Y - layer.ToLocal(seat.Position).Y, 1);
    }

    /// <summary>A winner's amount floats over the portrait at some seats: it stands on a dark strip of its own under the whole amount.</summary>
    [Fact]
    public void A_score_reads_over_a_portrait_on_a_dark_strip_under_its_amount()
    {
        var (layer, manager, seat) = Table();
        foreach (var key in new[] { RoomAnimationManager.ScoreKey, RoomAnimationManager.DezhouScoreKey })
        {
            manager.ShowScore(2_450, seat, key: key);
            // No time passes between the two rounds, so the first score is still there; Last picks
            // the newer one.
            var shown = layer.Children.Last(child => child.Name == "Score");
            // Forces the layout now, since no tick runs before the rectangles are compared.
            Layout.Rebuild(shown);
            var count = shown.Find("Count")!.WorldRect;
            Assert.False(count.IsEmpty);
            // An intersection equal to the amount's rectangle means that the image covers the
            // whole amount. The currency icon is left out because it is not a backing.
            var backing = shown.GetAllInChildren<Image>().Where(image => image.Node != shown.Find("Icon") && image.Node.WorldRect.Intersect(count) == count).ToList();
            Assert.True(backing.Count > 0, $"nothing lies under the amount {count}");
            Assert.Contains(backing, image => image.Color.A >= RoomAnimationManager.BackingOpacity && image.Sprite == Surface.Sunken.Face);
        }
    }

    /// <summary>A score wears the picture of what the table is played for, as its stacks and pot do: a chips private room pays out chips.</summary>
    [Theory]
    [InlineData("Score", null, CurrencyIcon.Score)]
    [InlineData("Sub1", null, CurrencyIcon.Chips)]
    [InlineData("Score", "Sub1", CurrencyIcon.Chips)]
    public void A_score_shows_the_currency_the_table_is_played_for(string currency, string? payout, CurrencyIcon expected)
    {
        // A payout currency wins over the room's own: "Score" with payout "Sub1" must show chips,
        // while a null payout falls back to CurrencyType.
        RoomManager.Room = new ComebackRoomRsp { RoomSession = new Session { CurrencyType = currency, ScoreConvertCurrencyType = payout } };
        try
        {
            var (layer, manager, seat) = Table();
            foreach (var key in new[] { RoomAnimationManager.ScoreKey, RoomAnimationManager.DezhouScoreKey })
            {
                manager.ShowScore(1_200, seat, key: key);
                var icon = layer.Children.Last(child => child.Name == "Score").Find("Icon")!.Get<Image>()!;
                Assert.NotNull(icon.Sprite);
                Assert.Equal(Ui.CurrencySprite(expected), icon.Sprite);
            }
        }
        finally
        {
            RoomManager.Room = null;
        }
    }

    /// <summary>The amount that a stake adds floats up over its chips with the table's currency before it, at Teen Patti and at Blackjack.</summary>
    [Fact]
    public void A_stake_s_floating_amount_wears_the_table_s_currency()
    {
        var (_, _, seat) = Table();
        Game.Games.TeenPatti.TeenpattiUIAnimationManager.Instance.ShowChipTag(seat, "888K");
        Game.Games.Blackjack.BlackjackUIAnimationManager.Instance.ShowChipTag(seat, "10K");
        Tick();
        // The two games name their tag nodes differently, so both names are accepted, and the
        // count of two proves that each game produced one.
        var tags = Scenes.Root.Subtree().Where(static node => node.Name is "BetTag" or "Tag").ToList();
        Assert.Equal(2, tags.Count);
        foreach (var tag in tags)
        {
            var icon = tag.GetAllInChildren<Image>().FirstOrDefault(static image => image.Node.Get<TableCurrencyIcon>() is not null);
            Assert.True(icon is { Node.ActiveInScene: true }, $"the {tag.Name} {tag.Find("Text")?.Get<Label>()?.Text} has no currency picture");
            Assert.Equal(Ui.CurrencySprite(CurrencyIcon.Chips), icon!.Sprite);
            // Drawn over the tag's face, before the amount.
            Assert.True(icon.Node.SiblingIndex > tag.Find("Face")!.SiblingIndex, $"the {tag.Name}'s face covers its currency picture");
            Assert.True(icon.Node.SiblingIndex < tag.Find("Text")!.SiblingIndex);
        }
    }

    /// <summary>
    /// Builds the scene that the tests share. The seat lies off centre, so a score placed at the
    /// layer's origin by mistake would fail the position checks, and one tick passes before the
    /// caller starts anything.
    /// </summary>
    private (Node Layer, RoomAnimationManager Manager, Node Seat) Table()
    {
        var layer = Node.Create("Animation").FillParent();
        var manager = layer.Add(new RoomAnimationManager());
        var seat = layer.AddChild(new Node("Seat") { AnchoredPosition = new(-300, -200) });
        Tick();
        return (layer, manager, seat);
    }
}
