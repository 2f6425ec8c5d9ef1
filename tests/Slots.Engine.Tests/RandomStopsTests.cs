/*
 * Checks the random sources behind the reel stops. The twister is compared with words recomputed
 * here by Seeded and Temper, and its ranges and dice are tested for their bounds. The stop
 * generator is run with both engines over strips of different lengths, including an empty one.
 */
namespace Game.Slots.Tests;

public class RandomStopsTests : MachineTest
{
    private static uint Temper(uint y)
    {
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        return y ^ (y >> 18);
    }

    /// <summary>Seeded word k before any twist: the seed made odd, times 69069 once per word from the top one down to k.</summary>
    private static uint Seeded(ulong seed, int k)
    {
        // Just the low 32 bits count and the lowest is forced on, so seed 4356 behaves as 4357 and
        // 0x1_0000_0003 as 3. The products wrap at 32 bits; word 623 takes two of them and word 0
        // takes 625.
        var x = (uint)seed | 1u;
        for (var i = 624; i >= k; i--)
        {
            x *= 69069u;
        }
        return x;
    }

    [Theory]
    [InlineData(4357UL)]
    [InlineData(4356UL)]
    [InlineData(0x1_0000_0003UL)]
    public void The_twister_hands_out_its_seeded_words_then_twists_once_they_run_out(ulong seed)
    {
        var mt = new RandomMT(seed);
        // 624 seeded words plus the first two that need a twist.
        var words = Enumerable.Range(0, 626).Select(_ => (uint)mt.RandomInt()).ToArray();

        Assert.Equal(Temper(Seeded(seed, 0)), words[0]);
        Assert.Equal(Temper(Seeded(seed, 623)), words[623]);
        // Joins the top bit of one word to the low 31 bits of the next, shifts that right, and
        // mixes it with the word 397 places ahead; K comes in when the next word is odd.
        uint Twisted(uint low, uint high, uint far) => far ^ (((low & 0x80000000u) | (high & 0x7FFFFFFFu)) >> 1) ^ ((high & 1) != 0 ? RandomMT.K : 0);
        var first = Twisted(Seeded(seed, 0), Seeded(seed, 1), Seeded(seed, 397));
        var second = Twisted(Seeded(seed, 1), Seeded(seed, 2), Seeded(seed, 398));
        Assert.Equal(Temper(first), words[624]);
        Assert.Equal(Temper(second), words[625]);
    }

    [Fact]
    public void The_default_twister_is_the_one_seeded_4357_and_ranges_hold_their_bounds()
    {
        var plain = new RandomMT();
        var seeded = new RandomMT(4357);
        // The default twister reports seed 0 yet must produce the same numbers as seed 4357.
        Assert.Equal(0UL, plain.seedValue);
        Assert.Equal(4357UL, seeded.seedValue);
        for (var i = 0; i < 2000; i++)
        {
            Assert.Equal(plain.RandomInt(), seeded.RandomInt());
        }

        var dice = Enumerable.Range(0, 3000).Select(_ => plain.RandomRange(1, 6)).ToList();
        // Both ends of the range can come up, 1 as well as 6.
        Assert.Equal([1, 2, 3, 4, 5, 6], dice.Distinct().Order());
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(5, plain.RandomRange(5, 5)));
        Assert.Equal(0, plain.D6(0));
        Assert.InRange(plain.D20(3), 3, 60);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(plain.HeadsOrTails(), -1, 1));
    }

    [Theory]
    [InlineData(RNGType.EngineRandom)]
    [InlineData(RNGType.MersenneTwister)]
    public void Every_update_draws_a_stop_within_each_strip(RNGType type)
    {
        // Stops are positions on a strip, not icon ids: the strip holding just 7 gives stop 0, and
        // so does the empty strip.
        var reels = new[] { new ReelData([7]), new ReelData([1, 2, 3]), new ReelData(), new ReelData(Enumerable.Range(0, 30)) };
        var rng = new RNG(type, reels);
        Assert.Equal([0, 0, 0, 0], rng.GetRandSymbols());
        var seen = new HashSet<int>[reels.Length];
        for (var r = 0; r < reels.Length; r++)
        {
            seen[r] = [];
        }
        // With 100 draws per place on the longest strip, missing one of its 30 stops is
        // practically impossible.
        for (var i = 0; i < 3000; i++)
        {
            rng.Update();
            for (var r = 0; r < reels.Length; r++)
            {
                seen[r].Add(rng.GetRandSymbols()[r]);
            }
        }
        Assert.Equal([0], seen[0]);
        Assert.Equal([0, 1, 2], seen[1].Order());
        Assert.Equal([0], seen[2]);
        Assert.Equal(Enumerable.Range(0, 30), seen[3].Order());
        // rand is left holding the stop of the last reel.
        Assert.Equal(rng.GetRandSymbols()[^1], rng.rand);
    }
}
