namespace Glenmoss.Desktop.Text;

/// <summary>Splits text into lines at '\n'; a '\r' before it (or at the end) is dropped.</summary>
public static class TextLines
{
    public static string[] Split(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].EndsWith('\r'))
            {
                lines[i] = lines[i][..^1];
            }
        }

        return lines;
    }
}
