/*
 * These tests check how the manager's Version component is set up from a scene and how a
 * VersionChecker uses the build's platform and edition to keep its object active or switch it off.
 * The decision is read from ActiveSelf after one frame.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The build edition and the objects that show in some editions only.</summary>
public sealed class EditionTests
{
    [Fact]
    public void Every_build_is_the_free_edition_whatever_the_scene_says()
    {
        using var w = new LevelWorld();
        // The scene asks for the Web platform and a paid build; only the platform is taken over,
        // while Free must still come out true.
        w.Runtime.Scenes.LoadFromText("First", TestScenes.Scene("""
            {"name": "AudioManager", "tag": "Manager", "components": [{"type": "Version", "Platform": "Web", "Free": false}]}
            """));

        var version = ManagerObject.Get<Version>()!;
        Assert.True(version.Free);
        Assert.Equal(PlatformType.Web, version.Platform);
    }

    /// <summary>
    /// An element shows when the flag of the current platform is set and either Free or Both is
    /// set. On Android with only Android set, both edition flags off hides it, while Both alone is
    /// enough. The value 7 matches no platform, so even all flags set cannot show it.
    /// </summary>
    [Theory]
    // platform, android, ios, web, free, both -> shown
    [InlineData(PlatformType.Android, true, false, false, true, false, true)]
    [InlineData(PlatformType.Android, false, true, true, true, true, false)]  // not for this platform
    [InlineData(PlatformType.IOs, false, true, false, true, false, true)]
    [InlineData(PlatformType.Web, false, false, true, true, false, true)]
    [InlineData(PlatformType.Android, true, false, false, false, false, false)] // a paid-edition element
    [InlineData(PlatformType.Android, true, false, false, false, true, true)]   // both editions
    [InlineData(PlatformType.IOs, false, false, false, true, true, false)]      // no platform at all
    [InlineData((PlatformType)7, true, true, true, true, true, false)]          // an unknown platform
    public void An_edition_element_shows_on_its_platforms_in_its_edition(PlatformType platform,
        bool android, bool ios, bool web, bool free, bool both, bool shown)
    {
        using var w = new LevelWorld();
        w.AddManager(platform);
        var checker = w.Add<VersionChecker>("Store button");
        (checker.Android, checker.IOs, checker.Web, checker.Free, checker.Both) = (android, ios, web, free, both);

        w.Frame();

        Assert.Equal(shown, checker.GameObject.ActiveSelf);
    }
}
