namespace g.utils;

/// <summary>
/// A reproducible 48-bit linear congruential generator (the drand48 constants): the same seed
/// gives the same sequence on every machine.
/// </summary>
public class GRandom
{
    private const long multiplier = 0x5DEECE66DL;
    private const long addend = 0xBL;
    private const long mask = (1L << 48) - 1;
    private const int INT_SIZE = 32;
    private const int BYTE_SIZE = 8;

    private static long seedUnique = 8682522807148012L;

    private long seed;

    public GRandom(long seed)
    {
        this.seed = initialScramble(seed);
    }

    /// <summary>The current 48-bit state, for tests and diagnostics.</summary>
    public long State => seed;

    public static long initialScramble(long seed) => (seed ^ multiplier) & mask;

    /// <summary>Nothing calls this; it leaves the class-wide value as it is.</summary>
    public static long seedUniquifier() => unchecked(seedUnique * 181783497276652981L);

    public void setSeed(long seed)
    {
        this.seed = initialScramble(seed);
    }

    /// <summary>Advances the state once and returns its top <paramref name="bits"/> bits (1 to 32).</summary>
    public int next(int bits)
    {
        seed = unchecked(seed * multiplier + addend) & mask;
        return (int)((ulong)seed >> (48 - bits));
    }

    public int nextInt() => next(INT_SIZE);

    /// <summary>
    /// Uniform in 0 to n − 1. A draw that falls into the incomplete last block of n values is
    /// thrown away and drawn again, so every value is equally likely.
    /// </summary>
    public int nextInt(int n)
    {
        int bits, val;
        do
        {
            bits = next(31);
            val = bits % n;
        } while (unchecked(bits - val + (n - 1)) < 0);
        return val;
    }

    public bool nextBoolean() => next(1) != 0;

    public float nextFloat() => next(24) / (float)(1 << 24);

    public double nextDouble() => (((long)next(26) << 27) + next(27)) * (1.0 / (1L << 53));

    /// <summary>Fills the array four bytes per draw, least significant byte first.</summary>
    public void nextBytes(byte[] bytes)
    {
        int i = 0;
        while (i < bytes.Length)
        {
            int r = nextInt();
            for (int n = Math.Min(bytes.Length - i, INT_SIZE / BYTE_SIZE); n-- > 0; r >>= BYTE_SIZE)
                bytes[i++] = (byte)r;
        }
    }
}
