/*
 * Checks small static helpers of Sys for angles, score text and easing through tables of inputs
 * and results, with no game or runtime behind them. Float results are compared to three or four
 * decimals, since sine and cosine rarely give exact values.
 */
namespace Glenmoss.Game.Tests.Services;

public class SysMathsTests
{
    /// <summary>
    /// The angle is rounded to the nearest step, then the whole turns of the original angle are
    /// taken off. 350 rounds to 360 and holds no whole turn, so it stays 360; 370 also rounds to
    /// 360 but holds one turn, which leaves 0. In the same way 725 with step 45 gives 720 less two
    /// turns.
    /// </summary>
    [Theory]
    [InlineData(350f, 90f, 360f)]
    [InlineData(370f, 90f, 0f)]
    [InlineData(-100f, 90f, -90f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(44f, 90f, 0f)]
    [InlineData(46f, 90f, 90f)]
    [InlineData(45f, 90f, 0f)]     // half of a step goes to the even neighbour
    [InlineData(135f, 90f, 180f)]
    [InlineData(225f, 90f, 180f)]
    [InlineData(-45f, 90f, 0f)]
    [InlineData(-135f, 90f, -180f)]
    [InlineData(720f, 90f, 0f)]
    [InlineData(725f, 45f, 0f)]
    [InlineData(12f, 5f, 10f)]
    [InlineData(-370f, 30f, -0f)]
    public void StepAngle_snaps_to_the_grid_and_takes_whole_turns_from_the_unsnapped_angle(float angle, float step, float expected)
    {
        Assert.Equal(expected, Sys.StepAngle(angle, step), 3);
    }

    /// <summary>
    /// The text is never read as a number, as the letters show. A length that is a multiple of
    /// three must not gain a leading space.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7", "7")]
    [InlineData("999", "999")]
    [InlineData("1000", "1 000")]
    [InlineData("12345", "12 345")]
    [InlineData("123456", "123 456")]
    [InlineData("1234567", "1 234 567")]
    [InlineData("1234567890", "1 234 567 890")]
    [InlineData("abcdefg", "a bcd efg")]
    public void NormalizeTextScore_groups_characters_in_threes_from_the_right(string score, string expected)
    {
        Assert.Equal(expected, Sys.NormalizeTextScore(score));
    }

    /// <summary>
    /// X follows the sine and Y the cosine of the angle in degrees, so 0 points up and 90 points
    /// right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void AngleToVector2_measures_from_up_toward_right(float angle, float x, float y)
    {
        var v = Sys.AngleToVector2(angle);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }

    /// <summary>
    /// The curve is a half cosine: at 0.25 the weight is (1 - cos 45°) / 2 = 0.146447, which gives
    /// 11.46447. A cubic smoothstep would give 11.5625 there.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(0.25f, 11.46447f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 20f)]
    [InlineData(3f, 20f)]
    public void SmoothLerp_eases_in_and_out_and_clamps(float t, float expected)
    {
        Assert.Equal(expected, Sys.SmoothLerp(10f, 20f, t), 3);
    }

    [Fact]
    public void BoolToInt_gives_one_and_zero()
    {
        Assert.Equal(1, Sys.BoolToInt(true));
        Assert.Equal(0, Sys.BoolToInt(false));
    }
}
