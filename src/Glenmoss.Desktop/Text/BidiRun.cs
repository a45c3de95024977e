namespace Glenmoss.Desktop.Text;

/// <summary>A stretch of a line (in UTF-16 units) at one embedding level.</summary>
public readonly record struct BidiRun(int Start, int Length, int Level)
{
    public bool IsRightToLeft => (Level & 1) == 1;

    public int End => Start + Length;
}
