namespace Glenmoss.Game.Synth;

/// <summary>The music clip: named "music", stereo, streamed, closed into a seamless loop.</summary>
public static class MusicSounds
{
    public const string MusicName = "music";

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new(MusicName, ForestMusic.Render, ForestMusic.Peak, Loops: true)
        {
            Rate = ForestMusic.Rate, Channels = 2, Streamed = true,
        },
    ];
}
