namespace Glenmoss.Desktop.Text;

/// <summary>What makes two rasterised texts the same picture.</summary>
public readonly record struct TextCacheKey(string Text, string Language, float PixelSize, TextAlignment Alignment, bool Bold = false);
