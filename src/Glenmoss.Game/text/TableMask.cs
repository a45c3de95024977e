namespace g.txt;

/// <summary>
/// The light masking of a packaged table: the first four bytes of the gzip stream, read as a
/// big-endian integer, are xor-ed with mask byte A sign-extended, and the last four with B.
/// Masking twice gives the original back, so the table writer and the reader share this step.
/// </summary>
public static class TableMask
{
    public const int GroupSize = 4;

    /// <summary>Masks (or unmasks) the stream in place.</summary>
    public static void Apply(byte[] gzipStream, sbyte a, sbyte b)
    {
        if (gzipStream.Length < GroupSize)
            throw new InvalidDataException(
                $"table body is {gzipStream.Length} bytes; a masked gzip stream has at least {GroupSize}");
        XorGroup(gzipStream, 0, a);
        XorGroup(gzipStream, gzipStream.Length - GroupSize, b);
    }

    private static void XorGroup(byte[] data, int start, sbyte maskByte)
    {
        int group = (data[start] << 24) | (data[start + 1] << 16) | (data[start + 2] << 8) | data[start + 3];
        group ^= maskByte; // sign-extends: a negative mask byte inverts the group's first three bytes
        data[start] = (byte)(group >> 24);
        data[start + 1] = (byte)(group >> 16);
        data[start + 2] = (byte)(group >> 8);
        data[start + 3] = (byte)group;
    }
}
