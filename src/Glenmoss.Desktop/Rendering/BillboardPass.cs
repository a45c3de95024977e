/*
 * Turns particles and line segments into textured quads in world space and queues them in raylib's
 * render batch. DrawParticles and DrawLines work out the corners' offsets from the camera, and
 * Quad and Strip emit them through Vertex. Depth and culling state are not touched here: the
 * caller sets them before these calls and flushes the batch before restoring them.
 */
using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// See-through things drawn as quads after the meshes, testing depth but not writing it: particles
/// facing the camera and line strips turned toward it.
/// </summary>
internal sealed class BillboardPass
{
    private readonly TextureLibrary _textures;

    /// <summary>Side of particle textures, in pixels.</summary>
    public const int ParticleTextureSide = 64;

    public BillboardPass(TextureLibrary textures) => _textures = textures;

    public void DrawParticles(List<ParticleSystem> systems, Engine.Camera camera)
    {
        // All particles share the camera's own axes, so their quads lie parallel to the screen
        // rather than each turning toward the eye.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var ps in systems)
        {
            if (ps.Particles.Count == 0) continue;
            var texture = _textures.Get(ps.Texture ?? "particle", ParticleTextureSide, ParticleTextureSide);
            var particles = ps.Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                // SizeAt is the full side: size 2 reaches 1 each way from the centre. Zero or
                // negative sizes draw nothing.
                float half = ps.SizeAt(p) * 0.5f;
                if (half <= 0f) continue;
                Quad(texture.Id, p.Position, right * half, up * half, ColorConvert.ToRaylib(ps.ColorAt(p)));
            }
        }
    }

    public void DrawLines(List<LineRenderer> lines, Engine.Camera camera)
    {
        var eye = camera.Transform.Position;
        foreach (var line in lines)
        {
            var colour = ColorConvert.ToRaylib(line.Color);
            Vector3? previous = null;
            foreach (var point in line.WorldPositions())
            {
                if (previous is { } a)
                {
                    var along = point - a;
                    // The cross product is at right angles to both the segment and the direction
                    // from its midpoint to the eye, which turns the strip's flat face to the
                    // viewer.
                    var side = Vector3.Cross(along, eye - (a + point) * 0.5f);
                    // A segment of no length, or one seen exactly end-on, gives a near-zero cross
                    // product that cannot be normalised. The limit is on squared length, so 1e-12
                    // means a length of 1e-6.
                    if (side.LengthSquared() > 1e-12f && along.LengthSquared() > 1e-12f)
                    {
                        side = Vector3.Normalize(side) * (line.Width * 0.5f);
                        Strip(a, point, side, colour);
                    }
                }
                // Moves on even when the segment was skipped. Each segment is a separate quad with
                // its own side, so corners are not joined.
                previous = point;
            }
        }
    }

    /// <summary>A quad centred on a point, spanned by two half-axes, with the whole texture on it.</summary>
    public static void Quad(uint textureId, Vector3 centre, Vector3 halfRight, Vector3 halfUp, RlColor colour)
    {
        // Makes room for all four vertices before Begin, so a full batch is flushed between quads
        // and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(centre - halfRight + halfUp, 0, 0);
        Vertex(centre - halfRight - halfUp, 0, 1);
        Vertex(centre + halfRight - halfUp, 1, 1);
        Vertex(centre + halfRight + halfUp, 1, 0);
        Rlgl.End();
    }

    private static void Strip(Vector3 a, Vector3 b, Vector3 side, RlColor colour)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault()); // plain white, whatever the last quad used
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(a + side, 0, 0);
        Vertex(a - side, 0, 1);
        Vertex(b - side, 1, 1);
        Vertex(b + side, 1, 0);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The texture coordinate goes first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
