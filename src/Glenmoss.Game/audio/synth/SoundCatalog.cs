/*
 * Joins the sound families' recipe lists into one table, built once, that finds a recipe by its
 * clip name.
 */
namespace Glenmoss.Game.Synth;

/// <summary>Every clip the game can make, by name.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Names must be unique across all the families: ToDictionary throws on a duplicate, and the
    /// class then fails to initialise. Case counts, so "sawcut" does not find "SawCut".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoundRecipe> Recipes =
        BellSounds.Recipes()
            .Concat(JingleSounds.Recipes())
            .Concat(KnockSounds.Recipes())
            .Concat(WoodSounds.Recipes())
            .Concat(HingeSounds.Recipes())
            .Concat(CreakSounds.Recipes())
            .Concat(AirSounds.Recipes())
            .Concat(SawSounds.Recipes())
            .Concat(MusicSounds.Recipes())
            .ToDictionary(r => r.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => Recipes.Keys;
}
