/*
 * Tests the fortune wheel from its drawn sector to the reported win, together with the window that
 * opens and closes it, the lamps around it and the tools that lay both out. Wheel builds a
 * controller in the scene, with or without a machine whose bet sets the amounts, and sends its
 * results to _results. Turn then starts a spin and ticks until a new result arrives.
 * WheelController.Rand, a static field, chooses the sector in advance; a turn takes it and sets it
 * back to -1.
 */
using Engine.Graphics;
using Slots.Kit.Tests.Reels;

namespace Slots.Kit.Tests.Wheel;

/// <summary>
/// The wheel, its lamps and its window. The sector drawn in advance is one for the program, so these tests take turns with every
/// other class that turns a wheel: a turn elsewhere would take the sector that a test here has just chosen.
/// </summary>
[Collection(nameof(WheelController.Rand))]
public class WheelTests : KitTest
{
    private readonly List<(long Amount, bool Big)> _results = [];

    /// <summary>
    /// Sets the static choice back to -1, no sector chosen, because a test can end before a turn
    /// has used it up, and the next test would then stop on that sector.
    /// </summary>
    public override void Dispose()
    {
        WheelController.Rand = -1;
        base.Dispose();
    }

    /// <summary>
    /// Builds a wheel outside the scene, so it can serve as a prefab or be given values before its
    /// first frame. Only the last sector counts as a big win. Without coins the sectors start at 0.
    /// </summary>
    private static WheelController Template(int sectors = 6, long[]? coins = null)
    {
        var node = new Node("Wheel");
        var wheel = node.Add(new WheelController());
        wheel.Reel = node.AddChild(new Node("Disc"));
        for (var i = 0; i < sectors; i++)
        {
            var sector = wheel.Reel.AddChild(new Node($"Sector {i}"));
            sector.Add(new Label());
            sector.Add(new Sector { coins = coins?[i] ?? 0, bigWin = i == sectors - 1 });
        }
        return wheel;
    }

    private WheelController Wheel(int sectors = 6, long[]? coins = null, long? totalBet = 40)
    {
        // The machine has to be in place before the Tick below, so that the wheel finds the bet
        // when it starts. With a null bet no machine is set and the sectors keep their own coins.
        if (totalBet is { } bet)
            SlotMachines.Current = Place<Machine>(m => m.TotalBet = bet);
        var wheel = Stage.Scene.AddChild(Template(sectors, coins).Node).Get<WheelController>()!;
        wheel.SpinResultEvent += (amount, big) => _results.Add((amount, big));
        Tick();
        return wheel;
    }

    /// <summary>
    /// Reads the turn about Z from the quaternion and folds it into the range above -180 up to 180.
    /// A disc at 270 degrees can come out of the formula as 270 or as -90, depending on the
    /// quaternion's sign, and both give -90.
    /// </summary>
    private static float DiscAngle(WheelController wheel)
    {
        var q = wheel.Reel!.LocalRotation;
        var a = float.RadiansToDegrees(2 * MathF.Atan2(q.Z, q.W));
        return a > 180 ? a - 360 : a <= -180 ? a + 360 : a;
    }

    /// <summary>
    /// Runs one spin and returns the signed degrees turned, whole turns included, by adding up the
    /// change in each frame. A step from 170 to -170 reads as -340 and is folded to 20, which holds
    /// only while the disc moves less than half a turn per frame; hence the short frames. It gives
    /// up after 400 frames, or 4 s, so a longer spin time would fail here.
    /// </summary>
    private float Turn(WheelController wheel, Action start)
    {
        var turned = 0f;
        var last = DiscAngle(wheel);
        var before = _results.Count;
        start();
        for (var i = 0; i < 400 && _results.Count == before; i++)
        {
            Tick(1, 0.01f);
            var delta = DiscAngle(wheel) - last;
            turned += delta > 180 ? delta - 360 : delta < -180 ? delta + 360 : delta;
            last = DiscAngle(wheel);
        }
        Assert.True(_results.Count > before, "the wheel never stopped");
        return turned;
    }

