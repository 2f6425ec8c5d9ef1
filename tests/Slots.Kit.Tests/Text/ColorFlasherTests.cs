/*
 * Checks that a flasher fades the colours it is given down and back over its period, and that
 * cancelling puts them back. Each test hangs a coloured component on an owner node, starts
 * `FlashingAlpha` and steps frames to watch the tween.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Text;

public class ColorFlasherTests : KitTest
{
    [Fact]
    public void The_alpha_falls_to_nothing_at_half_the_period_and_returns_by_its_end()
    {
        var owner = Node.Create("jackpot", Stage.Scene);
        var text = owner.AddChild(new Node("amount")).Add(new Label { Color = new(1, 1, 0, 0.8f) });
        // The null entry beside the label must be skipped, and an empty or absent list leaves its
        // flag off.
        var flasher = new ColorFlasher(owner, null, [text, null], [], null, 1);
        flasher.FlashingAlpha();

        var alphas = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Tick(1, 0.125f);
            alphas.Add(MathF.Round(text.Color.A, 3));
        }

        // The fade follows a cosine scaled by the starting alpha: after an eighth of the period it
        // is 0.8 × (1 + cos 45°) / 2 = 0.683.
        Assert.Equal([0.683f, 0.4f, 0.117f, 0, 0.117f, 0.4f, 0.683f, 0.8f], alphas);
        Assert.Equal((true, false, false), (flasher.useT, flasher.useS, flasher.useI));
    }

    [Fact]
    public void Cancelling_restores_the_colours_of_the_start_and_ends_the_owners_other_tweens()
    {
        var owner = Node.Create("sector", Stage.Scene);
        var sprite = owner.Add(new SpriteRenderer { Color = new(0.2f, 0.4f, 0.6f, 1) });
        var flasher = new ColorFlasher(owner, null, null, [sprite], null, 1);
        var other = SimpleTween.Value(owner, 0, 1, 5);
        flasher.FlashingAlpha();
        // A second start while the first still runs must leave no stray tween behind after
        // `Cancel`.
        flasher.FlashingAlpha();
        Tick(3);
        sprite.Color = Color.Black;

        flasher.Cancel();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), sprite.Color);
        Assert.True(other.IsFree);
        Assert.All(SimpleTween.tweenObjects, t => Assert.True(t.IsFree));
    }
}
