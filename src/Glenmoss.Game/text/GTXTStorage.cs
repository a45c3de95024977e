using System.Text;
using g.utils;

namespace g.txt;

/// <summary>
/// The base of the stores that receive a table's rows, and the table reader: two mask bytes,
/// then a masked gzip stream of UTF-8 text, lines split at line feeds and fields at tabs.
/// </summary>
public abstract class GTXTStorage
{
    /// <summary>Receives all data rows of a table, in file order, once the whole table is read.</summary>
    public virtual void TxtComplete(List<GTXT> dataList) { }

    public static void ReadTXT(string path, GTXTStorage storage, GTXT gtxt, ReadRowExecuter executer)
        => ReadTXT(File.ReadAllBytes(path), storage, gtxt, executer);

    /// <summary>
    /// Parses a packaged table held in memory. Nothing is caught: a broken table ends the read
    /// with an error before the store receives anything.
    /// </summary>
    public static void ReadTXT(byte[] fileData, GTXTStorage storage, GTXT gtxt, ReadRowExecuter executer)
    {
        string text = Decode(fileData);
        var lines = text.Split('\n');
        var rows = new List<GTXT>();
        string[] header = Array.Empty<string>();
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 && i == lines.Length - 1) break;
            var fields = line.Split('\t');
            if (i == 0)
            {
                header = fields;
                continue;
            }
            var row = gtxt.Clone();
            executer(row, header, fields);
            rows.Add(row);
        }
        storage.TxtComplete(rows);
    }

    /// <summary>Unmasks and decompresses a packaged table into its text.</summary>
    public static string Decode(byte[] fileData)
    {
        if (fileData.Length < 2)
            throw new InvalidDataException($"table is {fileData.Length} bytes; it needs two mask bytes and a gzip stream");
        sbyte a = unchecked((sbyte)fileData[0]);
        sbyte b = unchecked((sbyte)fileData[1]);
        var stream = new byte[fileData.Length - 2];
        Array.Copy(fileData, 2, stream, 0, stream.Length);
        TableMask.Apply(stream, a, b);
        return Encoding.UTF8.GetString(GCompressUtil.DecompressBytes(stream));
    }
}