    /// <summary>
    /// Six sectors are 60 degrees each. The net turn is the offset plus 360 for each multiplier,
    /// negative when clockwise: from 5 to 0 with 3 gives -(660 + 1080) = -1740. A multiplier of 0
    /// counts as 1, and a turn to the same sector has an offset of 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(RotDir.Counter, 1, 4, 1, 180, 540)]
    [InlineData(RotDir.Counter, 4, 1, 1, 180, 540)]
    [InlineData(RotDir.Counter, 2, 2, 1, 360, 720)]
    [InlineData(RotDir.ClockWise, 1, 4, 1, -180, -180)]
    [InlineData(RotDir.ClockWise, 4, 1, 1, 540, -900)]
    [InlineData(RotDir.Counter, 0, 5, 0, 300, 660)]
    [InlineData(RotDir.ClockWise, 5, 0, 3, 660, -1740)]
    public void A_turn_goes_whole_turns_and_on_to_the_chosen_sector(RotDir dir, int from, int to, int multiplier, float offset, float net)
    {
        // Setting currSector does not move the disc. That is harmless here because Turn measures
        // only the difference.
        var wheel = Wheel();
        (wheel.rotDir, wheel.currSector, wheel.spinSpeedMultiplier, wheel.mainRotTime) = (dir, from, multiplier, 2);
        Assert.Equal(offset, wheel.GetAngleToNextSector(to), 3);
        WheelController.Rand = to;

        Assert.Equal(net, Turn(wheel, wheel.StartSpin), 0);
        Assert.Equal(to, wheel.currSector);
        // Anything but exactly one result gives -1, which matches no sector, so a second report
        // fails the test too.
        Assert.Equal(to, _results.Count == 1 ? Array.IndexOf(wheel.sectors, wheel.WinSector) : -1);
    }

    [Fact]
    public void The_sectors_are_multiples_of_the_stake_and_the_drawn_sector_pays()
    {
        var wheel = Wheel(totalBet: 40);
        // Sector i shows (i + 1) times the bet, so sector 3 pays 4 * 40 = 160.
        Assert.Equal(["40", "80", "120", "160", "200", "240"], wheel.sectors.Select(s => s.Text!.Text));
        WheelController.Rand = 3;
        Turn(wheel, wheel.StartSpin);

        Assert.Equal([(160L, false)], _results);
        Assert.Same(wheel.sectors[3], wheel.WinSector);
    }

    [Fact]
    public void A_sector_chosen_by_a_scatter_win_is_taken_by_one_turn_and_later_turns_stop_at_random()
    {
        var wheel = Wheel();
        WheelController.Rand = 3;
        Turn(wheel, wheel.StartSpin);
        Assert.Equal(-1, WheelController.Rand);

        var stops = new HashSet<int>();
        // With even draws among six sectors, twelve equal stops have a chance of about one in 360
        // million, so this should not fail by luck.
        for (var i = 0; i < 12; i++)
        {
            Turn(wheel, wheel.StartSpin);
            Tick(5);
            stops.Add(wheel.currSector);
        }
        Assert.True(stops.Count > 1, "every turn stopped on the same sector");
    }

    [Fact]
    public void The_won_sector_is_lit_until_the_next_turn()
    {
        var wheel = Wheel();
        var glow = new Node("Glow");
        glow.Add(new SpriteRenderer { Sprite = ReelRig.Picture("glow") });
        (wheel.winSectorPrefab, wheel.winSectorParent) = (glow.Add(new WinLightSector()), wheel.Node);
        Turn(wheel, wheel.StartSpin);
        // Sampling 1.2 s of frames catches both the bright and the dim part of the pulse.
        var alphas = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            Tick();
            alphas.Add(wheel.winSectorBehavior!.Get<SpriteRenderer>()!.Color.A);
        }

