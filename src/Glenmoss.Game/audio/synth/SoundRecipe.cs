namespace Glenmoss.Game.Synth;

/// <summary>
/// How one named clip is made: a render from a seeded random source, the peak it is mixed to, and
/// whether it loops (loops are closed by their render and never faded).
/// </summary>
public sealed record SoundRecipe(string Name, Func<SynthRandom, float[]> Render, float Peak, bool Loops = false)
{
    public int Rate { get; init; } = Effects.Rate;
    public int Channels { get; init; } = 1;
    public bool Streamed { get; init; }
}
