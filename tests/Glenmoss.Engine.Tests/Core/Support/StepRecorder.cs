namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>A recorder that also logs its physics steps.</summary>
public class StepRecorder : Recorder
{
    protected internal override void FixedUpdate() => Record("FixedUpdate");
}
