using System.Text;
using g.utils;

namespace Glenmoss.Game.Tests.Util;

public class GCompressUtilTests
{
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
        var gz = GCompressUtil.Compress(text, 2, text.Length - 4);
        var padded = new byte[gz.Length + 3];
        Array.Copy(gz, 0, padded, 1, gz.Length);
        Assert.Equal("hello, glenmoss", Encoding.UTF8.GetString(GCompressUtil.DecompressBytes(padded, 1, gz.Length)));
    }

    [Fact]
    public void A_stream_that_is_not_gzip_fails()
    {
        Assert.ThrowsAny<InvalidDataException>(() => GCompressUtil.DecompressBytes(Encoding.UTF8.GetBytes("plain text, not gzip")));
    }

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
        gz[^6] ^= 0x40; // inside the checksum
        Assert.ThrowsAny<InvalidDataException>(() => GCompressUtil.DecompressBytes(gz));
    }
}
