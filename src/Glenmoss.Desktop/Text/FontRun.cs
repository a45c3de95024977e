namespace Glenmoss.Desktop.Text;

/// <summary>A stretch of text (in UTF-16 units) drawn with one face.</summary>
public readonly record struct FontRun(int Start, int Length, FontFace Face)
{
    public int End => Start + Length;
}
