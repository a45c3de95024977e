/*
 * Pins the generator to exact outputs, so a change to its seeding, its step or the way bits are
 * taken shows up as a wrong number. Most tests compare with literal values; the ones about
 * redrawing and about a bound of one run a second generator with the same seed through next(31)
 * and compare State, which shows how many draws a call used. Seed 0 recurs, so the byte, float,
 * double and boolean results can be read against the nextInt values in the first test.
 */
using g.utils;

namespace Glenmoss.Game.Tests.Util;

public class GRandomTests
{
    [Fact]
    public void Seed_zero_starts_from_the_scrambled_state_and_gives_the_known_sequence()
    {
        var r = new GRandom(0);
        Assert.Equal(0x5DEECE66DL, r.State);
        Assert.Equal(new[] { -1155484576, -723955400, 1033096058, -1690734402, -1557280266 },
            Enumerable.Range(0, 5).Select(_ => r.nextInt()).ToArray());
    }

    [Theory]
    [InlineData(42L, -1170105035, 234785527, -1360544799)]
    [InlineData(-1L, 1155099827, 1887904451, 52699159)]
    public void Known_first_values_for_other_seeds(long seed, int first, int second, int third)
    {
        var r = new GRandom(seed);
        Assert.Equal(new[] { first, second, third }, new[] { r.nextInt(), r.nextInt(), r.nextInt() });
    }

    [Fact]
    public void Same_seed_gives_same_sequence_and_setSeed_restarts_it()
    {
        var a = new GRandom(7);
        var b = new GRandom(7);
        var first = Enumerable.Range(0, 20).Select(_ => a.nextInt()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.nextInt()).ToArray());
        // By now a has made 20 draws, so matching the first array again requires setSeed to bring
        // back the whole starting state.
        a.setSeed(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.nextInt()).ToArray());
    }

    [Fact]
    public void NextInt_bounded_matches_the_known_values_for_seed_zero()
    {
        var r = new GRandom(0);
        // Each value is a 31-bit draw modulo 10: the first nextInt is 0xBB20B460, which without
        // its lowest bit is 1569741360 and leaves 0.
        Assert.Equal(new[] { 0, 8, 9, 7, 5, 3, 1, 1 }, Enumerable.Range(0, 8).Select(_ => r.nextInt(10)).ToArray());
    }

    [Fact]
    public void NextInt_of_a_power_of_two_takes_the_remainder_with_no_shortcut()
    {
        // With a multiply-and-shift shortcut the first draw for seed 0 would be 11.
        Assert.Equal(0, new GRandom(0).nextInt(16));
    }

    // n just above 2^30: every 31-bit draw of n or more lies in the incomplete last block.
    [Theory]
    [InlineData(0L, 516548029, 3)]
    [InlineData(1L, 215764588, 2)]
    [InlineData(4L, 467700105, 6)]
    [InlineData(16L, 72920813, 7)]
    public void NextInt_draws_again_when_the_draw_falls_in_the_incomplete_last_block(long seed, int expected, int steps)
    {
        // Only draws below n count, as the block from n to 2n - 1 runs past the largest 31-bit
        // value. Seed 0 draws 1569741360, 1785505948 and then 516548029, so the third is the
        // result and steps is 3.
        const int n = (1 << 30) + 1;
        var r = new GRandom(seed);
        Assert.Equal(expected, r.nextInt(n));

        var reference = new GRandom(seed);
        for (int i = 0; i < steps; i++) reference.next(31);
        Assert.Equal(reference.State, r.State);
    }

    [Fact]
    public void NextInt_of_one_is_zero_but_still_advances()
    {
        var r = new GRandom(0);
        var reference = new GRandom(0);
        for (int i = 0; i < 3; i++)
        {
            // A remainder by 1 is 0 whatever was drawn, so only the State comparison can show that
            // a draw took place.
            Assert.Equal(0, r.nextInt(1));
            reference.next(31);
            Assert.Equal(reference.State, r.State);
        }
    }

    [Fact]
    public void NextBytes_uses_one_draw_per_four_bytes_least_significant_first()
    {
        var r = new GRandom(0);
        var bytes = new byte[5];
        r.nextBytes(bytes);
        // -1155484576 is 0xBB20B460; the fifth byte is the low byte of -723955400.
        Assert.Equal(new byte[] { 0x60, 0xB4, 0x20, 0xBB, 0x38 }, bytes);
        // Five bytes cost two whole draws, the second used for one byte only, so the next value is
        // the third of the sequence.
        Assert.Equal(1033096058, r.nextInt());
    }

    [Fact]
    public void Float_double_and_boolean_come_from_the_high_bits()
    {
        var r = new GRandom(0);
        Assert.Equal(0.7309677600860596f, r.nextFloat());
        Assert.Equal(0.8314409852027893f, r.nextFloat());

        r.setSeed(0);
        Assert.Equal(0.730967787376657, r.nextDouble(), 15);
        // A double takes two draws, so this one starts from the third value of the sequence:
        // 1033096058 / 2^32 is about 0.2405.
        Assert.Equal(0.24053641567148587, r.nextDouble(), 15);

        r.setSeed(0);
        // Each boolean is the top bit of one draw, so it is true where the nextInt at that
        // position is negative: -1155484576 gives true, 1033096058 gives false.
        Assert.Equal(new[] { true, true, false, true, true, false },
            Enumerable.Range(0, 6).Select(_ => r.nextBoolean()).ToArray());
    }

    [Fact]
    public void SeedUniquifier_multiplies_modulo_two_to_the_64_and_does_not_advance()
    {
        Assert.Equal(8006678197202707420L, GRandom.seedUniquifier());
        Assert.Equal(8006678197202707420L, GRandom.seedUniquifier());
    }
}
