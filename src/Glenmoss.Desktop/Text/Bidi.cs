using System.Text;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// A small pass of the Unicode bidi algorithm for one line of UI text: strong letters, European
/// and Arabic-Indic digits with their separators and terminators, neutrals and white space
/// (rules W1–W7, N1–N2, I1–I2, L1–L2). Explicit embeddings and isolates are not supported; the
/// game's strings do not use them. HarfBuzz shapes each run in its own direction, so a run at
/// an even level inside Arabic (a number) keeps its logical order.
/// </summary>
public static class Bidi
{
    /// <summary>The line's runs, each at one level, in visual order (left to right on screen).</summary>
    public static IReadOnlyList<BidiRun> VisualRuns(string line, BidiDirection direction = BidiDirection.Auto)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Length == 0)
        {
            return [];
        }

        var paragraphLevel = ParagraphLevel(line, direction);
        var runs = LogicalRuns(ResolveLevels(line, paragraphLevel));
        ReorderToVisual(runs);
        return runs;
    }

    /// <summary>0 for a left-to-right paragraph, 1 for right to left.</summary>
    public static int ParagraphLevel(string line, BidiDirection direction)
    {
        ArgumentNullException.ThrowIfNull(line);
        switch (direction)
        {
            case BidiDirection.LeftToRight:
                return 0;
            case BidiDirection.RightToLeft:
                return 1;
        }

        foreach (var rune in line.EnumerateRunes())
        {
            switch (BidiClassifier.Classify(rune.Value))
            {
                case BidiClass.L:
                    return 0;
                case BidiClass.R or BidiClass.AL:
                    return 1;
                case BidiClass.B:
                    return 0;
            }
        }

        return 0;
    }

    /// <summary>The embedding level of every UTF-16 unit of the line.</summary>
    internal static byte[] ResolveLevels(string line, int paragraphLevel)
    {
        var original = Classify(line);
        var types = (BidiClass[])original.Clone();
        var sos = (paragraphLevel & 1) == 1 ? BidiClass.R : BidiClass.L;

        ResolveWeakTypes(types, sos);
        ResolveNeutralTypes(types, sos);
        var levels = ImplicitLevels(types, paragraphLevel);
        ResetTrailingWhitespace(original, levels, paragraphLevel);
        return levels;
    }

    private static BidiClass[] Classify(string line)
    {
        var types = new BidiClass[line.Length];
        var i = 0;
        while (i < line.Length)
        {
            Rune.DecodeFromUtf16(line.AsSpan(i), out var rune, out var used);
            var type = BidiClassifier.Classify(rune.Value);
            for (var k = 0; k < used; k++)
            {
                types[i + k] = type;
            }

            i += used;
        }

        return types;
    }

    private static void ResolveWeakTypes(BidiClass[] t, BidiClass sos)
    {
        var n = t.Length;

        // Invisible format characters play no part; treat them as plain neutrals.
        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.BN)
            {
                t[i] = BidiClass.ON;
            }
        }

        // W1: a mark takes the type of what it sits on.
        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.NSM)
            {
                t[i] = i == 0 ? sos : t[i - 1];
            }
        }

        // W2: European digits after an Arabic letter are Arabic numbers. W3: AL becomes R.
        var lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                lastStrong = t[i];
            }
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.AL)
            {
                t[i] = BidiClass.AN;
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.AL)
            {
                t[i] = BidiClass.R;
            }
        }

        // W4: a single separator between two numbers of the same kind joins them ("1,250", "2-3").
        for (var i = 1; i < n - 1; i++)
        {
            var before = t[i - 1];
            var after = t[i + 1];
            if (t[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
            {
                t[i] = BidiClass.EN;
            }
            else if (t[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
            {
                t[i] = before;
            }
        }

        // W5: terminators next to European digits ("50%", "$3") belong to the number.
        for (var i = 0; i < n;)
        {
            if (t[i] != BidiClass.ET)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < n && t[end] == BidiClass.ET)
            {
                end++;
            }

            if ((i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN))
            {
                Array.Fill(t, BidiClass.EN, i, end - i);
            }

            i = end;
        }

        // W6: whatever separators and terminators are left are neutrals.
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
            {
                t[i] = BidiClass.ON;
            }
        }

        // W7: European digits in left-to-right text behave as left-to-right letters.
        lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = t[i];
            }
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                t[i] = BidiClass.L;
            }
        }
    }

    private static void ResolveNeutralTypes(BidiClass[] t, BidiClass sos)
    {
        var n = t.Length;
        for (var i = 0; i < n;)
        {
            if (!IsNeutral(t[i]))
            {
                i++;
                continue;
            }

            var end = i;
            while (end < n && IsNeutral(t[end]))
            {
                end++;
            }

            // N1: neutrals between two stretches of the same direction take it (numbers count
            // as right to left); N2: otherwise they take the paragraph's direction.
            var before = i == 0 ? sos : StrongDirection(t[i - 1]);
            var after = end == n ? sos : StrongDirection(t[end]);
            Array.Fill(t, before == after ? before : sos, i, end - i);
            i = end;
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static BidiClass StrongDirection(BidiClass type) =>
        type == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static byte[] ImplicitLevels(BidiClass[] t, int paragraphLevel)
    {
        var levels = new byte[t.Length];
        var even = (paragraphLevel & 1) == 0;
        for (var i = 0; i < t.Length; i++)
        {
            var raise = (even, t[i]) switch
            {
                (true, BidiClass.R) => 1,
                (true, BidiClass.AN or BidiClass.EN) => 2,
                (false, BidiClass.L or BidiClass.EN or BidiClass.AN) => 1,
                _ => 0,
            };
            levels[i] = (byte)(paragraphLevel + raise);
        }

        return levels;
    }

    // L1: tabs, and white space at the end of the line or before a tab, sit at paragraph level.
    private static void ResetTrailingWhitespace(BidiClass[] original, byte[] levels, int paragraphLevel)
    {
        var trailing = true;
        for (var i = original.Length - 1; i >= 0; i--)
        {
            var type = original[i];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[i] = (byte)paragraphLevel;
                trailing = true;
            }
            else if (trailing && type is BidiClass.WS or BidiClass.BN)
            {
                levels[i] = (byte)paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }

    private static List<BidiRun> LogicalRuns(byte[] levels)
    {
        var runs = new List<BidiRun>();
        var start = 0;
        for (var i = 1; i <= levels.Length; i++)
        {
            if (i == levels.Length || levels[i] != levels[start])
            {
                runs.Add(new BidiRun(start, i - start, levels[start]));
                start = i;
            }
        }

        return runs;
    }

    // L2: from the highest level down to the lowest odd one (1, as the paragraph level is 0 or
    // 1), reverse every stretch at that level or above. The characters inside a run are put in
    // order by the shaper.
    private static void ReorderToVisual(List<BidiRun> runs)
    {
        var highest = runs.Max(r => r.Level);
        for (var level = highest; level >= 1; level--)
        {
            for (var i = 0; i < runs.Count;)
            {
                if (runs[i].Level < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < runs.Count && runs[end].Level >= level)
                {
                    end++;
                }

                runs.Reverse(i, end - i);
                i = end;
            }
        }
    }
}
