/*
 * Holds one shared set of silent clips with fixed lengths and registers them with a runtime's
 * assets under their own names, so code-built objects and scenes can use the same sounds.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Level.Support;

/// <summary>Silent clips under the names the test scenes use.</summary>
internal static class Clips
{
    public static readonly AudioClip Music = AudioClip.Silent("music", 30f);
    public static readonly AudioClip Click = AudioClip.Silent("click", 0.2f);
    public static readonly AudioClip Ding = AudioClip.Silent("ding", 1f);
    public static readonly AudioClip CountEnd = AudioClip.Silent("countEnd", 0.5f);
    public static readonly AudioClip Drop = AudioClip.Silent("drop", 0.3f);

    public static void Register(Runtime runtime)
    {
        foreach (var clip in new[] { Music, Click, Ding, CountEnd, Drop }) runtime.Assets.Register(clip.Name, clip);
    }
}
