using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// On the object tagged "GUI": a short-lived mark that the pointer is over a GUI element. Hovered
/// buttons and cursor blockers set both fields; the mark clears itself 0.1 s after the last report.
/// </summary>
public class UniqueSurvivor : Behaviour
{
    public const float HoldSeconds = 0.1f;

    public float LastTimeCursorOnGUI;
    public bool CursorOnGui;

    protected override void Start() => LastTimeCursorOnGUI = Game.Time.Now;

    protected override void Update()
    {
        if (Game.Time.Now - LastTimeCursorOnGUI > HoldSeconds) CursorOnGui = false;
    }
}
