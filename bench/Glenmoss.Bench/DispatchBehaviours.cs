using Glenmoss.Engine;

namespace Glenmoss.Bench;

/// <summary>One trivial per-frame callback.</summary>
public sealed class DispatchUpdater : Behaviour
{
    public int Frames;
    protected internal override void Update() => Frames++;
}

/// <summary>One trivial per-step callback.</summary>
public sealed class DispatchStepper : Behaviour
{
    public int Steps;
    protected internal override void FixedUpdate() => Steps++;
}

/// <summary>A behaviour that overrides nothing a frame calls: it should cost nothing per frame.</summary>
public sealed class DispatchIdle : Behaviour
{
    public int Value;
    protected internal override void Awake() => Value = 1;
}
