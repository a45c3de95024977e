/*
 * Pins down the byte format and offset rules of GByteBuf, a growing buffer with separate read and
 * write offsets. Most tests write values, compare the written bytes from GetCopy, and then read
 * the values back without any switch between writing and reading. GetBytes gives the whole storage
 * instead, unused room included, and so serves to check growth. Byte order is chosen before the
 * first write; tests that choose none expect big-endian.
 */
using System.Text;
using g.utils;

namespace Glenmoss.Game.Tests.Util;

public class GByteBufTests
{
    /// <summary>
    /// The spaces only separate the bytes for the reader, and FromHexString would refuse them.
    /// </summary>
    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Each value appears in both orders, one row being the other reversed: -2 as a short is FFFE
    /// in two's complement, and 1 as a float has the bits 3F800000.
    /// </summary>
    public static TheoryData<string, bool, string> FixedSizeWrites => new()
    {
        // what is written, big-endian?, bytes
        { "int 1", true, "00 00 00 01" },
        { "int 1", false, "01 00 00 00" },
        { "short -2", true, "FF FE" },
        { "short -2", false, "FE FF" },
        { "long 0x0102030405060708", true, "01 02 03 04 05 06 07 08" },
        { "long 0x0102030405060708", false, "08 07 06 05 04 03 02 01" },
        { "float 1", true, "3F 80 00 00" },
        { "float 1", false, "00 00 80 3F" },
        { "double -2", true, "C0 00 00 00 00 00 00 00" },
        { "double -2", false, "00 00 00 00 00 00 00 C0" },
    };

