/*
 * Runs the same measurements over every clip that GameSounds names, so a new sound is covered as
 * soon as it has a name and a recipe. The Loops flag of each recipe decides whether a clip is
 * tested as a one-shot, which must begin and end in silence, or as a loop, whose end must meet its
 * start. ClipChecks supplies the loudness and seam measures. The last tests install GameSounds as
 * the asset provider of a headless game and check that asset lookups and scene loading get the
 * shared clips.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Synth;

namespace Glenmoss.Game.Tests.Synth;

/// <summary>Every clip the game names: present, audible, never clipping, clean at the ends and seams.</summary>
public sealed class GameSoundsTests
{
    /// <summary>The names scenes and templates rely on; renaming one breaks content.</summary>
    public static readonly string[] RequiredNames =
    [
        "Click", "Ding", "CountEnd", "StarLit", "WoodCrack1", "WoodCrack2", "WoodCrack3", "WoodKnock", "BarrelTurn",
        "BarrelBurst", "FanOn", "FanOff", "Whoosh", "TeleportIn", "TeleportOut", "SawBuzz", "SawCut", "TrapOpen",
        "TrapClose", "WheelCreak1", "WheelCreak2", "Pulley", "Thud", "AcornHit", "RockHit", "Pop", "Chime",
        "BonusPickup", "Victory", "Defeat", "Cannon", "Spawn", "Sorter", "music",
        "music_end",
    ];

    public static TheoryData<string> AllNames => new(GameSounds.Names);
    public static TheoryData<string> OneShots => new(GameSounds.Names.Where(n => !SoundCatalog.Recipes[n].Loops));
    public static TheoryData<string> Loops => new(GameSounds.Names.Where(n => SoundCatalog.Recipes[n].Loops));

    [Fact]
    public void Every_required_name_has_a_clip()
    {
        // Collecting the names first makes a failure list all the missing clips at once.
        var missing = RequiredNames.Where(n => GameSounds.Get(n) == null).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void A_clip_is_audible_and_never_clips(string name)
    {
        var clip = GameSounds.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.InRange(ClipChecks.Rms(clip.Samples), 0.02, 0.5);
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.3f, 0.9f);
        // Max ranks NaN below every number, so the peak check alone would pass over a broken
        // sample.
        Assert.All(clip.Samples, s => Assert.False(float.IsNaN(s)));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_is_short_and_starts_and_ends_in_silence(string name)
    {
        var clip = GameSounds.Get(name)!;
        Assert.InRange(clip.Length, 0.04f, 4f);
        Assert.False(clip.Streamed);
        Assert.True(Math.Abs(clip.Samples[0]) < 1e-3, $"starts at {clip.Samples[0]}");
        Assert.True(Math.Abs(clip.Samples[^1]) < 1e-3, $"ends at {clip.Samples[^1]}");
        // The sound must not still be going strong when the clip stops.
        var tail = clip.Samples[^(clip.SampleRate / 50)..];
        // The tail is the last fiftieth of a second of a mono clip, 882 samples at 44100 Hz. The
        // last sample alone proves little, because a loud wave also passes through zero; the
        // tail's peak must be under a tenth of the clip's peak.
        Assert.True(tail.Max(Math.Abs) < 0.1 * clip.Samples.Max(Math.Abs), "cut off while still loud");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_jump(string name)
    {
        var clip = GameSounds.Get(name)!;
        Assert.True(clip.Length >= 0.5f, $"a loop of {clip.Length} s would be heard repeating");
        for (int c = 0; c < clip.Channels; c++)
        {
            // Samples of the channels alternate in the array, so each channel is taken out first;
            // otherwise the steps would be measured between left and right.
            var channel = ClipChecks.Channel(clip.Samples, clip.Channels, c);
            // The jump at the seam may be up to three times the sound's typical step: with steps
            // of 0.01 RMS, a jump of 0.03 still passes.
            Assert.InRange(ClipChecks.SeamJumpInSteps(channel), 0, 3);
        }
    }

    /// <summary>
    /// Get hands out the kept clip while Create makes a new one, so equal samples mean that the
    /// recipe does not depend on unseeded chance.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_sound_comes_out_the_same_every_time(string name) =>
        Assert.Equal(GameSounds.Get(name)!.Samples, GameSounds.Create(name)!.Samples);

    [Fact]
    public void The_provider_makes_a_clip_once_and_knows_nothing_of_other_names()
    {
        using var game = new HeadlessGame();
        GameSounds.Install(game.Runtime);
        var first = game.Runtime.Assets.Get<AudioClip>("Chime");
        Assert.NotNull(first);
        Assert.Same(first, game.Runtime.Assets.Get<AudioClip>("Chime"));
        Assert.Same(first, GameSounds.Get("Chime"));
        Assert.Null(game.Runtime.Assets.Get<AudioClip>("NoSuchSound"));
        Assert.Null(game.Runtime.Assets.Get<AudioClip>("chime")); // names are exact
    }

    [Fact]
    public void A_scene_that_names_the_clips_loads_once_the_provider_is_installed()
    {
        using var game = new HeadlessGame(componentAssemblies: [typeof(GameAssembly).Assembly]);
        // The provider must be in place before the scene text is loaded, because the names in the
        // Sounds list are turned into clips during loading.
        GameSounds.Install(game.Runtime);
        game.Runtime.Scenes.LoadFromText("Sounds", """
            {"objects": [{"name": "Pulley", "components": [{"type": "SoundList", "Sounds": ["Pulley", "Thud"]}]}]}
            """);
        var list = GameObject.Find("Pulley")!.GetComponent<SoundList>()!;
        Assert.Equal(["Pulley", "Thud"], list.Sounds.Select(c => c.Name));
        // The scene must hold the same shared object that Get returns, not a second copy with
        // equal samples.
        Assert.Same(GameSounds.Get("Pulley"), list.Sounds[0]);
    }
}
