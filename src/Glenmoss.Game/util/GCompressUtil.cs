using System.Buffers.Binary;
using System.IO.Compression;

namespace g.utils;

/// <summary>Gzip compression and decompression of byte arrays.</summary>
public static class GCompressUtil
{
    private const int PieceSize = 4096;
    private const int HeaderSize = 10;
    private const int TrailerSize = 8;

    // The library writes nothing at all for empty input; this is the complete gzip stream of no bytes.
    private static readonly byte[] EmptyStream = Convert.FromHexString("1F8B0800000000000003" + "0300" + "0000000000000000");

    public static byte[] Compress(byte[] inputBytes) => Compress(inputBytes, 0, inputBytes.Length);

    public static byte[] Compress(byte[] inputBytes, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count == 0)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(offset, inputBytes.Length);
            return (byte[])EmptyStream.Clone();
        }
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(inputBytes, offset, count);
        return output.ToArray();
    }

    public static byte[] DecompressBytes(byte[] inputBytes) => DecompressBytes(inputBytes, 0, inputBytes.Length);

    /// <summary>
    /// Reads the stream piece by piece. A stream that is not gzip, or that is cut short, fails
    /// with an error (the library itself accepts a stream that ends early).
    /// </summary>
    public static byte[] DecompressBytes(byte[] inputBytes, int offset, int count)
    {
        if (count < HeaderSize + TrailerSize)
            throw new InvalidDataException($"{count} bytes are too few for a gzip stream");
        using var input = new MemoryStream(inputBytes, offset, count, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var result = new MemoryStream();
        var piece = new byte[PieceSize];
        int read;
        while ((read = gzip.Read(piece, 0, piece.Length)) > 0)
            result.Write(piece, 0, read);

        // The trailer ends with the content's length modulo 2^32.
        uint storedSize = BinaryPrimitives.ReadUInt32LittleEndian(inputBytes.AsSpan(offset + count - 4, 4));
        if (storedSize != (uint)result.Length)
            throw new InvalidDataException(
                $"gzip stream is cut short or damaged: it holds {result.Length} bytes but its trailer says {storedSize}");
        return result.ToArray();
    }
}
