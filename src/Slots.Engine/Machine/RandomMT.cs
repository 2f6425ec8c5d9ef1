namespace Game.Slots;

/// <summary>
/// A 32-bit Mersenne Twister seeded with the 69069 multiplier. The state is filled from the top word down and its first 624 words
/// are handed out as they were seeded, before the first twist; stored sequences depend on that.
/// </summary>
public class RandomMT
{
    public const int N = 624;
    public const int M = 397;
    public const uint K = 0x9908B0DF;
    public const uint DEFAULT_SEED = 4357;

    private readonly ulong[] state = new ulong[N + 1];
    private int next;

    public RandomMT() => SeedMT(DEFAULT_SEED);

    public RandomMT(ulong seed)
    {
        seedValue = seed;
        SeedMT(seed);
    }

    public ulong seedValue { get; }

    public static ulong mixBits(ulong u, ulong v) => (u & 0x80000000UL) | (v & 0x7FFFFFFFUL);

    public static ulong loBit(ulong u) => u & 1UL;

    public static ulong hiBit(ulong u) => u & 0x80000000UL;

    public static ulong loBits(ulong u) => u & 0x7FFFFFFFUL;

    /// <summary>The next tempered word, a 32-bit value.</summary>
    public ulong RandomInt()
    {
        uint y;
        if (next >= N)
        {
            ReloadMT();
            y = (uint)state[0];
            next = 1;
        }
        else
        {
            y = (uint)state[next++];
        }
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }

    /// <summary>A value from <paramref name="lo"/> to <paramref name="hi"/>, both included.</summary>
    public int RandomRange(int lo, int hi)
    {
        var r = (int)(uint)RandomInt();
        var m = hi - lo + 1;
        return lo + Math.Abs(r % m);
    }

    public int RollDice(int face, int number_of_dice)
    {
        var sum = 0;
        for (var i = 0; i < number_of_dice; i++)
        {
            sum += RandomRange(1, face);
        }
        return sum;
    }

    public int D6(int die_count) => RollDice(6, die_count);

    public int D8(int die_count) => RollDice(8, die_count);

    public int D10(int die_count) => RollDice(10, die_count);

    public int D12(int die_count) => RollDice(12, die_count);

    public int D20(int die_count) => RollDice(20, die_count);

    public int D25(int die_count) => RollDice(25, die_count);

    /// <summary>−1, 0 or 1: the remainder keeps the sign of the word read as a signed number.</summary>
    public int HeadsOrTails() => (int)(uint)RandomInt() % 2;

    private void SeedMT(ulong seed)
    {
        var x = (uint)seed | 1u;
        for (var k = N; k >= 0; k--)
        {
            x *= 69069u;
            state[k] = x;
        }
        next = 0;
    }

    private void ReloadMT()
    {
        for (var i = 0; i < N - 1; i++)
        {
            state[i] = state[(i + M) % N] ^ (mixBits(state[i], state[i + 1]) >> 1) ^ (loBit(state[i + 1]) != 0 ? K : 0UL);
        }
        state[N - 1] = state[M - 1] ^ (mixBits(state[N - 1], state[0]) >> 1) ^ (loBit(state[0]) != 0 ? K : 0UL);
    }
}
