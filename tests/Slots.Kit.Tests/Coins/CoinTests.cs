/*
 * Tests two ways of throwing coins about: CoinRain, which splits a score over physical coins that
 * fly to a target, and CoinProcAnim, a fountain that makes coins jump, fly or drift by animation.
 * Rains are built by Rain, started with Run and ticked until Wait is done, while their callbacks
 * fill the two fields below. A default frame is a tenth of a second; where an arc or a start time
 * needs finer steps, the tests pass 0.01.
 */
using Engine.Physics;

namespace Slots.Kit.Tests.Coins;

public class CoinTests : KitTest
{
    /// <summary>
    /// Holds the shares in order of arrival, which need not be the order of dropping, so
    /// comparisons sort it first. The test framework creates a new instance for each test case, so
    /// it starts empty.
    /// </summary>
    private readonly List<long> _reached = [];
    private int _firsts;

    /// <summary>
    /// Makes a coin whose body does not fall by itself; gravity is turned on when a coin is
    /// dropped, by the rain or by the test.
    /// </summary>
    private static CoinFly CoinTemplate(float gravityFactor = 10)
    {
        var node = new Node("Coin");
        node.Add(new Body2D { UseGravity = false });
        node.Add(new Collider2D { Size = new(0.5f) });
        return node.Add(new CoinFly { Explosion = new Node("Burst"), gravityFactor = gravityFactor });
    }

    private CoinRain Rain(long score, long count)
    {
        var target = Stage.Scene.AddChild(new Node("Balance") { SizeDelta = new(4, 1) });
        target.LocalPosition = new(0, 12, 0);
        return Place<CoinRain>(rain =>
        {
            (rain.CoinPrefab, rain.Score, rain.Count, rain.Target, rain.hallMachine) = (CoinTemplate(), score, count, target, true);
            rain.OnFlyReach = _reached.Add;
            rain.OnFlyFirstReach = () => _firsts++;
        }, "Rain");
    }

    /// <summary>
    /// Counts the explosions by node name, which relies on them becoming direct children of the
    /// rain and keeping the template's name.
    /// </summary>
    private static int Bursts(CoinRain rain) => rain.Node.Children.Count(n => n.Name == "Burst");

    /// <summary>
    /// Shares are whole numbers: 1000 over 3 coins gives 333 twice and 334 last. With fewer points
    /// than coins, as 2 over 5, the early ones carry 0 and the last carries everything.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, new long[] { 333, 333, 334 })]
    [InlineData(2, 5, new long[] { 0, 0, 0, 0, 2 })]
    [InlineData(1_000_000_007, 1000, null)]
    public void A_rain_pays_its_score_over_its_coins_the_last_carrying_the_remainder(long score, long count, long[]? shares)
    {
        var rain = Rain(score, count);
        Tick();
        rain.Run();
        // The limit of 200 frames makes a rain that never ends fail at the assertion below instead
        // of hanging the run.
        for (var i = 0; i < 200 && !rain.Wait!.IsDone; i++)
            Tick();

        Assert.True(rain.Wait!.IsDone);
        Assert.Equal(count, _reached.Count);
        Assert.Equal(score, _reached.Sum());
        Assert.Equal(1, _firsts);
        if (shares is not null)
            Assert.Equal(shares, _reached.Order());
    }

    [Fact]
    public void A_rain_drops_ten_coins_a_tenth_of_a_second_and_bursts_every_fortieth_on_arrival()
    {
        var rain = Rain(100, 25);
        Tick();
        rain.Run();
        // The first ten drop inside Run itself, before any frame passes; the third batch is cut to
        // 5 because 25 were ordered.
        Assert.Equal(10, rain._coins.Count);
        Tick();
        Assert.Equal(20, rain._coins.Count);
        Tick();
        Assert.Equal(25, rain._coins.Count);
        Assert.All(rain._coins, c => Assert.True(c._rigidbody!.UseGravity));

        var hundred = Rain(100, 100);
        Tick();
        hundred.Run();
        for (var i = 0; i < 60 && !hundred.Wait!.IsDone; i++)
            Tick();
        // Three bursts among 100 coins fits counting from zero: coins 0, 40 and 80. Counting from
        // one would give just two.
        Assert.Equal(3, Bursts(hundred));
    }

