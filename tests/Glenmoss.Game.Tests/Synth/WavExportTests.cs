/*
 * Checks the sound export at two levels: the bytes WavFile writes for a small clip, and the answer
 * SoundCommand gives to wrong arguments. The clip goes to a memory stream, and header fields are
 * read back as little-endian numbers at their fixed offsets.
 */
using System.Buffers.Binary;
using Glenmoss.Engine;
using Glenmoss.Tools.Sound;

namespace Glenmoss.Game.Tests.Synth;

/// <summary>The listening export: a correct 16-bit WAV, and a command that refuses what it does not know.</summary>
public sealed class WavExportTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_pcm_with_its_rate_and_channels()
    {
        // Four interleaved samples make two stereo frames; the last one exceeds full scale on
        // purpose.
        var clip = new AudioClip("t", [0f, 0.5f, -0.5f, 1.5f], 22050, channels: 2);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var b = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // The byte rate is the frame rate times 2 channels times 2 bytes per sample.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)))];
        // Clamping matters because a plain 16-bit conversion of 1.5 could wrap round to a negative
        // sample.
        Assert.Equal([0, 16384, -16384, short.MaxValue], samples); // too loud is held at full scale
    }

    [Theory]
    [InlineData("")]
    [InlineData("export")]
    [InlineData("play x")]
    [InlineData("export a b")]
    public void The_sound_command_explains_itself_when_misused(string commandLine)
    {
        var errors = new StringWriter();
        // Removing empty entries turns "" into no arguments at all, instead of one empty argument.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, SoundCommand.Run(args, TextWriter.Null, errors));
        Assert.Contains("sound export DIR", errors.ToString());
    }
}
