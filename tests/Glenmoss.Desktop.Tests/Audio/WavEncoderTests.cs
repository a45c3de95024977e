/*
 * Encodes one small stereo clip and reads the bytes back at fixed little-endian offsets, so that
 * header and samples are checked against the same six values.
 */
using System.Buffers.Binary;
using Glenmoss.Desktop.Audio;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void A_stereo_clip_becomes_16_bit_pcm_with_a_matching_header()
    {
        var clip = new AudioClip("music", [0f, 1f, -1f, 0.5f, 2f, float.NaN], sampleRate: 22050, channels: 2);
        var wav = WavEncoder.Encode(clip);
        var s = wav.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));      // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));      // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));  // rate
        // Bytes per second: 2 channels of 2 bytes make 4 bytes a frame.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        // Data size: 6 samples of 2 bytes.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Samples follow the 44-byte header. Full scale is 32767 both ways, so -1 gives -32767,
        // and 0.5 gives 16383.5, expected as 16384.
        var samples = new short[6];
        for (int i = 0; i < 6; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]);
        // Out-of-range samples are clipped and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }
}
