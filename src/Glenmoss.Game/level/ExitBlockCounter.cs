using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The trigger volume of an exit: counts acorns of its own kind (copies of <see cref="Ball"/>),
/// swallows every acorn that reaches it and parks it inside.
/// </summary>
public class ExitBlockCounter : Behaviour
{
    public const string BallTag = "Ball";
    public const float TakenMass = 50f;

    /// <summary>Acorns of this exit's kind counted so far.</summary>
    public int BlockCounter;
    /// <summary>The acorn template whose copies this exit counts, by name with "(Clone)".</summary>
    public GameObject? Ball;
    public AudioClip? Sound;

    protected override void OnTriggerEnter(Collider other) => Take(other.GameObject);

    protected override void OnTriggerExit(Collider other) => Park(other.GameObject);

    internal void Take(GameObject body)
    {
        if (body.Tag != BallTag) return;
        var level = SceneParam.Find();
        if (level == null || level.Victory || level.Defeat) return;
        var acorn = body.GetComponent<Acorn>();
        if (acorn == null || acorn.Checked) return;
        if (Ball == null)
        {
            Game.Log.Warning($"Exit '{Name}' has no acorn template; '{body.Name}' is ignored.");
            return;
        }

        if (body.Name == Ball.Name + "(Clone)")
        {
            LevelSounds.AtCameraPoint(Sound, 0.1f, TickPitch(level.AcornChecked, level.NbAcorn));
            Swallow(body, acorn);
            BlockCounter++;
            level.AcornChecked++;
        }
        else Swallow(body, acorn);
        level.AcornPotentiallyCheckable--;
    }

    /// <summary>Each counted acorn sounds a little higher: 0.5 for the first, up to 1 for the last.</summary>
    internal static float TickPitch(int checkedBefore, int allAcorns)
        => allAcorns > 0 ? 0.5f + 0.5f * checkedBefore / (float)allAcorns : 0.5f;

    private void Swallow(GameObject body, Acorn acorn)
    {
        acorn.Checked = true;
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.Mass = TakenMass;
        body.Transform.SetParent(Transform.Parent, true);
    }

    /// <summary>A taken acorn that rolls out again is put back inside and held still.</summary>
    internal void Park(GameObject body)
    {
        if (body.Tag != BallTag || body.GetComponent<Acorn>() is not { Checked: true }) return;
        body.Transform.Position = Transform.Position;
        var collider = body.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.Velocity = System.Numerics.Vector3.Zero;
            rb.UseGravity = false;
        }
    }
}
