using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The victory screen's count-up (on the object tagged "Counter"): counts from 0 to the acorns
/// saved, slowly at first and faster each step, each tick a little higher in pitch.
/// </summary>
public class VictoryCounterMax : Behaviour
{
    public const string CounterTag = "Counter";
    public const string DingTag = "Ding";
    /// <summary>At this many ding sounds alive, the newest is cut before another starts.</summary>
    public const int DingLimit = 11;

    /// <summary>Seconds between two steps; rescaled at start and shortened as the count runs.</summary>
    public float Speed;
    public float MinSpeed = 0.03f;
    public float SpeedDiminution = 1.1f;
    /// <summary>The number shown.</summary>
    public int CurrentNb;

    private bool Stop;
    private float timer;

    internal bool Stopped => Stop;

    protected override void Start()
    {
        timer = Game.Time.Now;
        var level = SceneParam.Find();
        if (level == null) return;
        Speed = Speed / (level.NbAcorn + 1) + 0.3f;
    }

    protected override void Update()
    {
        float now = Game.Time.Now;
        if (!(now - timer > Speed) || Stop) return;
        timer = now;
        if (Speed > MinSpeed)
        {
            Speed /= SpeedDiminution;
            if (Speed < MinSpeed) Speed = MinSpeed;
        }

        var level = SceneParam.Find();
        if (level == null) return;
        if (CurrentNb >= level.AcornChecked)
        {
            Stop = true;
            LevelSounds.AtCamera(LevelSounds.Shared(2), 0.5f, 1.0f);
            return;
        }

        CurrentNb++;
        var text = GetComponent<GuiText>();
        if (text != null) text.Text = LevelText.Number(CurrentNb);
        var dings = GameObject.FindGameObjectsWithTag(DingTag);
        if (dings.Length >= DingLimit) Destroy(dings[^1]);
        LevelSounds.AtCameraPoint(LevelSounds.Shared(1), 0.05f, CurrentNb / (float)(level.NbAcorn + 1) + 0.5f, DingTag);
    }
}
