namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>Counts physics steps and notes the clock as a step sees it.</summary>
public sealed class StepCounter : Behaviour
{
    public int Steps;
    public readonly List<int> StepsPerFrame = new();
    public readonly List<(float Now, float Delta)> StepClock = new();
    private int _stepsAtFrameStart;

    protected internal override void FixedUpdate()
    {
        Steps++;
        StepClock.Add((Game.Time.Now, Game.Time.DeltaTime));
    }

    protected internal override void Update()
    {
        StepsPerFrame.Add(Steps - _stepsAtFrameStart);
        _stepsAtFrameStart = Steps;
    }
}