    [Theory]
    [MemberData(nameof(FixedSizeWrites))]
    public void Fixed_size_values_follow_the_byte_order_and_read_back(string what, bool bigEndian, string hex)
    {
        var buf = new GByteBuf();
        buf.SetBigEndian(bigEndian);
        Action<GByteBuf> write;
        Func<GByteBuf, object> read;
        object expected;
        // Each label sets the write, the matching read and the expected value together. The cast
        // to short matters because values are compared as objects, and ReadShort yields a short.
        switch (what)
        {
            case "int 1": write = b => b.WriteInt(1); read = b => b.ReadInt(); expected = 1; break;
            case "short -2": write = b => b.WriteShort(-2); read = b => b.ReadShort(); expected = (short)-2; break;
            case "long 0x0102030405060708":
                write = b => b.WriteLong(0x0102030405060708L); read = b => b.ReadLong(); expected = 0x0102030405060708L; break;
            case "float 1": write = b => b.WriteFloat(1f); read = b => b.ReadFloat(); expected = 1f; break;
            case "double -2": write = b => b.WriteDouble(-2.0); read = b => b.ReadDouble(); expected = -2.0; break;
            default: throw new ArgumentException(what);
        }
        write(buf);
        Assert.Equal(Hex(hex), buf.GetCopy());
        Assert.Equal(expected, read(buf));
        // Nothing is left over, so the read consumed exactly as many bytes as the write produced.
        Assert.Equal(0, buf.ReadableBytes());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extreme_values_round_trip_in_either_order(bool bigEndian)
    {
        // Starting from a single byte, the 27 bytes written below force the storage to grow with
        // earlier values already in it.
        var buf = new GByteBuf(1);
        buf.SetBigEndian(bigEndian);
        buf.WriteShort(short.MinValue);
        buf.WriteInt(int.MinValue);
        buf.WriteLong(long.MinValue);
        buf.WriteFloat(float.NegativeInfinity);
        // Epsilon has only its lowest bit set, as long.MinValue has only its highest, so a
        // misplaced byte would change the value.
        buf.WriteDouble(double.Epsilon);
        buf.WriteByte(0xFF);
        Assert.Equal(short.MinValue, buf.ReadShort());
        Assert.Equal(int.MinValue, buf.ReadInt());
        Assert.Equal(long.MinValue, buf.ReadLong());
        Assert.Equal(float.NegativeInfinity, buf.ReadFloat());
        Assert.Equal(double.Epsilon, buf.ReadDouble());
        Assert.Equal(0xFF, buf.ReadByte());
    }

    /// <summary>
    /// The prefix is a signed 16-bit count of UTF-8 bytes, not characters, and follows the byte
    /// order: "é漢" takes 2 + 3 = 5 bytes. Null is stored as -1, which keeps it apart from the empty
    /// text with length 0.
    /// </summary>
    public static TheoryData<string?, bool, string> Texts => new()
    {
        { "", true, "00 00" },
        { null, true, "FF FF" },
        { "abc", true, "00 03 61 62 63" },
        { "abc", false, "03 00 61 62 63" },
        { "é漢", true, "00 05 C3 A9 E6 BC A2" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_are_length_prefixed_utf8_and_null_is_minus_one(string? text, bool bigEndian, string hex)
    {
        var buf = new GByteBuf();
        buf.SetBigEndian(bigEndian);
        buf.WriteString(text);
        Assert.Equal(Hex(hex), buf.GetCopy());
        Assert.Equal(text, buf.ReadString());
    }

    [Fact]
    public void The_longest_text_that_fits_round_trips()
    {
        // 32,764 single-byte characters plus one of three bytes make 32,767, the largest count a
        // signed 16-bit prefix can hold.
        var text = new string('x', short.MaxValue - 3) + "漢";
        var buf = new GByteBuf();
        buf.WriteString(text);
        Assert.Equal(2 + short.MaxValue, buf.WriteOffset());
        Assert.Equal(text, buf.ReadString());
    }

    [Theory]
    [InlineData(32768, "x")]
    [InlineData(11000, "漢")]   // 33000 bytes in UTF-8 but only 11000 characters
    [InlineData(65535, "x")]   // would wrap to the null marker
    public void A_text_over_32767_utf8_bytes_is_refused_before_anything_is_written(int count, string unit)
    {
        var buf = new GByteBuf();
        // This value shows that a refused text leaves the buffer as it was: the write offset stays
        // at 4, the storage at its default 128 bytes, and the 7 is still readable.
        buf.WriteInt(7);
        var text = string.Concat(Enumerable.Repeat(unit, count));
        Assert.Throws<ArgumentException>(() => buf.WriteString(text));
        Assert.Equal(4, buf.WriteOffset());
        Assert.Equal(128, buf.GetBytes().Length);
        Assert.Equal(7, buf.ReadInt());
    }

    [Fact]
    public void Malformed_utf8_reads_as_replacement_characters()
    {
        // FF can never occur in valid UTF-8; it turns into one replacement character and the "b"
        // after it survives.
        var buf = new GByteBuf(Hex("00 03 61 FF 62"));
        Assert.Equal("a\uFFFDb", buf.ReadString());
    }

    [Fact]
    public void A_length_prefix_below_minus_one_is_an_error()
    {
        // FFFE is -2. Only -1 stands for null, so other negative lengths must fail rather than
        // read as null or empty.
        var buf = new GByteBuf(Hex("FF FE 00 00"));
        Assert.ThrowsAny<Exception>(() => buf.ReadString());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(255, false)]
    public void Only_the_byte_one_reads_as_true(byte stored, bool expected)
    {
        // The test is equality with 1, not "anything but zero": 2 and 255 read as false.
        Assert.Equal(expected, new GByteBuf(new[] { stored }).ReadBool());
    }

    [Fact]
    public void Bools_and_signed_bytes_are_written_as_single_bytes()
    {
        var buf = new GByteBuf();
        buf.WriteBool(true);
        buf.WriteBool(false);
        buf.WriteByte((sbyte)-1);
        buf.WriteSBytes(new sbyte[] { -128, 127, -2 });
        Assert.Equal(Hex("01 00 FF 80 7F FE"), buf.GetCopy());
        // Skipping the two bools puts the read offset on FF, the first of the signed bytes.
        buf.SkipRead(2);
        Assert.Equal(new sbyte[] { -1, -128, 127, -2 }, buf.ReadSBytes(4));
    }

    [Fact]
    public void Writing_one_byte_past_a_full_default_buffer_grows_it_to_258()
    {
        var buf = new GByteBuf();
        buf.WriteBytes(new byte[128]);
        Assert.Equal(128, buf.GetBytes().Length);
        buf.WriteByte(1);
        // Growth doubles the size needed, not the present size: 2 * (128 + 1) = 258.
        Assert.Equal(258, buf.GetBytes().Length);
        Assert.Equal(129, buf.WriteOffset());
    }

    [Fact]
    public void An_adopted_array_is_all_readable_and_the_first_write_doubles_the_needed_size()
    {
        var array = Enumerable.Range(1, 10).Select(i => (byte)i).ToArray();
        var buf = new GByteBuf(array);
        // The constructor keeps the caller's array without copying and counts all of it as
        // written. With no room left, the first write moves the content to new storage of 28
        // bytes.
        Assert.Same(array, buf.GetBytes());
        Assert.Equal(10, buf.ReadableBytes());
        buf.WriteInt(-1);
        Assert.Equal(2 * (10 + 4), buf.GetBytes().Length);
        Assert.Equal(array.Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }), buf.GetCopy());
    }

    [Fact]
    public void WriteBytes_with_offset_and_length_takes_a_slice()
    {
        var buf = new GByteBuf(2);
        // The arguments are start index and count, so index 1 and count 3 take 2, 3 and 4; the
        // initial size of 2 makes this write grow the storage as well.
        buf.WriteBytes(new byte[] { 1, 2, 3, 4, 5 }, 1, 3);
        Assert.Equal(new byte[] { 2, 3, 4 }, buf.GetCopy());
        Assert.Equal(new byte[] { 2, 3 }, buf.ReadBytes(2));
    }

    [Fact]
    public void Clear_resets_offsets_but_keeps_the_storage()
    {
        var buf = new GByteBuf();
        buf.WriteInt(0x11223344);
        // This moves the read offset off zero, so that Clear has both offsets to reset.
        buf.ReadShort();
        buf.Clear();
        Assert.Empty(buf.GetCopy());
        Assert.Equal(0, buf.ReadOffset());
        Assert.Equal(Hex("11 22 33 44"), buf.GetBytes().Take(4));
    }

    [Fact]
    public void Reset_returns_to_the_marked_read_offset()
    {
        var buf = new GByteBuf();
        buf.WriteInt(10);
        buf.WriteInt(20);
        buf.WriteInt(30);
        buf.ReadInt();
        // The mark is set at offset 4, behind the first int, so the reset leads back to 20 and not
        // to the start of the buffer.
        buf.MarkReadOffset();
        Assert.Equal(20, buf.ReadInt());
        Assert.Equal(30, buf.ReadInt());
        buf.ResetReadOffset();
        Assert.Equal(20, buf.ReadInt());
    }

    [Fact]
    public void A_read_past_the_written_part_but_inside_the_storage_gives_what_is_there()
    {
        var buf = new GByteBuf(8);
        buf.WriteShort(5);
        Assert.Equal(5, buf.ReadShort());
        // Reads are limited by the storage, not by what was written. This one takes the untouched
        // bytes 2 to 5 and leaves the read offset at 6 with the write offset at 2, hence -4
        // readable bytes.
        Assert.Equal(0, buf.ReadInt());
        Assert.Equal(-4, buf.ReadableBytes());
    }

    /// <summary>
    /// Each start leaves one byte too few in a storage of 7: from 6 a short finds one byte, from 4
    /// an int finds three. The negative count must fail although there is room.
    /// </summary>
    [Theory]
    [InlineData("byte", 7)]
    [InlineData("short", 6)]
    [InlineData("int", 4)]
    [InlineData("long", 0)]
    [InlineData("bytes", 4)]
    [InlineData("negative count", 0)]
    public void A_read_past_the_storage_fails_without_moving_the_read_offset(string what, int start)
    {
        var buf = new GByteBuf(new byte[7]);
        buf.SkipRead(start);
        Action read = what switch
        {
            "byte" => () => buf.ReadByte(),
            "short" => () => buf.ReadShort(),
            "int" => () => buf.ReadInt(),
            "long" => () => buf.ReadLong(),
            "bytes" => () => buf.ReadBytes(4),
            _ => () => buf.ReadBytes(-1),
        };
        Assert.ThrowsAny<Exception>(read);
        Assert.Equal(start, buf.ReadOffset());
    }

    [Fact]
    public void A_text_whose_length_passes_the_storage_fails_after_reading_its_prefix()
    {
        // The prefix announces 9 bytes but one follows. The prefix is read first and not given
        // back on failure, so the offset ends at 2, unlike in the single reads above.
        var buf = new GByteBuf(new byte[] { 0, 9, 0x61 });
        Assert.ThrowsAny<Exception>(() => buf.ReadString());
        Assert.Equal(2, buf.ReadOffset());
    }
}
