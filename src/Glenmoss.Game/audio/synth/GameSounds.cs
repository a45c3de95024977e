using System.Collections.Concurrent;
using Glenmoss.Engine;
using Glenmoss.Game.Synth;

namespace Glenmoss.Game;

/// <summary>
/// The game's clips, made by its own synthesiser when first asked for and kept from then on.
/// Install it on a runtime before any scene loads: scene files name clips, and the loader asks
/// the runtime's asset library for them.
/// </summary>
public static class GameSounds
{
    // Shared by every runtime of the process: clips never change once made, and the music is
    // too big to make twice.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    public static void Install(Runtime runtime) => runtime.Assets.AddProvider<AudioClip>(Get);

    /// <summary>The clip of that name (made once), or null for a name the game has no sound for.</summary>
    public static AudioClip? Get(string name)
    {
        if (!SoundCatalog.Recipes.TryGetValue(name, out var recipe)) return null;
        return Made.GetOrAdd(name, _ => new Lazy<AudioClip>(() => ClipMaker.Make(recipe))).Value;
    }

    /// <summary>A freshly made clip, bypassing the cache (for tools and checks).</summary>
    public static AudioClip? Create(string name) =>
        SoundCatalog.Recipes.TryGetValue(name, out var recipe) ? ClipMaker.Make(recipe) : null;

    public static IEnumerable<string> Names => SoundCatalog.Names;
}
