/*
 * Spins a reel built by the rig and compares the pictures in its window with the strip entries
 * expected at the stop. Most tests follow one path: set the reel's options, build it from a strip,
 * spin, advance frames until the callback reports rest, then read the window. Options that affect
 * the layout or the start position have to be set before the build. Other tests cover tile
 * placement, timing, destruction and the strip tools.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Reels;

public class ReelTests : KitTest
{
    private const int Strip = 60;

    /// <summary>For every strip position, a seed whose first draw from a strip of 60 lands on it.</summary>
    private static readonly int[] SeedFor = FindSeeds();

    private readonly ReelRig _rig;

    public ReelTests() => _rig = new(Stage.Scene);

    /// <summary>
    /// Tries seeds from 0 upwards and keeps the first that draws each position. -1 marks a position
    /// not yet found, and the search ends when none is left.
    /// </summary>
    private static int[] FindSeeds()
    {
        var seeds = Enumerable.Repeat(-1, Strip).ToArray();
        for (var seed = 0; seeds.Contains(-1); seed++)
        {
            // Has to match the reel's own first draw in kind and range, or the seeds would lead to
            // other start positions.
            var p = new Random(seed).Next(0, Strip);
            if (seeds[p] < 0)
                seeds[p] = seed;
        }
        return seeds;
    }

    /// <summary>
    /// Spins to the stop and returns with the reel at rest. The limit of 200 frames turns a reel
    /// that never reports into a failed test instead of an endless loop.
    /// </summary>
    private void SpinToRest(int stop, float frame = Frame)
    {
        var done = false;
        _rig.Spin(stop, () => done = true);
        for (var i = 0; i < 200 && !done; i++)
            Tick(1, frame);
        Assert.True(done, "the reel never came to rest");
        Tick(2, frame);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_reel_of_forty_tiles_from_any_start_rests_showing_the_strip_at_its_stop_sharp(int width, int height)
    {
        Engine.Graphics.Screen.Resize(new(width, height));
        _rig.Machine.Add(new SceneScaler());
        _rig.Reel.randomStartPosition = true;
        var strip = ReelRig.Strip(Strip);
        for (var start = 0; start < Strip; start++)
        {
            // Seeded before the build because the build draws the start position.
            Rng.Seed(SeedFor[start]);
            _rig.Build(strip);
            Tick();
            Assert.Equal(start, _rig.Reel.CurrOrderPosition);
            Assert.Equal(_rig.Expected(start), _rig.WindowFromBase());

            // Each spin starts where the last one ended, so the three stops cover distances of 37,
            // 23 and 1 entries. From start 0 they are 37, 0 and 1.
            foreach (var stop in new[] { (start + 37) % Strip, start, (start + 1) % Strip })
            {
                SpinToRest(stop);
                Assert.Equal(stop, _rig.Reel.CurrOrderPosition);
                Assert.Equal(_rig.Expected(stop), _rig.WindowFromBase());
            }
        }
    }

    [Fact]
    public void A_reel_that_has_turned_for_hours_still_rests_on_its_stop()
    {
        // Each spin turns the drum some thirty thousand degrees, as a long session's spins add up to.
        _rig.Reel.spinSpeedMultiplier = 100;
        var strip = ReelRig.Strip(Strip);
        _rig.Build(strip);
        Tick();
        for (var spin = 0; spin < 400; spin++)
        {
            // 7 and 60 share no factor, so any 60 spins in a row visit every strip position once,
            // and 400 spins go round more than six times.
            var stop = spin * 7 % Strip;
            SpinToRest(stop);
            Assert.Equal(_rig.Expected(stop), _rig.WindowFromBase());
        }
    }

    /// <summary>
    /// The steps are the forward distance plus 60 for each multiplier, and a stop equal to the
    /// start counts as a full strip. From 10 to 3 is 60 - 7 = 53, from 5 to 5 with multiplier 1 is
    /// 60 + 60 = 120, and from 59 to 0 with multiplier 2 is 1 + 120 = 121.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, 65)]
    [InlineData(5, 5, 1, 120)]
    [InlineData(5, 5, 0, 60)]
    [InlineData(10, 3, 0, 53)]
    [InlineData(59, 0, 2, 121)]
    public void The_main_turn_covers_the_distance_to_the_stop_plus_whole_strips(int from, int stop, int multiplier, int steps)
    {
        _rig.Build(ReelRig.Strip(Strip));
        _rig.Reel.CurrOrderPosition = from;
        _rig.Reel.spinSpeedMultiplier = multiplier;
        // The angle to the next symbol leaves out the whole strips that the multiplier adds, so
        // they are subtracted here.
        Assert.Equal(steps - Strip * multiplier, _rig.Reel.GetAngleToNextSymb(stop) / _rig.Reel.anglePerTileDeg, 3);

        var turned = 0f;
        var last = _rig.DrumAngle();
        var done = false;
        // A long main turn and short frames keep the drum well under half a turn per frame, which
        // the unwrapping below relies on.
        _rig.Spin(stop, () => done = true, mainTime: 4);
        for (var i = 0; i < 400 && !done; i++)
        {
            Tick(1, 0.02f);
            var now = _rig.DrumAngle();
            var delta = now - last;
            // The drum angle wraps at 180 degrees, so a jump of more than half a turn is a wrap.
            // From -175 to 176 reads as 351 and counts as -9.
            turned += delta > 180 ? delta - 360 : delta < -180 ? delta + 360 : delta;
            last = now;
        }
        Assert.True(done);
        // Negative because the drum turns backwards about its x axis as the strip position rises.
        Assert.Equal(-steps * _rig.Reel.anglePerTileDeg, turned, 1);
        Assert.Equal(stop, _rig.Reel.CurrOrderPosition);
    }

    /// <summary>
    /// Steps are in tile angles from the centre. Three and four rows are centred, starting at
    /// -(rows - 1) / 2, but five rows start at -1 and not at -2.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -1f, 0, 1 })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(5, new[] { -1f, 0, 1, 2, 3 })]
    public void The_first_tiles_start_below_the_centre_by_the_window_rule(int rows, float[] steps)
    {
        var rig = new ReelRig(Stage.Scene, rows: rows);
        rig.Build(ReelRig.Strip(Strip));
        var reel = rig.Reel;
        // The drum is a polygon whose faces are one tile plus its gap high, so its radius is half
        // a face over the tangent of half the tile angle.
        var radius = (reel.tileSizeY + reel.gapY) * 0.5f / MathF.Tan(reel.anglePerTileRad / 2);
        for (var i = 0; i < steps.Length; i++)
            Assert.Equal(radius * MathF.Sin(steps[i] * reel.anglePerTileRad), reel.slotSymbols[i].Node.LocalPosition.Y, 3);
        Assert.Equal(rows - 1, reel.TopSector);
    }

    [Fact]
    public void A_base_row_at_the_drum_radius_is_outside_it_and_the_start_angle_stays()
    {
        var reel = _rig.Reel;
        // Half the tile angle is written as pi / 40, from the forty tiles of the default build,
        // because the base row must be placed before the reel is built.
        var radius = (reel.tileSizeY + reel.gapY) * 0.5f / MathF.Tan(MathF.PI / 40);
        reel.baseLink = true;
        // Exactly at the radius, to pin that the limit itself already counts as outside.
        reel.rayCasters[^1].LocalPosition = new(0, -radius, 0);
        _rig.Build(ReelRig.Strip(Strip));

        Assert.Contains("Base Rc position out of reel radius", Said);
        Assert.Equal(-radius * MathF.Sin(reel.anglePerTileRad), reel.slotSymbols[0].Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_linked_base_row_puts_the_first_tile_level_with_it()
    {
        _rig.Reel.baseLink = true;
        // Moves the base row up from the rig's -3.48, so a first tile at -2 can be told from one
        // placed by row spacing.
        _rig.Reel.rayCasters[^1].LocalPosition = new(0, -2, 0);
        _rig.Build(ReelRig.Strip(Strip));

        Assert.Equal(-2, _rig.Reel.slotSymbols[0].Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_spin_without_a_stop_passes_the_strip_until_it_is_given_one_and_a_second_stop_is_ignored()
    {
        _rig.Build(ReelRig.Strip(32));
        _rig.Reel.spinStartDelay = 0.5f;
        var done = false;
        _rig.Spin(-1, () => done = true);
        Tick(40);
        Assert.False(done);
        // The position stays at the old stop while the reel turns and changes when it lands.
        Assert.Equal(0, _rig.Reel.CurrOrderPosition);

        _rig.Reel.SetNextOrder(17);
        Tick(2);
        // The given stop waits out the start delay before it is taken. The second one arrives
        // during that wait and must not replace the first.
        Assert.Equal(-1, _rig.Reel.NextOrderPosition);
        _rig.Reel.SetNextOrder(4);
        Tick(5);
        Assert.Equal(17, _rig.Reel.NextOrderPosition);
        for (var i = 0; i < 100 && !done; i++)
            Tick();
        Tick(2);

        Assert.True(done);
        Assert.Equal(_rig.Expected(17), _rig.WindowFromBase());
    }

    /// <summary>
    /// The times add up from the spin's arguments: 1 s start delay, 1 s main turn and two end
    /// phases of 0.2 s make 2.4 s. With the delay repeated in the main turn it is 3.4 s.
    /// </summary>
    [Theory]
    [InlineData(true, 3.4f, 0.5f)]
    [InlineData(false, 2.4f, 0)]
    public void The_local_reel_waits_its_start_delay_again_in_the_main_turn_and_before_a_late_stop(bool local, float seconds, float lateStop)
    {
        _rig.Reel.delayInMainTurn = local;
        _rig.Reel.spinStartDelay = 1;
        _rig.Build(ReelRig.Strip(Strip));
        var done = false;
        _rig.Reel.NextRotateCylinderEase(EaseAnim.EaseLinear, EaseAnim.EaseLinear, EaseAnim.EaseLinear, 1, 0, 0.2f, 0.2f, 5, 5, 9,
            () => done = true);
        var elapsed = 0f;
        for (; !done && elapsed < 10; elapsed += Frame)
            Tick();
        Assert.Equal(seconds, elapsed, 1);

        _rig.Spin(-1, null);
        _rig.Reel.SetNextOrder(3);
        // With the local delay the late stop is still pending here; without it the stop is taken
        // at once.
        Assert.Equal(lateStop > 0 ? -1 : 3, _rig.Reel.NextOrderPosition);
        Tick(11);
        Assert.Equal(3, _rig.Reel.NextOrderPosition);
    }

    [Fact]
    public void A_simulated_reel_stops_at_its_own_position_whatever_it_is_asked()
    {
        _rig.Reel.simulate = true;
        _rig.Reel.simPos = 21;
        _rig.Build(ReelRig.Strip(Strip));
        SpinToRest(8);

        Assert.Equal(21, _rig.Reel.CurrOrderPosition);
        Assert.Equal(_rig.Expected(21), _rig.WindowFromBase());
    }

    [Fact]
    public void Tiles_beyond_the_strip_repeat_it_and_the_shares_count_the_strip()
    {
        var strip = new List<int> { 3, 1, 3, 2, 3, 0, 3, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1 };
        _rig.Build(strip);

        Assert.Equal([.. Enumerable.Range(0, 40).Select(i => strip[i % 20])], _rig.Reel.slotSymbols.Select(s => s.IconID));
        // Symbol 3 fills 4 of the 20 strip entries, which gives 0.2. The array has one share for
        // each of the ten icons, including those missing from the strip.
        Assert.Equal(0.2f, _rig.Reel.SymbProbabilities![3], 5);
        Assert.Equal(10, _rig.Reel.SymbProbabilities.Length);
    }

    [Fact]
    public void The_halls_reel_lays_symbol_ids_and_an_unknown_id_keeps_the_picture()
    {
        var template = _rig.Template;
        template.Get<SpriteRenderer>()!.Sprite = ReelRig.Picture("template");
        // No icon is named "gold", so that tile keeps the template's picture while still carrying
        // the id.
        _rig.Reel.CreateSlotCylinder(["icon 2", "icon 5", "gold", "icon 1"], [.. _rig.Icons], template, 40);
        var tiles = _rig.Reel.slotSymbols;

        Assert.Equal(["icon 2", "icon 5", "gold", "icon 1"], tiles.Take(4).Select(t => t.SymbolId));
        Assert.Equal(["icon 2", "icon 5", "template", "icon 1"], tiles.Take(4).Select(t => t.sR!.Sprite!.Name));
    }

    [Fact]
    public void A_reel_destroyed_mid_spin_turns_no_more_and_never_reports_its_stop()
    {
        _rig.Build(ReelRig.Strip(Strip));
        var done = false;
        _rig.Spin(12, () => done = true);
        Tick(5);
        _rig.Machine.Destroy();
        Tick(40);

        Assert.False(done);
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree);
    }

    [Fact]
    public void Strip_tools_read_and_write_the_strip()
    {
        _rig.Reel.symbOrder = [4, 1, 7];
        _rig.Reel.CreateTriples();
        // Triples wrap round the end of the strip, so three entries give three triples.
        Assert.Equal(["4, 1, 7", "1, 7, 4", "7, 4, 1"], _rig.Reel.triples.Select(t => t.ToString()));
        Assert.All(_rig.Reel.triples, t => Assert.Equal(2, t.number));

        Assert.Equal("""{"list":[4,1,7]}""", _rig.Reel.OrderToJsonString());
        // Unreadable text must leave the strip as it was.
        _rig.Reel.orderJsonString = "not json";
        _rig.Reel.SetOrderFromJson();
        Assert.Equal([4, 1, 7], _rig.Reel.symbOrder);
        _rig.Reel.orderJsonString = """{"list":[2,2]}""";
        _rig.Reel.SetOrderFromJson();
        Assert.Equal([2, 2], _rig.Reel.symbOrder);
        Assert.Equal("0)RayCaster 0; 1)RayCaster 1; 2)RayCaster 2; ", _rig.Reel.CheckRaycasters());
        Assert.Throws<NotImplementedException>(_rig.Reel.ForceStop);
    }
}
