/*
 * Compares MD5.MD5Sum with known digests, for text and for bytes.
 */
using System.Text;

namespace Glenmoss.Game.Tests.Services;

public class MD5Tests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Text_digests_are_32_lower_case_hex_digits_of_the_utf8_bytes(string text, string hex)
    {
        // Both overloads must agree. The "é" case pins the encoding: it is two bytes in UTF-8, and
        // a one-byte encoding would give another digest.
        Assert.Equal(hex, MD5.MD5Sum(text));
        Assert.Equal(hex, MD5.MD5Sum(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void Leading_zero_nibbles_are_kept()
    {
        // The digest of "jk8ssl" begins with a zero byte.
        Assert.Equal("0000000018e6137ac2caab16074784a6", MD5.MD5Sum("jk8ssl"));
    }
}
