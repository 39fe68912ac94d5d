namespace Marblefall.Engine.Core;

/// <summary>
/// The game's pseudo-random generator (xoshiro128**, seeded through splitmix64): the same numbers for the
/// same seed on every machine and runtime, unlike <see cref="System.Random"/>.
/// </summary>
public sealed class SharedRandom
{
    [ThreadStatic] private static SharedRandom? shared;

    private uint s0, s1, s2, s3;
    /// <summary>In a world made with a seed, the stand-in for the tick count: reseeds then repeat from run to run.</summary>
    private long? fixedClock;

    public SharedRandom(int seed) => Seed(seed);

    /// <summary>
    /// The generator the game's code draws from. One per thread, like <see cref="GameWorld.Current"/>, so worlds
    /// running side by side in tests do not disturb each other's sequences; a world seeds it when created.
    /// </summary>
    public static SharedRandom Shared => shared ??= new SharedRandom(ClockSeed());

    /// <summary>A float uniform in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>Restarts the sequence; a given seed always yields the same numbers.</summary>
    public void Seed(int seed)
    {
        var x = (ulong)(long)seed;
        var a = SplitMix64(ref x);
        var b = SplitMix64(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // An all-zero state would yield only zeros.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 0x9E3779B9u;
    }

    /// <summary>
    /// Reseeds from the millisecond tick count, as after a deliberately repeatable draw; after
    /// <see cref="FixClock"/>, from a count that moves on by one second each time instead.
    /// </summary>
    public void ReseedFromClock()
    {
        if (fixedClock is long tick)
        {
            fixedClock = tick + 1000;
            Seed((int)tick);
        }
        else Seed(ClockSeed());
    }

    /// <summary>
    /// Makes <see cref="ReseedFromClock"/> repeatable from <paramref name="seed"/> on (a seeded world: tests, bots,
    /// replays); null gives the clock back.
    /// </summary>
    public void FixClock(int? seed) => fixedClock = seed;

    /// <summary>A whole number uniform in [<paramref name="min"/>, <paramref name="max"/>); an empty range answers min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (uint)((long)max - min);
        // Lemire's multiply-and-reject: unbiased without a division in the common case.
        var m = (ulong)NextUInt() * span;
        var low = (uint)m;
        if (low < span)
        {
            var threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A float uniform in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        var v = min + (max - min) * t;
        // Rounding may step just past an end; keep the promise of the closed range.
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return v < lo ? lo : v > hi ? hi : v;
    }

    /// <summary>The next raw 32-bit output.</summary>
    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static int ClockSeed() => (int)Environment.TickCount64;

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix64(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15ul;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
