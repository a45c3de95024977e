using System.Numerics;
using System.Text;

namespace Glenmoss.Game;

public static partial class Sys
{
    private const float DegToRad = 0.01745329f;
    private const float HalfPi = 1.570796f;

    /// <summary>The direction of an angle in degrees measured from up toward right: 0 gives (0, 1), 90 gives (1, 0).</summary>
    public static Vector2 AngleToVector2(float angle)
    {
        float r = angle * DegToRad;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>A sine ease-in-out from <paramref name="a"/> to <paramref name="b"/>; t is clamped to [0, 1].</summary>
    public static float SmoothLerp(float a, float b, float t)
    {
        float u = Math.Clamp(t, 0f, 1f);
        float v = -HalfPi + u * 2f * HalfPi;
        float s = (MathF.Sin(v) + 1f) * 0.5f;
        return a + (b - a) * s;
    }

    /// <summary>
    /// Snaps an angle to a grid of <paramref name="step"/> degrees (halves to the even step). The
    /// whole turns taken off come from the unsnapped angle, so 350 on a 90 grid gives 360.
    /// </summary>
    public static float StepAngle(float angle, float step)
    {
        float sign = angle < 0f ? -1f : 1f;
        float a = MathF.Abs(angle);
        float n = MathF.Round(a / step, MidpointRounding.ToEven);
        return sign * (n * step - 360f * MathF.Floor(a / 360f));
    }

    /// <summary>Groups the characters of a score in threes from the right with spaces: 1234567 gives "1 234 567".</summary>
    public static string NormalizeTextScore(string score)
    {
        if (score.Length <= 3) return score;
        var sb = new StringBuilder(score.Length + score.Length / 3);
        int head = score.Length % 3;
        sb.Append(score, 0, head);
        for (int i = head; i < score.Length; i += 3)
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(score, i, 3);
        }
        return sb.ToString();
    }

    public static int BoolToInt(bool val) => val ? 1 : 0;
}
