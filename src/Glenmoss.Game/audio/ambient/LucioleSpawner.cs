using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Releases <see cref="LucioleNb"/> fireflies of one colour, one every time more than
/// <see cref="SpawnSpeed"/> seconds have passed since the last. Each firefly wanders with its
/// <see cref="RandomMove"/>, carrying the glow of its colour. Only a spawner at the top of the
/// scene works: one placed under a parent hides that parent.
/// </summary>
public sealed class LucioleSpawner : Behaviour
{
    public const string FireflyResource = "Luciole";

    public int LucioleNb;
    public float SpawnSpeed;
    public FireFlyColorType FireFlyColor = FireFlyColorType.Green;
    public int CurrentNb;
    /// <summary>Game time of the latest release (or of the scene start).</summary>
    public float Timer;

    protected override void Awake()
    {
        if (Transform.Parent is { } parent) parent.GameObject.SetActive(false);
    }

    protected override void Start() => Timer = Game.Time.Now;

    protected override void Update()
    {
        float now = Game.Time.Now;
        if (now - Timer <= SpawnSpeed || CurrentNb >= LucioleNb) return;
        CurrentNb++;
        Timer = now;

        // A colour outside the three still uses up its turn.
        if (GlowResource(FireFlyColor) is not { } glowPath) return;
        var template = Game.Resources.Load(FireflyResource);
        if (template == null) return;
        var firefly = Instantiate(template, Transform.Position, Quaternion.Identity);
        var move = firefly.GetComponent<RandomMove>();
        if (move == null) return;
        move.particle = Game.Resources.Load(glowPath);
    }

    /// <summary>The glow effect of a colour; null for a value outside the three.</summary>
    public static string? GlowResource(FireFlyColorType color) => color switch
    {
        FireFlyColorType.Green => "CFXM_LucioleVerte",
        FireFlyColorType.Yellow => "CFXM_LucioleJaune",
        FireFlyColorType.Blue => "CFXM_LucioleBleue",
        _ => null,
    };
}