        Assert.Same(wheel.WinSector, wheel.winSectorBehavior!.WinSector);
        Assert.True(alphas.Max() > 0.9f && alphas.Min() < 0.2f, string.Join(", ", alphas));
        // Kept in a local so that the old light itself can be checked after the next spin has
        // removed it.
        var lit = wheel.winSectorBehavior;
        wheel.StartSpin();
        Tick();
        Assert.False(lit.IsAlive);
    }

    /// <summary>
    /// Every amount of the machines' wheel reads along its radius and never from right to left, before the first turn and at every
    /// stop, on a wheel of six sectors and of twelve: the lower ones stood on their heads.
    /// </summary>
    [Theory]
    [InlineData(6, "9 000")]
    [InlineData(12, "18 000")]
    public void Every_amount_of_the_wheel_reads_along_its_radius_from_the_left_at_rest_and_after_each_stop(int count, string last)
    {
        var wheel = WheelWindow.Create("Greek", count, [.. Enumerable.Range(1, count).Select(i => i * 1_500L)]);
        Stage.Scene.AddChild(wheel.Node);
        wheel.SpinResultEvent += (amount, big) => _results.Add((amount, big));
        Tick();
        void Readable(string when)
        {
            var centre = wheel.Reel!.Position;
            foreach (var sector in wheel.sectors)
            {
                // Right is the direction in which the text runs. Its X may be just below zero, so
                // that an upright amount passes despite rounding. The dot product is taken without
                // its sign because an amount may read outwards or inwards.
                var (along, radius) = (sector.Node.Right, Vector3.Normalize(sector.Node.Position - centre));
                Assert.True(along.X > -0.01f, $"{when}: {sector.Text!.Text} reads from the right ({along})");
                Assert.True(MathF.Abs(Vector3.Dot(along, radius)) > 0.99f, $"{when}: {sector.Text!.Text} lies across its radius");
            }
        }

        Readable("at rest");
        Assert.Equal(last, wheel.sectors[^1].Text!.Text);
        // Steps of five visit stops 5 and 0 on the small wheel and 11, 6 and 1 on the large one,
        // which varies the resting angle without trying every sector.
        for (var stop = count - 1; stop >= 0; stop -= 5)
        {
            WheelController.Rand = stop;
            Turn(wheel, wheel.StartSpin);
            Readable($"stopped on {stop}");
        }
    }

    [Fact]
    public void A_wheel_without_a_machine_keeps_the_amounts_of_its_sectors()
    {
        var wheel = Wheel(coins: [100, 2_500_000, 300, 400, 500, 600], totalBet: null);
        Assert.Equal(["100", "2 500 000", "300", "400", "500", "600"], wheel.sectors.Select(s => s.Text!.Text));
        WheelController.Rand = 5;
        Turn(wheel, wheel.StartSpin);

        Assert.Equal([(600L, true)], _results);
    }

    [Fact]
    public void The_halls_wheel_stops_where_the_server_says_with_the_values_it_was_handed()
    {
        var template = Template();
        // The values are set on the template before it enters the scene, and they must survive the
        // wheel's start although there is no machine.
        template.SetValues([10, 20, 30, 40, 50, 60]);
        var wheel = Stage.Scene.AddChild(template.Node).Get<WheelController>()!;
        wheel.SpinResultEvent += (amount, big) => _results.Add((amount, big));
        Tick();
        // The sector passed to StartSpin has to win over this one: index 4 pays 50, whereas index
        // 1 would pay 20.
        WheelController.Rand = 1;
        Turn(wheel, () => wheel.StartSpin(null, 4));

        Assert.Equal([(50L, false)], _results);
        Assert.Equal(-1, wheel.sectors.ToList().FindIndex(s => s.Coins == 0));
    }

    [Fact]
    public void Out_of_range_settings_are_brought_into_range_and_a_simulated_wheel_stops_on_its_own_sector()
    {
        var wheel = Wheel();
        (wheel.spinSpeedMultiplier, wheel.inRotAngle, wheel.mainRotTime, wheel.simulate, wheel.simPos) = (-3, 25, 0, true, 99);
        WheelController.Rand = 1;
        // Starting the spin is what corrects the settings. The simulated position 99 becomes 5,
        // the last sector, and takes precedence over the drawn sector 1.
        Turn(wheel, wheel.StartSpin);

        Assert.Equal((1, 10f, 0.1f, 5), (wheel.spinSpeedMultiplier, wheel.inRotAngle, wheel.mainRotTime, wheel.simPos));
        Assert.Equal(5, wheel.currSector);
    }

    [Fact]
    public void A_turn_asked_for_during_a_turn_or_from_its_result_is_ignored()
    {
        var wheel = Wheel();
        // This handler asks for another turn while the result is being reported. If that were
        // accepted, a second result or a running tween would show up within the 4 s that follow.
        wheel.SpinResultEvent += (_, _) => wheel.StartSpin();
        WheelController.Rand = 2;
        wheel.StartSpin();
        Tick(3);
        wheel.StartSpin();
        Tick(40);

        Assert.Single(_results);
        Assert.Null(wheel.tS);
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree && t.gameObject == wheel.Node);
    }

    [Fact]
    public void A_wheel_destroyed_mid_turn_reports_nothing_and_leaves_no_tween_running()
    {
        var wheel = Wheel();
        wheel.StartSpin();
        Tick(4);
        wheel.Node.Destroy();
        Tick(40);

        Assert.Empty(_results);
        // Looks through the whole pool and not just the wheel's own tweens, so one started without
        // the wheel's node would be found as well.
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree);
    }

    [Fact]
    public void An_instantiator_scales_a_wheel_in_turns_it_by_itself_and_closes_it_after_the_result()
    {
        // Filling in the prefab and autoClose at placement has them ready before the
        // instantiator's first frame.
        var instantiator = Place<FortuneWheelInstantiator>(i => (i.fortuneWheelPrefab, i.autoClose) = (Template(), true));
        var heard = new List<string>();
        instantiator.CreateEvent += _ => heard.Add("created");
        instantiator.CloseEvent += () => heard.Add("closed");
        instantiator.SpinResultEvent += (amount, _) => heard.Add($"won {amount}");
        SlotMachines.Current = Place<Machine>(m => m.TotalBet = 10);
        WheelController.Rand = 0;
        Tick();

        instantiator.CreateAutoStart();
        var wheel = instantiator.fortuneWheel!;
        // A second Create while a wheel is open must make no other one, so "created" is logged
        // once and the same wheel stays.
        instantiator.Create();
        Tick();
        // A close asked for during the turn is refused and its callback is dropped, not kept for
        // later.
        instantiator.Close(0, () => heard.Add("never"));
        Tick(3);
        Assert.Equal(["created"], heard);
        Assert.Same(wheel, instantiator.fortuneWheel);
        Assert.Equal(Vector3.One, wheel.Node.LocalScale);
        for (var i = 0; i < 30 && heard.Count < 2; i++)
            Tick();
        Assert.Equal(["created", "won 10"], heard);
        // The wheel is still open 4.9 s after the result and gone by 5.4 s, so the player has time
        // to see the win.
        Tick(49);
        Assert.True(wheel.IsAlive);
        Tick(5);

        Assert.Equal(["created", "won 10", "closed"], heard);
        Assert.False(wheel.IsAlive);
        Assert.Null(instantiator.MiniGame);
    }

    [Fact]
    public void Lamps_light_at_most_five_at_random_the_last_one_too_and_switch_modes_whole()
    {
        var controller = Stage.Scene.AddChild(new Node("Lamps"));
        for (var i = 0; i < 8; i++)
            controller.AddChild(new Node($"Lamp {i}")).Add(new SpriteRenderer { SortingOrder = 3 });
        var lamps = controller.Add(new LampsController { lampOn = ReelRig.Picture("lamp on") });
        Tick();
        Assert.Equal(8, lamps.lampsOn.Count);
        // Each overlay is drawn one step above its lamp, 3 + 1 = 4, or the lamp would cover it.
        Assert.All(lamps.lampsOn, l => Assert.Equal(4, l.SortingOrder));

        var lastLit = false;
        // Thirty seconds of short frames give the random choice time to reach the last lamp, which
        // a draw with its upper bound one too low would never light.
        for (var i = 0; i < 600; i++)
        {
            Tick(1, 0.05f);
            Assert.InRange(lamps.lampsOn.Count(l => l.Node.Active), 0, 5);
            lastLit |= lamps.lampsOn[^1].Node.Active;
        }
        Assert.True(lastLit);

        // Go by the behaviour and not the names: NoneEnabled lights every lamp and NoneDisabled
        // puts every lamp out. Switching back again shows that no lamp keeps its state from the
        // mode before.
        lamps.lampFlash = LampsFlash.NoneEnabled;
        Tick(5, 0.05f);
        Assert.All(lamps.lampsOn, l => Assert.True(l.Node.Active));
        lamps.lampFlash = LampsFlash.NoneDisabled;
        Tick(5, 0.05f);
        Assert.All(lamps.lampsOn, l => Assert.False(l.Node.Active));
        lamps.lampFlash = LampsFlash.NoneEnabled;
        Tick(5, 0.05f);
        Assert.All(lamps.lampsOn, l => Assert.True(l.Node.Active));
    }

    [Fact]
    public void A_lamp_lit_for_a_second_shows_for_a_fifth_more_fading_at_each_end()
    {
        var controller = Stage.Scene.AddChild(new Node("Lamps"));
        controller.AddChild(new Node("Lamp")).Add(new SpriteRenderer());
        // NoneDisabled keeps the lamps dark, so the light seen below comes from EnableLamp alone.
        var lamps = controller.Add(new LampsController { lampOn = ReelRig.Picture("lamp on"), lampFlash = LampsFlash.NoneDisabled });
        Tick();
        Tick(1, 0.05f);
        lamps.EnableLamp(0, 1, null);
        var lamp = lamps.lampsOn[0];
        // The ticks add up to 0.06, 0.56, 1.14 and 1.21 s. The lamp is half lit at the first, full
        // at the second, still active at the third and off at the last, on either side of its 1.2
        // s.
        Tick(1, 0.06f);
        Assert.Equal(0.5f, lamp.Color.A, 2);
        Tick(1, 0.5f);
        Assert.Equal(1, lamp.Color.A);
        Tick(1, 0.58f);
        Assert.True(lamp.Node.Active);
        Tick(1, 0.07f);
        Assert.False(lamp.Node.Active);
        Assert.Equal(0, lamps.enabledCount);
    }

    [Fact]
    public void Interface_lamps_get_image_overlays_that_light_in_turn()
    {
        var controller = Stage.Scene.AddChild(new Node("Lamps"));
        for (var i = 0; i < 3; i++)
            controller.AddChild(new Node($"Lamp {i}") { SizeDelta = new(40, 40) }).Add(new Image());
        var lamps = controller.Add(new LampsControllerGUI { lampOn = ReelRig.Picture("lamp on"), lampFlash = LampsFlash.Sequence });
        Tick();
        Tick(1, 0.06f);

        Assert.Equal(3, lamps.lampsOn.Count);
        // The overlay takes the kind of its lamp: an Image here, where the scene lamps have a
        // SpriteRenderer.
        Assert.All(lamps.lampsOn, l => Assert.IsType<Image>(l));
        Assert.True(lamps.lampsOn[0].Node.Active);
    }

    [Fact]
    public void Layout_tools_put_sectors_from_the_top_clockwise_and_lamps_half_a_sector_out()
    {
        var holder = Stage.Scene.AddChild(new Node("Texts"));
        for (var i = 0; i < 6; i++)
            holder.AddChild(new Node($"Sector {i}")).Add(new Sector());
        holder.Add(new SetTextPosition()).SetPostion();
        var ring = Stage.Scene.AddChild(new Node("Ring"));
        for (var i = 0; i < 6; i++)
            ring.AddChild(new Node($"Lamp {i}"));
        ring.Add(new LampsPositions()).SetPostion();

        static float Angle(Node n) => float.RadiansToDegrees(MathF.Atan2(n.LocalPosition.Y, n.LocalPosition.X));
        // Sector i lies at 90 - 60 * i degrees, so the last one, at -210, reads as 150. The lamps
        // begin at 60, half a sector further clockwise, which puts them on the borders between
        // sectors.
        Assert.Equal([90f, 30, -30, -90, -150, 150], holder.Children.Select(n => MathF.Round(Angle(n))));
        Assert.Equal([60f, 0, -60, -120, 180, 120], ring.Children.Select(n => MathF.Round(Angle(n))));
        Assert.Equal(2.5f, holder.Children[0].LocalPosition.Length(), 3);
    }

    /// <summary>
    /// Stands in for a slot machine with only a bet to offer. The bet can be set so that each test
    /// decides what its sectors are worth; the other members return null.
    /// </summary>
    private sealed class Machine : Component, ISlotMachine
    {
        public Node? TopJumpTarget => null;

        public Node? BottomJumpTarget => null;

        public long TotalBet { get; set; }

        public WinSymbolBehavior? GetWinPrefab(string tag) => null;
    }
}
