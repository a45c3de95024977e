using System.Globalization;

namespace Glenmoss.Engine;

/// <summary>
/// Keeps a message that comes again and again (a behaviour failing every frame) from filling the
/// log: the first time it is written, later times only counted, with a reminder at the 10th, 100th,
/// 1000th... time and a total when the log closes. A bounded number of messages is remembered.
/// </summary>
internal sealed class LogRepeats
{
    public const int Remembered = 256;

    private readonly Dictionary<string, long> _counts = new(StringComparer.Ordinal);

    /// <summary>The text to write for this line, or null when it is a repeat to count only.</summary>
    public string? Filter(string line)
    {
        if (!_counts.TryGetValue(line, out var count))
        {
            if (_counts.Count >= Remembered) _counts.Clear();
            _counts[line] = 1;
            return line;
        }
        _counts[line] = ++count;
        return IsPowerOfTen(count) ? $"(seen {Decimal(count)} times) {line}" : null;
    }

    /// <summary>A total for each message counted since its last reminder.</summary>
    public IEnumerable<string> Totals()
    {
        foreach (var (line, count) in _counts)
            if (count > 1 && !IsPowerOfTen(count))
                yield return $"(seen {Decimal(count)} times in all) {line}";
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
    }

    private static string Decimal(long n) => n.ToString(CultureInfo.InvariantCulture);
}
