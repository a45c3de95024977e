using System.Globalization;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// The bidi type of a code point. .NET has no public table for it, so this derives it from the
/// general category plus the right-to-left blocks and the handful of characters that UI strings
/// actually hold. Rare symbols may come out as a neutral where the full table says otherwise.
/// </summary>
internal static class BidiClassifier
{
    public static BidiClass Classify(int cp)
    {
        if (TryControlOrSpace(cp, out var special))
        {
            return special;
        }

        if (TryNumberPunctuation(cp, out var number))
        {
            return number;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        if (category == UnicodeCategory.Format)
        {
            return BidiClass.BN;
        }

        if (IsArabicBlock(cp))
        {
            return category == UnicodeCategory.DecimalDigitNumber ? BidiClass.AN : BidiClass.AL;
        }

        if (IsHebrewLikeBlock(cp))
        {
            return BidiClass.R;
        }

        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber
                or UnicodeCategory.PrivateUse => BidiClass.L,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            _ => BidiClass.ON,
        };
    }

    private static bool TryControlOrSpace(int cp, out BidiClass result)
    {
        result = cp switch
        {
            0x0009 or 0x000B or 0x001F => BidiClass.S,
            0x000A or 0x000D or 0x001C or 0x001D or 0x001E or 0x0085 or 0x2029 => BidiClass.B,
            0x000C or 0x0020 or 0x1680 or (>= 0x2000 and <= 0x200A) or 0x2028 or 0x205F or 0x3000
                => BidiClass.WS,
            0x200E => BidiClass.L,   // left-to-right mark
            0x200F => BidiClass.R,   // right-to-left mark
            0x061C => BidiClass.AL,  // Arabic letter mark
            < 0x0020 or (>= 0x007F and <= 0x009F) => BidiClass.BN,
            _ => BidiClass.ON,
        };
        return result != BidiClass.ON;
    }

    private static bool TryNumberPunctuation(int cp, out BidiClass result)
    {
        result = cp switch
        {
            >= '0' and <= '9' => BidiClass.EN,
            0x00B2 or 0x00B3 or 0x00B9 or 0x2070 or (>= 0x2074 and <= 0x2079)
                or (>= 0x2080 and <= 0x2089) or (>= 0xFF10 and <= 0xFF19) => BidiClass.EN,
            >= 0x06F0 and <= 0x06F9 => BidiClass.EN, // Persian digits are European in bidi
            (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or (>= 0x0600 and <= 0x0605) or 0x06DD
                => BidiClass.AN,
            '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFE62 or 0xFE63
                or 0xFF0B or 0xFF0D => BidiClass.ES,
            '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x0609 or 0x060A or 0x066A
                or (>= 0x2030 and <= 0x2034) or 0x2213 or 0xFE5F or 0xFE69 or 0xFE6A
                or 0xFF03 or 0xFF04 or 0xFF05 => BidiClass.ET,
            ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52
                or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A => BidiClass.CS,
            _ => BidiClass.ON,
        };
        return result != BidiClass.ON;
    }

    private static bool IsArabicBlock(int cp) =>
        cp is (>= 0x0600 and <= 0x07BF)   // Arabic, Syriac, Arabic Supplement, Thaana
            or (>= 0x0860 and <= 0x08FF)  // Syriac Supplement, Arabic Extended-B/A
            or (>= 0xFB50 and <= 0xFDFF)  // Arabic Presentation Forms-A
            or (>= 0xFE70 and <= 0xFEFE)  // Arabic Presentation Forms-B
            or (>= 0x1EC70 and <= 0x1EEFF);

    private static bool IsHebrewLikeBlock(int cp) =>
        cp is (>= 0x0590 and <= 0x05FF)   // Hebrew
            or (>= 0x07C0 and <= 0x085F)  // NKo, Samaritan, Mandaic
            or (>= 0xFB1D and <= 0xFB4F)  // Hebrew presentation forms
            or (>= 0x10800 and <= 0x10FFF)
            or (>= 0x1E800 and <= 0x1EC6F)
            or (>= 0x1EF00 and <= 0x1EFFF);
}
