namespace Glenmoss.Desktop.Text;

/// <summary>Paragraph direction for the bidi pass.</summary>
public enum BidiDirection
{
    /// <summary>From the first strong letter; left to right when there is none.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}
