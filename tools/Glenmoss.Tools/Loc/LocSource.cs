namespace Glenmoss.Tools.Loc;

/// <summary>One row of a text table source: an identifier and its text.</summary>
public sealed record LocRow(string Id, string Text);

/// <summary>A tab-separated text table source as it will be packaged: a header line, then rows.</summary>
public sealed record LocSource(string Name, string Header, IReadOnlyList<LocRow> Rows)
{
    /// <summary>The table text the game reads: lines joined by line feeds, with a final line feed.</summary>
    public string ToTableText()
    {
        var lines = new List<string>(Rows.Count + 1) { Header };
        lines.AddRange(Rows.Select(r => r.Id + "\t" + r.Text));
        return string.Join("\n", lines) + "\n";
    }
}
