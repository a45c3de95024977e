using System.Numerics;

namespace Glenmoss.Bench;

/// <summary>
/// The physics bench's scene, as plain numbers so the engine and raw Jitter2 build the same thing:
/// a 14 × 14 box of boards, 20 trigger volumes, 10 boards slid back and forth by code, and acorns
/// (balls of radius 0.25, mass 1) poured in from seeded random places.
/// </summary>
internal sealed class PhysicsScene
{
    public const float Step = 1f / 50f;
    public const float AcornRadius = 0.25f;
    public const float Gravity = -9.81f;
    public const float Friction = 0.4f;
    public const float AngularDrag = 0.05f;

    public static readonly (Vector3 Position, Vector3 Size)[] Walls =
    [
        (new Vector3(0, -0.25f, 0), new Vector3(14f, 0.5f, 14f)),
        (new Vector3(-7.1f, 1.5f, 0), new Vector3(0.2f, 3f, 14f)),
        (new Vector3(7.1f, 1.5f, 0), new Vector3(0.2f, 3f, 14f)),
        (new Vector3(0, 1.5f, -7.1f), new Vector3(14f, 3f, 0.2f)),
        (new Vector3(0, 1.5f, 7.1f), new Vector3(14f, 3f, 0.2f)),
    ];

    public static readonly Vector3 ZoneSize = new(1f, 1f, 1f);
    public static readonly Vector3 MoverSize = new(0.2f, 0.8f, 3f);

    public PhysicsScene(int acorns)
    {
        var random = new Random(4321);
        Acorns = new Vector3[acorns];
        for (int i = 0; i < acorns; i++)
            Acorns[i] = new Vector3(Range(random, -6.5f, 6.5f), 0.4f + (i / 400) * 0.55f + Range(random, 0f, 0.3f), Range(random, -6.5f, 6.5f));
    }

    public Vector3[] Acorns { get; }

    public static IEnumerable<Vector3> Zones()
    {
        for (int i = 0; i < 20; i++) yield return new Vector3(-5f + (i % 5) * 2.5f, 0.6f, -4f + (i / 5) * 2.5f);
    }

    public static Vector3 MoverOrigin(int i) => new(-4.5f + i, 0.4f, 0f);

    /// <summary>Where mover i is at a time: sliding along z.</summary>
    public static Vector3 MoverAt(int i, float time) => MoverOrigin(i) + new Vector3(0, 0, 2.5f * MathF.Sin(time + i * 0.6f));

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
