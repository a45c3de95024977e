namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>Logs only the GUI pointer events of its object.</summary>
public sealed class PointerRecorder : Behaviour
{
    protected internal override void OnPointerOver() => EventLog.Of(Game).Add($"{Name}.OnPointerOver");
    protected internal override void OnPointerRelease() => EventLog.Of(Game).Add($"{Name}.OnPointerRelease");
}
