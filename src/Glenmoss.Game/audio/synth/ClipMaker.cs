using Glenmoss.Engine;

namespace Glenmoss.Game.Synth;

/// <summary>Renders a recipe and gives it the finishing every clip needs, as an engine clip.</summary>
public static class ClipMaker
{
    private const double FadeIn = 0.0005, FadeOut = 0.015;
    private const float SilenceFloor = 0.0005f;

    public static AudioClip Make(SoundRecipe recipe)
    {
        var samples = recipe.Render(SynthRandom.ForName(recipe.Name));
        if (!recipe.Loops) samples = FinishOneShot(samples, recipe);
        Mastering.Normalise(samples, recipe.Peak);
        return new AudioClip(recipe.Name, samples, recipe.Rate, recipe.Channels) { Streamed = recipe.Streamed };
    }

    /// <summary>
    /// No offset, no dead tail, and fades at both ends so a clip never starts or stops with a jump.
    /// A loop gets none of this: its render has already joined its end to its start.
    /// </summary>
    private static float[] FinishOneShot(float[] samples, SoundRecipe recipe)
    {
        if (recipe.Channels == 1) Mastering.RemoveOffset(samples, recipe.Rate);
        Mastering.Normalise(samples, recipe.Peak);
        if (recipe.Channels == 1) samples = Mastering.TrimTail(samples, recipe.Rate, SilenceFloor, FadeOut);
        Mastering.FadeEnds(samples, recipe.Rate, FadeIn, FadeOut, recipe.Channels);
        return samples;
    }
}
