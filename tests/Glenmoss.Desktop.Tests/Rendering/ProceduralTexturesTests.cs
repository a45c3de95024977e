/*
 * Checks how a texture name selects a kind of picture and what the generated pixels look like.
 * Pictures are flat byte arrays, four bytes to a pixel and row by row, with alpha last.
 */
using Glenmoss.Desktop.Rendering;

namespace Glenmoss.Desktop.Tests.Rendering;

public class ProceduralTexturesTests
{
    /// <summary>
    /// "Barrel" shows that a kind is not tied to one word, and a name that matches nothing falls to
    /// Named.
    /// </summary>
    [Theory]
    [InlineData("wood planks", ProceduralTextures.Kind.Wood)]
    [InlineData("Barrel", ProceduralTextures.Kind.Wood)]
    [InlineData("checker", ProceduralTextures.Kind.Checker)]
    [InlineData("moss ground", ProceduralTextures.Kind.Moss)]
    [InlineData("stone", ProceduralTextures.Kind.Stone)]
    [InlineData("acorn", ProceduralTextures.Kind.Acorn)]
    [InlineData("particle", ProceduralTextures.Kind.Dot)]
    [InlineData("white", ProceduralTextures.Kind.White)]
    [InlineData("level_tile_3", ProceduralTextures.Kind.Named)]
    public void Names_pick_a_kind_of_picture(string name, ProceduralTextures.Kind kind)
        => Assert.Equal(kind, ProceduralTextures.KindOf(name));

    [Theory]
    [InlineData("wood planks")]
    [InlineData("moss ground")]
    [InlineData("checker")]
    [InlineData("level_tile_3")]
    public void Pictures_are_opaque_have_the_asked_size_and_repeat_exactly(string name)
    {
        var a = ProceduralTextures.Make(name, 64, 32);
        Assert.Equal(64 * 32 * 4, a.Length);
        for (int i = 3; i < a.Length; i += 4) Assert.Equal(255, a[i]);
        Assert.Equal(a, ProceduralTextures.Make(name, 64, 32));
        // Tuples compare by value, whereas the chunk arrays would compare by reference and count
        // as different even for a flat colour.
        Assert.True(a.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 1, "a picture, not a flat colour");
    }

    [Fact]
    public void Different_unknown_names_look_different()
        => Assert.NotEqual(ProceduralTextures.Make("tile_a", 16, 16), ProceduralTextures.Make("tile_b", 16, 16));

    [Fact]
    public void The_particle_dot_is_white_opaque_in_the_middle_and_clear_in_the_corners()
    {
        var dot = ProceduralTextures.Make("particle", 32, 32);
        // Pixel (16, 16) is number 16 · 32 + 16 = 528, so its bytes start at 2112 and its alpha is
        // byte 2115.
        int Alpha(int x, int y) => dot[(y * 32 + x) * 4 + 3];
        Assert.Equal(255, Alpha(16, 16));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(255, dot[(16 * 32 + 16) * 4]);
    }
}
