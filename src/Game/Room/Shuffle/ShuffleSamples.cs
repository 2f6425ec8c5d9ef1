/*
 * Stages two animations as gallery samples: a blackjack shoe's shuffle at three moments, and smoke
 * bursting from a king. The shuffle samples share one builder, which lays out a table, then
 * schedules the card setup and the shuffle for shortly afterwards; two of them also tick the stage
 * themselves to reach a later moment. The smoke sample likewise schedules its effect, a template
 * of five puffs driven by tweens that play by themselves.
 */
using Engine.Animation;
using Engine.Graphics;
using Game.Games.Blackjack;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Room;

/// <summary>The shoe's shuffle caught at work, and the effect of the dealer's busting card.</summary>
internal static class ShuffleSamples
{
    /// <summary>How many used cards lie in the tray when the shuffle starts.</summary>
    private const int UsedCards = 70;

    private const float Frame = 1f / 30;

    /// <summary>The spread, caught half laid by the gallery's settling time.</summary>
    [Sample(ShuffleComponent.Key)]
    internal static Node Shuffle() => ShuffleFor(null, 0);

    /// <summary>The flip wave running over the spread.</summary>
    [Sample(ShuffleComponent.Key + "/Flip")]
    internal static Node ShuffleFlip(Stage stage) => ShuffleFor(stage, 1.2f);

    /// <summary>The riffle, its two halves bent and falling together.</summary>
    [Sample(ShuffleComponent.Key + "/Riffle")]
    internal static Node ShuffleRiffle(Stage stage) => ShuffleFor(stage, 4.2f);

    /// <summary>The shuffle, run on by <paramref name="ahead"/> seconds before the gallery's own settling time.</summary>
    private static Node ShuffleFor(Stage? stage, float ahead)
    {
        var world = CardSamples.Table("ShuffleSample", Felt.Blackjack, out var root);
        var manager = root.Add(new BlackjackAnimationManager());
        var shoe = Templates.Instantiate(MainCardComponent.Key, world)!.Get<MainCardComponent>()!;
        manager.MainCardComponent = shoe;
        // Nothing below runs until the loop has advanced 0.05 s, so that delay comes out of the
        // time run ahead: at 1.2 s the shuffle itself is about 1.15 s old.
        MainLoop.After(0.05f, () =>
        {
            var draw = shoe.DrawCardAlignManager!;
            // The mark card leaves the draw pile first, so the loop that takes cards from the
            // pile's end cannot put it in the tray.
            draw.Remove(shoe.MarkCard!);
            manager.MarkCard(shoe.MarkCardTarget!, shoe.MarkCard!.Node);
            for (var i = 0; i < UsedCards; i++)
                shoe.DiscardAlignManager!.Add(draw.GetOutCard(FixIndex.Last)!);
            manager.Run(manager._NewShuffle(MainCardComponent.FreshMarkPosition));
        }, manager);
        if (stage is not null)
        {
            // The table joins the scene before the ticks, so that they advance it too; 1.2 s takes
            // about 36 of them, 4.2 s about 126.
            stage.Scene.AddChild(root);
            for (var time = 0f; time < ahead; time += Frame)
                stage.Tick(Frame);
        }
        return root;
    }

    /// <summary>The dealer's busting card landing in its smoke.</summary>
    [Sample(BustSmokeKey)]
    internal static Node BustSmokeSample()
    {
        var world = CardSamples.Table("BustSmokeSample", Felt.Blackjack, out var root, closeUp: true);
        var card = Templates.Instantiate(CardView3D.Key, world)!.Get<CardView3D>()!;
        card.SetContent(new Card(CardType.Spades, CardRank.King));
        card.Node.LocalPosition = new(0, 0.002f, 0);
        card.Node.LocalEuler = new(0, 0, -1);
        // The smoke hangs from the card and has faded 1.5 s after it appears, so it shows only
        // from about 2.3 s to 3.8 s.
        MainLoop.After(2.3f, () => Templates.Instantiate(BustSmokeKey, card.Node), card);
        return root;
    }

    private const string BustSmokeKey = "Game/Blackjack/Prefabs/Effects/BustSmoke";

    [Template(BustSmokeKey)]
    internal static Node BustSmoke()
    {
        var smoke = new Node("BustSmoke");
        var puff = Sprite.FromSvg("Effects/Puff", Document(128, 128, Blurred(6, Circle(64, 64, 44, "#fff"))), new(128));
        for (var i = 0; i < 5; i++)
        {
            // Five puffs stand 72 degrees apart on a circle.
            var angle = i * MathF.Tau / 5;
            var cloud = smoke.AddChild(new Node("Puff" + i)
            {
                SizeDelta = new(0.05f),
                LocalEuler = new(90, 0, 0),
                LocalPosition = new(MathF.Cos(angle) * 0.015f, 0.01f, MathF.Sin(angle) * 0.015f),
                LocalScale = new(0.3f),
            });
            var image = cloud.Add(new Image { Sprite = puff, Color = Palette.Quiet.WithAlpha(0.7f), RaycastTarget = false });
            // Same direction as the start, but the radius grows from 0.015 to 0.05 and the height
            // from 0.01 to 0.04.
            var outward = new Vector3(MathF.Cos(angle) * 0.05f, 0.04f, MathF.Sin(angle) * 0.05f);
            cloud.Add(new AuthoredTween { Id = "rise", AutoPlay = true, Make = node => node.MoveLocalTo(outward, 1.4f).Eased(Ease.OutCubic) });
            cloud.Add(new AuthoredTween { Id = "grow", AutoPlay = true, Make = node => node.ScaleTo(1.4f, 1.4f).Eased(Ease.OutCubic) });
            // The fades all sit on the root, hence an id per puff; each captures its own image and
            // ends at 1.5 s, just after the 1.4 s rise.
            smoke.Add(new AuthoredTween { Id = "fade" + i, AutoPlay = true, Make = _ => image.FadeTo(0, 0.9f).Delay(0.6f) });
        }
        return smoke;
    }
}
