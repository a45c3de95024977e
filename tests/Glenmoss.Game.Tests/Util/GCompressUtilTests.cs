/*
 * Checks that the gzip helper returns complete content or throws InvalidDataException, never a
 * part of the content. The first tests use a single compressed member; the later ones join several
 * with Gz, Named and Join and feed them in as tables of whole and broken streams. The rule they
 * fix is that after a complete member only another complete member or zero bytes up to the end may
 * follow.
 */
using System.Text;
using g.utils;

namespace Glenmoss.Game.Tests.Util;

public class GCompressUtilTests
{
    /// <summary>
    /// Size 0 must still give a real gzip stream with its magic bytes, and 4096 and 4097 lie on
    /// either side of a 4 KiB boundary.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4096)]
    [InlineData(4097)]
    [InlineData(100_000)]
    public void Round_trip_returns_all_of_the_content(int size)
    {
        var content = new byte[size];
        new GRandom(size).nextBytes(content);
        var gz = GCompressUtil.Compress(content);
        Assert.Equal(0x1F, gz[0]);
        Assert.Equal(0x8B, gz[1]);
        Assert.Equal(content, GCompressUtil.DecompressBytes(gz));
    }

    [Fact]
    public void Offset_and_count_overloads_work_on_a_slice()
    {
        var text = Encoding.UTF8.GetBytes("xxhello, glenmossyy");
        // Starting at 2 and taking 4 fewer than the 19 bytes drops "xx" and "yy" and leaves 15.
        var gz = GCompressUtil.Compress(text, 2, text.Length - 4);
        // One spare byte goes before the stream and two after it, so decompressing works only if
        // both offset and count are respected.
        var padded = new byte[gz.Length + 3];
        Array.Copy(gz, 0, padded, 1, gz.Length);
        Assert.Equal("hello, glenmoss", Encoding.UTF8.GetString(GCompressUtil.DecompressBytes(padded, 1, gz.Length)));
    }

    [Fact]
    public void A_stream_that_is_not_gzip_fails()
    {
        Assert.ThrowsAny<InvalidDataException>(() => GCompressUtil.DecompressBytes(Encoding.UTF8.GetBytes("plain text, not gzip")));
    }

    /// <summary>
    /// A gzip member ends in 8 bytes, a 4-byte checksum and a 4-byte length. Cuts of 1 and 4 stay
    /// within these, where all content has already been unpacked and only the missing trailer
    /// tells; 9 reaches the compressed data.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(30)]
    public void A_stream_cut_short_fails_instead_of_giving_part_of_the_content(int cut)
    {
        var content = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("forest temple ", 40)));
        var gz = GCompressUtil.Compress(content);
        Assert.ThrowsAny<InvalidDataException>(() => GCompressUtil.DecompressBytes(gz, 0, gz.Length - cut));
    }

    [Fact]
    public void A_damaged_byte_inside_the_stream_fails()
    {
        var gz = GCompressUtil.Compress(Encoding.UTF8.GetBytes("id\ttext\nplay\tPlay\n"));
        // The checksum takes the eighth to fifth bytes from the end, so the content still unpacks
        // and only the comparison with the checksum can reveal the damage.
        gz[^6] ^= 0x40; // inside the checksum
        Assert.ThrowsAny<InvalidDataException>(() => GCompressUtil.DecompressBytes(gz));
    }

    private static byte[] Gz(string text) => GCompressUtil.Compress(Encoding.UTF8.GetBytes(text));

    private static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>A member whose header carries a file name, as the gzip tool writes it.</summary>
    private static byte[] Named(string text, string name)
    {
        var gz = Gz(text);
        // Bit 8 of the flags byte announces a file name, which must follow the fixed 10-byte
        // header and end in a zero byte. The trailer needs no change, as its checksum and length
        // cover only the content.
        gz[3] |= 8;
        return Join(gz[..10], Encoding.ASCII.GetBytes(name + "\0"), gz[10..]);
    }

    /// <summary>
    /// The empty member in the middle must not be taken for the end of the stream, and padding may
    /// have any length, here 3, 40 or 512 bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> WholeStreams => new()
    {
        { "two members", Join(Gz("id\ttext\n"), Gz("play\tPlay\n")), "id\ttext\nplay\tPlay\n" },
        { "three members, one empty", Join(Gz("a"), GCompressUtil.Compress(Array.Empty<byte>()), Gz("b")), "ab" },
        { "zero padding after one member", Join(Gz("moss"), new byte[512]), "moss" },
        { "zero padding after two members", Join(Gz("moss "), Gz("glen"), new byte[3]), "moss glen" },
        { "a member with its file name", Join(Named("acorn ", "loc_en"), Gz("barrel")), "acorn barrel" },
        // Two files compressed by the gzip tool (names in their headers), joined, then 40 zero bytes.
        { "the gzip tool's members and padding", Convert.FromHexString(
            "1f8b0808e87e2e6b00036c6f635f706172743100cb4ce12c49ad28e12ac849ace40c00125c0079ec7114120000001f8b" +
            "0808e87e2e6b00036c6f635f7061727432002b2ccd2ce10c04125c00bc0dab050a000000000000000000000000000000" +
            "00000000000000000000000000000000000000000000000000000000"), "id\ttext\nplay\tPlay\nquit\tQuit\n" },
    };

    [Theory]
    [MemberData(nameof(WholeStreams))]
    public void Members_in_a_row_give_their_contents_joined_and_zero_padding_is_ignored(string what, byte[] stream, string content)
    {
        // Comparing inside Assert.True lets the label name the failing row, which a byte array
        // would not do.
        Assert.True(Encoding.UTF8.GetString(GCompressUtil.DecompressBytes(stream)) == content, what);
    }

    public static TheoryData<string, byte[]> BrokenStreams
    {
        get
        {
            var first = Gz(string.Concat(Enumerable.Repeat("forest temple ", 40)));
            var second = Gz(string.Concat(Enumerable.Repeat("stone ruins ", 40)));
            return new()
            {
                { "the first member cut, the second whole", Join(first[..^5], second) },
                { "the second member cut in its data", Join(first, second[..^12]) },
                { "the second member cut in its trailer", Join(first, second[..^3]) },
                { "the second member cut in its header", Join(first, second[..6]) },
                { "a lone magic byte after the first member", Join(first, new byte[] { 0x1F }) },
                { "bytes that are not gzip after the first member", Join(first, Encoding.ASCII.GetBytes("garbage")) },
                { "padding that is not all zero", Join(first, new byte[] { 0, 0, 7, 0 }) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void A_member_cut_short_or_trailing_bytes_that_are_not_padding_fail(string what, byte[] stream)
    {
        // The exception is recorded so that the message can give the row together with what was
        // thrown, or "no error" if the stream was accepted.
        var e = Record.Exception(() => GCompressUtil.DecompressBytes(stream));
        Assert.True(e is InvalidDataException, $"{what}: {e?.GetType().Name ?? "no error"}");
    }
}
