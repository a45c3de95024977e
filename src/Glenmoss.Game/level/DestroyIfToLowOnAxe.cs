using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Destroys its body once it leaves the allowed range on one world axis, and writes a lost acorn
/// off the count of acorns in play (not in levels with an acorn spawner, which never lose).
/// </summary>
public class DestroyIfToLowOnAxe : Behaviour
{
    public float MinValue = float.MinValue;
    public float MaxValue = float.MaxValue;
    public Axes Axe = Axes.X;

    protected override void Update()
    {
        var p = Transform.Position;
        float v = Axe switch { Axes.X => p.X, Axes.Y => p.Y, _ => p.Z };
        if (v < MinValue || v > MaxValue) DestroyAcorn(GameObject);
    }

    /// <summary>Writes the body off when it is an acorn still in play, then destroys it.</summary>
    public void DestroyAcorn(GameObject acorn)
    {
        if (acorn.Tag == ExitBlockCounter.BallTag)
        {
            var level = SceneParam.Find();
            var state = acorn.GetComponent<Acorn>();
            // A ball without Acorn counts as never checked.
            bool inPlay = state == null || (!state.Checked && !state.WrittenOff);
            if (level != null && !level.AcornSpawnerOnScene && inPlay) level.AcornPotentiallyCheckable--;
            if (state != null) state.WrittenOff = true;
        }
        Destroy(acorn);
    }
}
