/*
 * Pins down the packaged table format and the way it loads. A file is two mask bytes followed by a
 * gzip stream whose first and last four bytes are XORed with them; inside is UTF-8 text with a
 * header line and tab-separated rows. LocTableWriter.Pack makes the input, GTXTStorage.ReadTXT
 * undoes it and hands each row to a callback, and the store gets the whole list once at the end. A
 * failed load must never reach the store, which RecordingStore makes visible.
 */
using System.Text;
using g.txt;
using g.utils;
using Glenmoss.Tools.Loc;
using static g.txt.TXTFactory;

namespace Glenmoss.Game.Tests.Text;

public class TableFormatTests
{
    /// <summary>
    /// Keeps the rows as delivered instead of indexing them. Rows stays null until completion, and
    /// Calls tells an empty table from a load that never finished.
    /// </summary>
    private sealed class RecordingStore : GTXTStorage
    {
        public List<GTXT>? Rows;
        public int Calls;

        public override void TxtComplete(List<GTXT> dataList)
        {
            Rows = dataList;
            Calls++;
        }
    }

    /// <summary>
    /// The normal path for these tests; it also asserts that the store was completed exactly once.
    /// </summary>
    private static List<(string Id, string Val)> Read(byte[] file)
    {
        var store = new RecordingStore();
        GTXTStorage.ReadTXT(file, store, new TXTloc(), IdValueExecuter);
        Assert.Equal(1, store.Calls);
        return store.Rows!.Cast<TXTloc>().Select(r => (r.id, r.val)).ToList();
    }

    private static List<(string Id, string Val)> Read(string text, sbyte a = 0, sbyte b = 0)
        => Read(LocTableWriter.Pack(text, a, b));

    [Theory]
    [InlineData("id\ttext\n")]
    [InlineData("id\ttext")]
    [InlineData("")]
    public void A_header_alone_or_nothing_gives_no_rows_but_still_completes(string text)
    {
        Assert.Empty(Read(text));
    }

