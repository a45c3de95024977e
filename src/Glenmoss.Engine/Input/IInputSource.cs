namespace Glenmoss.Engine;

/// <summary>
/// Input that stands in for the host's (a replayed play): asked once a frame, after the clock has
/// moved on, with what the host reports for that frame, which it may pass on, change or ignore.
/// </summary>
public interface IInputSource
{
    InputSnapshot Next(InputSnapshot host);
}
