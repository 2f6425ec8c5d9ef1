/*
 * Builds a machine with a reel, a wheel and a coin rain all at work, replaces its scene, and
 * checks that none of them goes on. The template methods build the scenes that the test loads by
 * name. Their callbacks write to one static list, which must stay empty, so a late callback from a
 * destroyed piece shows up there. Both settings of the tween host are tried.
 */
using Engine.Sound;
using Slots.Kit.Tests.Reels;

namespace Slots.Kit.Tests;

// Its wheel takes the sector drawn in advance for the program, which the wheel's own tests choose.
[Collection(nameof(WheelController.Rand))]
public class MachinePiecesSceneTests : KitTest
{
    private static readonly List<string> Heard = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_a_machine_runs_on_once_its_scene_is_gone(bool keptTweenHost)
    {
        // The list is static and outlives a test case, so the second case would otherwise see the
        // first one's entries.
        Heard.Clear();
        SimpleTween.KeepAcrossScenes = keptTweenHost;
        Scenes.Load("KitTest/MachinePieces");
        Tick(6);
        var wheel = Stage.Scene.GetInChildren<WheelController>()!;
        var source = wheel.audioSource!;
        var rain = Stage.Scene.GetInChildren<CoinRain>()!;
        // Proves that the pieces are running; without this the checks after the scene change could
        // pass on a machine that never started.
        Assert.True(source.IsPlaying);
        Assert.NotEmpty(rain._coins);
        Assert.Contains(SimpleTween.tweenObjects, t => !t.IsFree);

        Scenes.Load("KitTest/AfterMachine");
        Tick(200);

        Assert.Empty(Heard);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree);
        Assert.True(rain.Wait is null or { IsDone: true });
    }

    [Template("KitTest/AfterMachine")]
    internal static Node Empty() => new("Empty");

    [Template("KitTest/MachinePieces")]
    internal static Node Machine()
    {
        var root = new Node("Machine");
        root.AddChild(new Node("Sound")).Add(new SoundMaster());
        var rig = new ReelRig(root);
        rig.Build(ReelRig.Strip(60));
        // A stop of -1 leaves the reel turning with no end, so it is still mid-spin when the scene
        // goes.
        rig.Reel.After(0, () => rig.Spin(-1, () => Heard.Add("reel stopped")));

        var wheelNode = root.AddChild(new Node("Wheel"));
        wheelNode.Add(new AudioSource());
        var disc = wheelNode.AddChild(new Node("Disc"));
        var wheel = wheelNode.Add(new WheelController
        {
            Reel = disc,
            mainRotTime = 10,
            spinSound = new SoundItem("spin", new SoundClip(0.5f, () => new float[100])),
        });
        for (var i = 0; i < 6; i++)
            disc.AddChild(new Node($"Sector {i}")).Add(new Sector { coins = 10 });
        wheel.SpinResultEvent += (_, _) => Heard.Add("wheel stopped");
        wheel.After(0, () => wheel.StartSpin());

        var target = root.AddChild(new Node("Balance") { SizeDelta = new(4, 1) });
        var rain = root.AddChild(new Node("Rain")).Add(new CoinRain { Count = 500, Score = 500, Target = target, hallMachine = true });
        var coin = new Node("Coin");
        rain.CoinPrefab = coin.Add(new CoinFly());
        rain.OnFlyReach = _ => Heard.Add("coin paid");
        rain.After(0, rain.Run);
        return root;
    }
}
