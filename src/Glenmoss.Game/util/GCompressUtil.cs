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
    /// Reads the stream as the gzip tool does: one member or several in a row, their contents joined,
    /// and zero bytes after the last member ignored. Each member must be whole: a member cut short
    /// or damaged (its length or checksum does not match its content), a stream that is not gzip and
    /// other bytes after the last member fail with an error (the library itself accepts a stream that
    /// ends early).
    /// </summary>
    public static byte[] DecompressBytes(byte[] inputBytes, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(inputBytes);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offset, inputBytes.Length - count);
        if (count < HeaderSize + TrailerSize)
            throw new InvalidDataException($"{count} bytes are too few for a gzip stream");

        var input = inputBytes.AsSpan(offset, count);
        using var result = new MemoryStream();
        int at = 0, member = 1;
        while (true)
        {
            at = ReadMember(inputBytes, offset, input, at, member, result);
            if (IsPadding(input[at..])) return result.ToArray();
            if (input.Length - at < 2 || input[at] != 0x1F || input[at + 1] != 0x8B)
                throw new InvalidDataException($"gzip stream has {input.Length - at} bytes after member {member} that are neither a member nor zero padding");
            member++;
        }
    }

    private static bool IsPadding(ReadOnlySpan<byte> rest) => !rest.ContainsAnyExcept((byte)0);

    /// <summary>Appends one member's content; returns where the member ends.</summary>
    private static int ReadMember(byte[] bytes, int offset, ReadOnlySpan<byte> input, int start, int member, MemoryStream result)
    {
        int dataStart = SkipHeader(input, start, member);
        long before = result.Length;
        uint crc = Crc32.Initial;
        long consumed;
        using (var data = new MemoryStream(bytes, offset + dataStart, input.Length - dataStart, writable: false))
        {
            using (var deflate = new DeflateStream(data, CompressionMode.Decompress, leaveOpen: true))
            {
                var piece = new byte[PieceSize];
                int read;
                while ((read = deflate.Read(piece, 0, piece.Length)) > 0)
                {
                    result.Write(piece, 0, read);
                    crc = Crc32.Update(crc, piece.AsSpan(0, read));
                }
            }
            consumed = data.Position;
        }

        // The library reads ahead, so the member's end is found by its trailer: the checksum and
        // the length (modulo 2^32) of the content just read, after at least the shortest deflate
        // data (two bytes) and no later than the library read, followed by the next member, by
        // padding or by nothing. A cut member has no such trailer.
        Span<byte> trailer = stackalloc byte[TrailerSize];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32.Final(crc));
        BinaryPrimitives.WriteUInt32LittleEndian(trailer[4..], (uint)(result.Length - before));
        for (int end = dataStart + 2; end <= dataStart + consumed && end <= input.Length - TrailerSize; end++)
        {
            if (!input.Slice(end, TrailerSize).SequenceEqual(trailer)) continue;
            var rest = input[(end + TrailerSize)..];
            if (IsPadding(rest) || (rest.Length >= 2 && rest[0] == 0x1F && rest[1] == 0x8B)) return end + TrailerSize;
        }
        throw new InvalidDataException(
            $"gzip member {member} is cut short or damaged: no trailer matches its {result.Length - before} bytes of content");
    }

    private static int SkipHeader(ReadOnlySpan<byte> input, int start, int member)
    {
        const byte Hcrc = 2, Extra = 4, Name = 8, Comment = 16, Reserved = 0xE0;
        if (input.Length - start < HeaderSize + TrailerSize || input[start] != 0x1F || input[start + 1] != 0x8B)
            throw new InvalidDataException($"gzip member {member} is cut short or is not gzip");
        if (input[start + 2] != 8) throw new InvalidDataException($"gzip member {member} uses compression method {input[start + 2]}, not deflate");
        byte flags = input[start + 3];
        if ((flags & Reserved) != 0) throw new InvalidDataException($"gzip member {member} sets reserved header flags");
        int at = start + HeaderSize;
        if ((flags & Extra) != 0)
        {
            if (input.Length - at < 2) throw Cut(member);
            at += 2 + BinaryPrimitives.ReadUInt16LittleEndian(input.Slice(at, 2));
        }
        if ((flags & Name) != 0) at = SkipZeroTerminated(input, at, member);
        if ((flags & Comment) != 0) at = SkipZeroTerminated(input, at, member);
        if ((flags & Hcrc) != 0) at += 2;
        if (at > input.Length - TrailerSize) throw Cut(member);
        return at;
    }

    private static int SkipZeroTerminated(ReadOnlySpan<byte> input, int at, int member)
    {
        if (at >= input.Length) throw Cut(member);
        int end = input[at..].IndexOf((byte)0);
        if (end < 0) throw Cut(member);
        return at + end + 1;
    }

    private static InvalidDataException Cut(int member) => new($"gzip member {member} is cut short inside its header");

    /// <summary>The gzip checksum (CRC-32, reflected polynomial 0xEDB88320).</summary>
    private static class Crc32
    {
        public const uint Initial = 0xFFFFFFFF;
        private static readonly uint[] Table = Build();

        private static uint[] Build()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
        {
            foreach (byte b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }

        public static uint Final(uint crc) => crc ^ 0xFFFFFFFF;
    }
}
