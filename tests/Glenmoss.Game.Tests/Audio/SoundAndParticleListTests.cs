/*
 * Loads a scene whose object carries a SoundList and a ParticleList, and checks that the texts in
 * the JSON arrive as clips and templates.
 */
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Audio;

/// <summary>The two plain lists that scenes attach to objects.</summary>
public sealed class SoundAndParticleListTests
{
    [Fact]
    public void Scenes_fill_the_lists_by_clip_name_and_template_path()
    {
        using var w = new LevelWorld();
        w.Runtime.Scenes.LoadFromText("Lists", TestScenes.Scene("""
            {"name": "Prop", "components": [
              {"type": "SoundList", "Sounds": ["ding", "click"]},
              {"type": "ParticleList", "Particles": ["test/Spark"]}]}
            """));

        var prop = w.Named("Prop")!;
        Assert.Equal(new[] { "ding", "click" }, prop.GetComponent<SoundList>()!.Sounds.Select(c => c.Name));
        // The template is given by path, "test/Spark", but the loaded object's name is only the
        // last part.
        Assert.Equal("Spark", Assert.Single(prop.GetComponent<ParticleList>()!.Particles).Name);
    }
}