    /// <summary>
    /// Fields past the second are dropped, a carriage return stays in the text, and an empty
    /// identifier is let through. The source reader is stricter, so such rows are stopped before
    /// packing.
    /// </summary>
    public static TheoryData<string, string[]> Rows => new()
    {
        { "id\ttext\nplay\tPlay\nquit\tQuit\n", new[] { "play=Play", "quit=Quit" } },
        { "id\ttext\nplay\tPlay\nquit\tQuit", new[] { "play=Play", "quit=Quit" } },
        { "id\ttext\na\tb\tc\n", new[] { "a=b" } },
        { "id\ttext\nempty\t\n", new[] { "empty=" } },
        { "id\ttext\ncr\tline\r\n", new[] { "cr=line\r" } },
        { "id\ttext\nhint\tTwo\\nlines\n", new[] { "hint=Two\\nlines" } },
        { "id\ttext\n\tno id\n", new[] { "=no id" } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_split_at_line_feeds_and_tabs_with_no_quoting(string text, string[] expected)
    {
        Assert.Equal(expected, Read(text).Select(r => r.Id + "=" + r.Val));
    }

    /// <summary>
    /// A row needs two fields. The empty line fails for that reason, whereas the line feed at the
    /// very end starts no new row.
    /// </summary>
    [Theory]
    [InlineData("id\ttext\nlonely\n")]
    [InlineData("id\ttext\nplay\tPlay\n\nquit\tQuit\n")] // an empty line in the middle is a row of one field
    public void A_row_with_one_field_ends_the_load_before_the_store_gets_anything(string text)
    {
        var store = new RecordingStore();
        Assert.Throws<InvalidDataException>(() =>
            GTXTStorage.ReadTXT(LocTableWriter.Pack(text, 3, 4), store, new TXTloc(), IdValueExecuter));
        Assert.Equal(0, store.Calls);
    }

    /// <summary>
    /// The pairs cover zero, both signs and the limits of a signed byte; the accented and Chinese
    /// letters would reveal damaged bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(-128, 127)]
    [InlineData(77, -3)]
    [InlineData(-1, -1)]
    public void Any_mask_bytes_read_back_the_same_rows(sbyte a, sbyte b)
    {
        const string text = "id\ttext\nforest\tForêt\ntemple\t神殿\nawesome\tGénial !\n";
        Assert.Equal(Read(text, 0, 0), Read(text, a, b));
    }

    [Fact]
    public void Zero_mask_bytes_leave_the_gzip_stream_unchanged()
    {
        var content = Encoding.UTF8.GetBytes("id\ttext\nplay\tPlay\n");
        var file = LocTableWriter.Pack("id\ttext\nplay\tPlay\n", 0, 0);
        Assert.Equal(new byte[] { 0, 0 }, file[..2]);
        // With zero masks the XOR changes nothing, and compressing the same bytes again has to
        // give the same stream for this to match.
        Assert.Equal(GCompressUtil.Compress(content), file[2..]);
    }

    /// <summary>
    /// The mask widens to four bytes, highest first. -3 is FF FF FF FD, so 1F 8B 08 00 becomes E0
    /// 74 F7 FD, while 5 is 00 00 00 05 and alters just the fourth byte.
    /// </summary>
    [Theory]
    [InlineData(0, "1F 8B 08 00")]
    [InlineData(5, "1F 8B 08 05")]
    [InlineData(127, "1F 8B 08 7F")]
    [InlineData(-1, "E0 74 F7 FF")]
    [InlineData(-128, "E0 74 F7 80")]
    [InlineData(-3, "E0 74 F7 FD")]
    public void A_mask_byte_is_xored_sign_extended_into_its_group(sbyte mask, string expectedHex)
    {
        // 0xAA sits directly after the first group and shows that the mask stops there.
        var stream = new byte[] { 0x1F, 0x8B, 0x08, 0x00, 0xAA, 0x10, 0x20, 0x30, 0x40 };
        TableMask.Apply(stream, mask, 0);
        Assert.Equal(Convert.FromHexString(expectedHex.Replace(" ", "")), stream[..4]);
        Assert.Equal(0xAA, stream[4]);

        // Here the group is the last four bytes, reached by the second mask, with 0xAA just in
        // front of it.
        var tail = new byte[] { 0xAA, 0x1F, 0x8B, 0x08, 0x00 };
        TableMask.Apply(tail, 0, mask);
        Assert.Equal(Convert.FromHexString(expectedHex.Replace(" ", "")), tail[1..]);
    }

    [Fact]
    public void A_table_longer_than_one_read_piece_comes_back_whole()
    {
        var sb = new StringBuilder("id\ttext\n");
        // The sign at the end of each line takes three bytes in UTF-8, so a piece boundary can
        // fall inside a character, which decoding must survive.
        for (int i = 0; i < 2000; i++) sb.Append("id").Append(i).Append("\tText number ").Append(i).Append(" ⌘\n");
        Assert.True(Encoding.UTF8.GetByteCount(sb.ToString()) > 3 * 4096);
        var rows = Read(sb.ToString(), -7, 9);
        Assert.Equal(2000, rows.Count);
        Assert.Equal(("id1999", "Text number 1999 ⌘"), rows[^1]);
    }

    [Fact]
    public void The_header_is_handed_to_the_callback_with_every_row()
    {
        var seen = new List<string>();
        var store = new RecordingStore();
        // The header has three names and the rows two values: the names come from the file as they
        // stand and are not cut to fit the row.
        GTXTStorage.ReadTXT(LocTableWriter.Pack("key\tvalue\tnote\na\tb\nc\td\n", 1, 2), store, new TXTloc(),
            (row, names, values) =>
            {
                seen.Add(string.Join("|", names) + ":" + values[0]);
                IdValueExecuter(row, names, values);
            });
        Assert.Equal(new[] { "key|value|note:a", "key|value|note:c" }, seen);
    }

    /// <summary>
    /// In turn: no mask bytes, one mask byte, a stream too short for a four-byte group, and a body
    /// that does not start with the gzip signature 1F 8B.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("01")]
    [InlineData("0102 1F8B")]
    [InlineData("0000 6E6F7420677A6970206174206C6C6C6C6C")]
    public void A_file_that_is_not_a_masked_gzip_table_fails(string hex)
    {
        var store = new RecordingStore();
        // ThrowsAny also accepts exceptions derived from InvalidDataException.
        Assert.ThrowsAny<InvalidDataException>(() =>
            GTXTStorage.ReadTXT(Convert.FromHexString(hex.Replace(" ", "")), store, new TXTloc(), IdValueExecuter));
        Assert.Equal(0, store.Calls);
    }

    [Fact]
    public void Malformed_utf8_in_a_table_becomes_replacement_characters()
    {
        // 0xC3 opens a two-byte sequence that 0x28, "(", cannot continue. The loader replaces the
        // broken byte and keeps the bracket, where the source reader would refuse the file.
        var content = new byte[] { (byte)'i', (byte)'d', 9, (byte)'t', 10, (byte)'x', 9, 0xC3, 0x28, 10 };
        var gz = GCompressUtil.Compress(content);
        // Zero masks let the file be put together by hand, since Pack takes text and could not
        // carry malformed bytes.
        var file = new byte[] { 0, 0 }.Concat(gz).ToArray();
        Assert.Equal(new[] { ("x", "\uFFFD(") }, Read(file));
    }

    [Fact]
    public void Load_reads_a_table_from_a_file_path()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, LocTableWriter.Pack("id\ttext\nyes\tOui\n", -20, 20));
            var store = new RecordingStore();
            // No callback is passed, so Load itself has to fill id and val from the first two
            // fields.
            TXTFactory.Load(path, store, new TXTloc());
            var row = Assert.IsType<TXTloc>(Assert.Single(store.Rows!));
            Assert.Equal(("yes", "Oui"), (row.id, row.val));
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Has one member to change in place and one to reassign, which tells a shallow copy from a
    /// deep one.
    /// </summary>
    private sealed class TaggedRow : GTXT
    {
        public List<string> Shared = new();
        public string Name = "";
    }

    [Fact]
    public void Clone_is_a_shallow_copy_of_the_same_type()
    {
        var proto = new TaggedRow { Name = "proto" };
        var copy = Assert.IsType<TaggedRow>(proto.Clone());
        Assert.NotSame(proto, copy);
        // Both rows hold the same list, so adding to one would show in the other; assigning Name
        // affects the copy alone.
        Assert.Same(proto.Shared, copy.Shared);
        copy.Name = "copy";
        Assert.Equal("proto", proto.Name);
    }

    [Fact]
    public void The_id_value_callback_is_made_once_and_kept()
    {
        // Two reads must give the same delegate object, so loading many tables does not create a
        // new one each time.
        Assert.Same(IdValueExecuter, IdValueExecuter);
    }
}
