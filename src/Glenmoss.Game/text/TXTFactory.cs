namespace g.txt;

/// <summary>Loads id/value tables into a store.</summary>
public static partial class TXTFactory
{
    /// <summary>A row of a localisation table: the text identifier and its text.</summary>
    public class TXTloc : GTXT
    {
        public string id { get; set; } = "";
        public string val { get; set; } = "";
    }

    private static ReadRowExecuter? idValueExecuter;

    /// <summary>Sets a row's id to field 0 and its value to field 1; further fields are dropped.</summary>
    public static ReadRowExecuter IdValueExecuter => idValueExecuter ??= FillIdValue;

    /// <summary>Reads a packaged table from a file-system path.</summary>
    public static void Load(string path, GTXTStorage storage, GTXT gtxt)
        => GTXTStorage.ReadTXT(path, storage, gtxt, IdValueExecuter);

    private static void FillIdValue(GTXT gtxt, string[] names, string[] values)
    {
        if (values.Length < 2)
            throw new InvalidDataException(
                $"table row '{string.Join("\t", values)}' has {values.Length} field(s); an id and a text are needed");
        var row = (TXTloc)gtxt;
        row.id = values[0];
        row.val = values[1];
    }
}
