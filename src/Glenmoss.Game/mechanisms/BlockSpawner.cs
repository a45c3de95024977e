using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Drops a batch of bodies (blocks or acorns) around its position, holds them nearly weightless
/// with a high drag for a while, then lets them fall. Every body released is announced to the
/// level controller. The spawner then rides along as a child of the last body it released.
/// </summary>
public class BlockSpawner : Behaviour
{
    public GameObject? Block;
    public float SizeRatio = 1f;
    /// <summary>Half-width of the random offset on each axis.</summary>
    public float RandomSpawnOffset = 0.2f;
    public int Nb;
    /// <summary>Seconds after the last release before the bodies are let go.</summary>
    public float TimeBeforeDragToZero;
    /// <summary>When false the copies go on layer 14, which the tap ray does not hit.</summary>
    public bool TargetableBlock;
    public float MaxDrag;
    /// <summary>Set from outside to release a new batch at the next frame.</summary>
    public bool ForceSpawn;
    /// <summary>Handed to each copy's growing collider.</summary>
    public float SpeedDiminutionFactor;

    internal float Drag;
    internal bool DragApplied;
    internal List<GameObject> ObjectsCreated = new();
    internal float Timer;

    public const int UntargetableLayer = 14;

    protected override void Start() => Spawn();

    protected override void Update()
    {
        if (ForceSpawn) Spawn();
        if (Game.Time.Now - Timer > TimeBeforeDragToZero && !DragApplied)
        {
            DragApplied = true;
            foreach (var body in ObjectsCreated)
            {
                if (body.IsDestroyed) continue;
                var rb = body.GetComponent<Rigidbody>();
                if (rb == null) continue;
                rb.Drag = Drag;
                rb.UseGravity = true;
            }
        }
    }

    /// <summary>Releases one batch.</summary>
    public void Spawn()
    {
        DragApplied = false;
        ForceSpawn = false;
        ObjectsCreated.Clear();
        var level = GameObject.Find("Code")?.GetComponent<SceneParam>();
        if (Block == null) { if (Nb > 0) SceneParts.Missing(this, "a Block template"); return; }

        var rng = Game.Random;
        for (int i = 0; i < Nb; i++)
        {
            float x = rng.Range(-RandomSpawnOffset, RandomSpawnOffset);
            float y = rng.Range(-RandomSpawnOffset, RandomSpawnOffset);
            float z = rng.Range(-RandomSpawnOffset, RandomSpawnOffset);
            var copy = Instantiate(Block, Transform.Position + new Vector3(x, y, z), Quaternion.Identity);

            if (copy.GetComponent<SphereCollider>() != null)
            {
                if (copy.GetComponent<GrowingSphereCollider>() is { } sphere) sphere.SpeedDiminutionFactor = SpeedDiminutionFactor;
            }
            else if (copy.GetComponent<GrowingCubeCollider>() is { } cube) cube.SpeedDiminutionFactor = SpeedDiminutionFactor;

            if (!TargetableBlock) copy.Layer = UntargetableLayer;
            copy.Transform.LocalScale *= SizeRatio;

            var rb = copy.GetComponent<Rigidbody>();
            if (rb != null)
            {
                Drag = rb.Drag;
                rb.UseGravity = false;
                rb.Drag = MaxDrag;
            }

            // Announced whatever else the copy lacks, so the level's counts stay true.
            if (level != null)
            {
                level.AcornPotentiallyCheckable += 1;
                level.NbAcorn += 1;
            }

            float s = copy.Transform.LocalScale.X;
            if (rb != null) rb.Mass = s * s * s;
            Timer = Game.Time.Now;
            ObjectsCreated.Add(copy);
            Transform.SetParent(copy.Transform);
        }
    }
}