    [Fact]
    public void A_rain_destroyed_early_reports_no_more_and_one_left_alone_goes_after_thirty_seconds()
    {
        var rain = Rain(500, 50);
        Tick();
        rain.Run();
        // After 0.8 seconds coins are in the air but none has arrived, so the list stays empty
        // unless a destroyed rain goes on reporting.
        Tick(8);
        rain.Node.Destroy();
        Tick(20);
        Assert.Empty(_reached);

        var idle = Rain(1, 1);
        // This rain is never run. It must live at 29.9 seconds and be gone at 30.1.
        Tick(299);
        Assert.True(idle.IsAlive);
        Tick(2);
        Assert.False(idle.IsAlive);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(260)]
    public void A_falling_coin_is_pulled_by_its_factor_of_the_worlds_gravity_on_top_of_it(float factor)
    {
        var coin = Stage.Scene.AddChild(CoinTemplate(factor).Node.Copy());
        var body = coin.Get<Body2D>()!;
        body.UseGravity = true;
        Tick(10);

        // Ten frames make one second from rest, so the speed reached equals the acceleration. A
        // factor of 10 gives 11 times the world's gravity: its own share plus the factor's.
        var perSecond = body.Velocity.Y / 1f;
        Assert.Equal(Physics2D.Gravity.Y * (1 + factor), perSecond, 0);
    }

    [Fact]
    public void A_fountain_uses_its_templates_in_turn_and_a_coin_arcs_back_to_its_height_then_goes()
    {
        var fountain = Place<CoinProcAnim>(f =>
        {
            f.coinsCount = 7;
            f.maxDelay = 0;
            f.coinPrefab = [new Node("a"), new Node("b"), new Node("c")];
        });
        Tick();
        fountain.Jump();
        // Seven coins from three templates start over after the third, so the last is an "a"
        // again.
        Assert.Equal(["a", "b", "c", "a", "b", "c", "a"], fountain.coinsL.Select(c => c.Name));
        var coin = fountain.coinsL[0];
        var start = coin.LocalPosition;
        var heights = new List<float>();
        for (var t = 0; t < 10; t++)
        {
            Tick(1, 0.01f);
            heights.Add(coin.LocalPosition.Y - start.Y);
        }
        // Height after a tenth of a second from a launch speed of 2 under 9.8 of gravity: 0.2
        // minus 0.049, which is 0.151. The 0.01 is the time squared.
        Assert.Equal(2 * 0.1f - 9.8f * 0.01f / 2, heights[^1], 3);
        // The arc takes 2 * 2 / 9.8, about 0.408 seconds, so at 0.41 the coin is back near its
        // starting height.
        Tick(31, 0.01f);
        Assert.InRange(coin.LocalPosition.Y - start.Y, -0.03f, 0.03f);
        Tick(40);
        Assert.False(coin.IsAlive);
        Assert.Contains("jump", Said);
    }

    [Fact]
    public void A_fountain_flies_its_coins_to_the_target_one_after_another()
    {
        var starts = new List<float>();
        var ends = 0;
        var clock = 0f;
        var target = Stage.Scene.AddChild(new Node("Purse"));
        target.LocalPosition = new(5, 5, 0);
        var fountain = Place<CoinProcAnim>(f =>
        {
            f.maxDelay = 0;
            f.coinPrefab = [new Node("coin")];
            f.target = target;
        });
        fountain.startEvent.Add(() => starts.Add(clock));
        fountain.endEvent.Add(() => ends++);
        Tick();
        fountain.MoveToTarget();
        for (var i = 0; i < 200; i++)
        {
            // The clock moves before the frame runs, so a start event records the time at the end
            // of its own frame.
            clock += 0.01f;
            Tick(1, 0.01f);
        }

        // A delay costs whole frames, so each start may come one frame late.
        Assert.Equal(5, starts.Count);
        Assert.All(starts.Zip([0.25f, 0.40f, 0.55f, 0.70f, 0.85f]), p => Assert.InRange(p.First - p.Second, -0.001f, 0.011f));
        Assert.Equal(5, ends);
        Assert.All(fountain.coinsL, c => Assert.False(c.IsAlive));

        // Without a target there is nowhere to fly, and no coin is created.
        var bare = Place<CoinProcAnim>(f => f.coinPrefab = [new Node("coin")]);
        bare.MoveToTarget();
        Assert.Empty(bare.coinsL);
    }

    [Fact]
    public void A_drift_goes_out_for_half_its_time_and_back_for_the_other_half()
    {
        var item = Stage.Scene.AddChild(new Node("coin"));
        var fountain = Place<CoinProcAnim>();
        fountain.MoveRandomTween(item, 0.1f, 10);
        // Fifty frames are half of the ten seconds, where the drift is farthest out; the next 51
        // bring it back. Absolute values accept either side.
        Tick(50);
        var far = MathF.Abs(item.LocalPosition.X);
        Tick(51);

        Assert.InRange(far, 4.5f, 5.1f);
        Assert.InRange(MathF.Abs(item.LocalPosition.X), 0, 0.15f);
    }
}
