using System.Globalization;

namespace Glenmoss.Game;

/// <summary>Numbers as the HUD shows them: plain decimal, whatever the machine's language.</summary>
internal static class LevelText
{
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
