using Glenmoss.Engine;

namespace Glenmoss.Tools.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to it outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, Stream output) => output.Write(WavEncoder.Encode(clip));
}
