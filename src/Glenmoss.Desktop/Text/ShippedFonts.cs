namespace Glenmoss.Desktop.Text;

/// <summary>The font files in content/fonts, made by tools/fonts/make-subsets.sh.</summary>
public static class ShippedFonts
{
    /// <summary>Every face, in the order tried after the language's own face.</summary>
    public static IReadOnlyList<(FontFaceKind Kind, string FileName)> Files { get; } =
    [
        (FontFaceKind.Latin, "NotoSans-Regular.subset.ttf"),
        (FontFaceKind.Arabic, "NotoSansArabicUI-Regular.subset.ttf"),
        (FontFaceKind.Japanese, "NotoSansCJKjp-Regular.subset.otf"),
        (FontFaceKind.SimplifiedChinese, "NotoSansCJKsc-Regular.subset.otf"),
        (FontFaceKind.TraditionalChinese, "NotoSansCJKtc-Regular.subset.otf"),
        (FontFaceKind.Korean, "NotoSansCJKkr-Regular.subset.otf"),
    ];
}
