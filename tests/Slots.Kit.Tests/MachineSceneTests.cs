/*
 * Loads the same machine scene twice and checks that the second load gets fresh managers and one
 * reel tween, whichever way the tween host is kept. The managers are reached through static
 * instances, which could outlive a scene, so the test holds the first ones and compares. The
 * reel's tween comes from a small component that starts it with the scene.
 */
namespace Slots.Kit.Tests;

public class MachineSceneTests : KitTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_scene_loaded_again_starts_with_managers_and_tweens_of_its_own(bool keptTweenHost)
    {
        SimpleTween.KeepAcrossScenes = keptTweenHost;
        Scenes.Load("KitTest/Slot");
        Tick(2);
        var (sound, gui, pad) = (SoundMaster.Instance, GuiController.Instance, TouchPadS.Instance);
        Assert.NotNull(sound);
        Assert.Single(SimpleTween.tweenObjects, t => !t.IsFree && t.gameObject?.Name == "Reel");

        Scenes.Load("KitTest/Slot");
        Tick(2);

        Assert.NotSame(sound, SoundMaster.Instance);
        Assert.NotSame(gui, GuiController.Instance);
        Assert.NotSame(pad, TouchPadS.Instance);
        Assert.True(SoundMaster.Instance!.IsAlive && GuiController.Instance!.IsAlive && TouchPadS.Instance!.IsAlive);
        // Still one, not two: the first scene's tween has gone and the second has started its own.
        Assert.Single(SimpleTween.tweenObjects, t => !t.IsFree && t.gameObject?.Name == "Reel");
        Assert.All(SimpleTween.tweenObjects.Where(t => !t.IsFree), t => Assert.True(t.gameObject is null or { IsAlive: true }));
    }

    [Template("KitTest/Slot")]
    internal static Node Slot()
    {
        var root = new Node("Slot");
        root.AddChild(new Node("Sound")).Add(new SoundMaster());
        root.AddChild(new Node("Gui")).Add(new GuiController());
        root.AddChild(new Node("Touch")).Add(new TouchPadS());
        root.AddChild(new Node("Reel")).Add(new Spinner());
        return root;
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Cycled, so the tween cannot end by itself before the scene is replaced.
        /// </summary>
        protected override void OnStart() => SimpleTween.Value(Node, 0, 360, 10).SetCycled();
    }
}
