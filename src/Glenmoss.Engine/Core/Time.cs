namespace Glenmoss.Engine;

/// <summary>
/// Game time advances by the frame time each frame and by the fixed step inside physics steps;
/// real time comes from the host clock.
/// </summary>
public sealed class Time
{
    private readonly Func<double> _realClock;
    private double _frameTime;
    private double _fixedTime;
    private float _deltaTime;
    private float _timeScale = 1f;

    internal Time(Func<double> realClock) => _realClock = realClock;

    /// <summary>Seconds of game time since the runtime started (the step's time inside physics steps).</summary>
    public float Now => (float)NowExact;
    internal double NowExact => InFixedStep ? _fixedTime : _frameTime;

    /// <summary>Seconds of the current frame (the fixed step inside physics steps).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;
    /// <summary>Seconds of the current frame, even inside physics steps.</summary>
    public float FrameDeltaTime => _deltaTime;
    public float FixedDeltaTime { get; set; } = 1f / 50f;
    /// <summary>The longest frame the game clock accepts; longer stalls are cut so physics never takes a huge step.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float RealTime => (float)_realClock();
    public double RealTimeExact => _realClock();
    public int FrameCount { get; private set; }
    /// <summary>How fast game time runs: 1 normally, 0 while the game is paused (no physics, no game-time waits).</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = value >= 0f ? value : 0f; }
    /// <summary>Seconds of the current frame whatever <see cref="TimeScale"/> is.</summary>
    public float UnscaledDeltaTime { get; private set; }
    public bool InFixedStep { get; private set; }

    internal float BeginFrame(float dt)
    {
        if (!(dt >= 0f)) dt = 0f; // NaN and negatives count as no time
        dt = MathF.Min(dt, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        float scaled = _timeScale == 1f ? dt : dt * _timeScale;
        _deltaTime = scaled;
        _frameTime += scaled;
        FrameCount++;
        return dt;
    }

    /// <summary>True while another fixed step fits before the frame's time.</summary>
    internal bool NextFixedStepDue() => _fixedTime + FixedDeltaTime <= _frameTime + 1e-9;

    /// <summary>Starts game time again from zero, between frames; returns the time it had reached.</summary>
    internal double Restart()
    {
        double was = _frameTime;
        _frameTime = 0;
        _fixedTime = 0;
        return was;
    }

    internal void EnterFixedStep() { _fixedTime += FixedDeltaTime; InFixedStep = true; }
    internal void LeaveFixedStep() => InFixedStep = false;
}
