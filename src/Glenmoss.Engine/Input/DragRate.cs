namespace Glenmoss.Engine;

/// <summary>
/// The drags of the game were tuned at 60 frames a second, in pixels a frame. These turn such
/// figures into ones for any frame time, so the same pointer path gives the same travel at any
/// frame rate, and exactly the tuned figures at 60 frames a second (recorded plays depend on it).
/// </summary>
public static class DragRate
{
    public const float ReferenceFrameTime = 1f / 60f;

    /// <summary>How many 60-a-second frames this frame lasted; exactly 1 at 60 frames a second.</summary>
    public static float Frames(float dt) => dt == ReferenceFrameTime ? 1f : dt / ReferenceFrameTime;

    /// <summary>
    /// A slowing that divides a speed by <paramref name="perFrame"/> every 60-a-second frame, as the
    /// divisor for a frame of <paramref name="dt"/>.
    /// </summary>
    public static float Divisor(float perFrame, float dt) => dt == ReferenceFrameTime ? perFrame : MathF.Pow(perFrame, dt / ReferenceFrameTime);
}
