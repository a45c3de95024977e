/*
 * Draws many numbers from GameRandom with fixed seeds and checks their bounds, their spread and
 * their repeatability. Because the seeds are fixed, each run sees the same draws, so the
 * statistical checks give the same outcome every time.
 */
namespace Glenmoss.Engine.Tests.Core;

/// <summary>The seeded generator: both range ends included, the same seed gives the same run.</summary>
public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    [InlineData(3, -1)]
    public void Integer_ranges_give_every_value_from_min_to_max_and_nothing_else(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(min, max));

        // The bounds may come in either order: for 3 and -1 this starts at -1 and takes 4 + 1 = 5
        // values, up to 3. The 2000 draws have at most five values to hit.
        var expected = Enumerable.Range(Math.Min(min, max), Math.Abs(max - min) + 1);
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void The_widest_integer_range_does_not_overflow()
    {
        var random = new GameRandom(1);
        // This range has 2^32 values, more than an int or uint can count. The test passes if no
        // draw throws.
        for (int i = 0; i < 100; i++) random.Range(int.MinValue, int.MaxValue);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, -2f)]
    [InlineData(2f, 2f)]
    public void Float_ranges_stay_within_both_ends(float min, float max)
    {
        var random = new GameRandom(3);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(values, v => Assert.InRange(v, min, max));
        // Spread over the range, not stuck in one part of it.
        Assert.InRange(values.Min(), min, min + (max - min) * 0.01f);
        // With 5000 draws, the largest must land in the top hundredth of the range, as the
        // smallest must in the bottom one. For the range 2 to 2 the margin is 0, so each value has
        // to be exactly 2.
        Assert.InRange(values.Max(), max - (max - min) * 0.01f, max);
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_another_seed_does_not()
    {
        static int[] Run(int seed)
        {
            var r = new GameRandom(seed);
            return Enumerable.Range(0, 20).Select(_ => r.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Run(42), Run(42));
        Assert.NotEqual(Run(42), Run(43));
        var reseeded = new GameRandom(1);
        // One number is drawn first, so that Reseed has to discard a generator already in use and
        // begin seed 42 from its first number.
        reseeded.Range(0, 10);
        reseeded.Reseed(42);
        Assert.Equal(Run(42)[0], reseeded.Range(0, 1000));
    }

    [Fact]
    public void Runtimes_with_the_same_seed_draw_the_same_numbers()
    {
        using var a = new HeadlessGame(seed: 99, contentRoot: Path.GetTempPath());
        using var b = new HeadlessGame(seed: 99, contentRoot: Path.GetTempPath());

        // Each runtime must draw from its own generator; if they shared one, the two sequences
        // would take different numbers from it.
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => a.Runtime.Random.Value), Enumerable.Range(0, 10).Select(_ => b.Runtime.Random.Value));
    }
}
