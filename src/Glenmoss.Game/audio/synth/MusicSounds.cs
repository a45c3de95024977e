namespace Glenmoss.Game.Synth;

/// <summary>The music clips: "music" under the whole game and "music_end" under the ending, both stereo, streamed, closed into seamless loops.</summary>
public static class MusicSounds
{
    public const string MusicName = "music";
    public const string EndMusicName = "music_end";

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new(MusicName, ForestMusic.Render, ForestMusic.Peak, Loops: true)
        {
            Rate = ForestMusic.Rate, Channels = 2, Streamed = true,
        },
        new(EndMusicName, EndMusic.Render, EndMusic.Peak, Loops: true)
        {
            Rate = EndMusic.Rate, Channels = 2, Streamed = true,
        },
    ];
}
