using System.Security.Cryptography;
using System.Text;
using g.txt;
using g.utils;

namespace Glenmoss.Tools.Loc;

/// <summary>
/// Packs a table text the way the game reads it: two mask bytes, then the gzip stream with its
/// first and last four bytes masked.
/// </summary>
public static class LocTableWriter
{
    public static byte[] Pack(string tableText, sbyte maskA, sbyte maskB)
    {
        var gzip = GCompressUtil.Compress(Encoding.UTF8.GetBytes(tableText));
        TableMask.Apply(gzip, maskA, maskB);
        var file = new byte[gzip.Length + 2];
        file[0] = unchecked((byte)maskA);
        file[1] = unchecked((byte)maskB);
        gzip.CopyTo(file, 2);
        return file;
    }

    /// <summary>Packs with mask bytes drawn at random, fresh for every file.</summary>
    public static byte[] PackWithRandomMasks(string tableText)
    {
        Span<byte> masks = stackalloc byte[2];
        RandomNumberGenerator.Fill(masks);
        return Pack(tableText, unchecked((sbyte)masks[0]), unchecked((sbyte)masks[1]));
    }

    /// <summary>Writes through a temporary file so a half-written table never replaces a good one.</summary>
    public static void WriteFile(string path, byte[] data)
    {
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, data);
        File.Move(temp, path, overwrite: true);
    }
}
