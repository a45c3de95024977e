/*
 * Plays scripted host snapshots into a TestWorld, one a frame, and compares the pointer and touch
 * state the game then sees. Each Step holds both the host's report and the expected result, so a
 * case reads as a timeline. A press count can ask for more changes than one frame may show; the
 * rest must come out in the following frames, in order.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Input;

/// <summary>Presses and releases the host saw between two frames are played out, one change a frame.</summary>
public sealed class PressesBetweenFramesTests
{
    /// <summary>What the host reports for a frame, and the button state, edges and touch phase the frame shows.</summary>
    public sealed record Step(bool Held, int Presses, bool Shown, bool WentDown, bool WentUp, TouchPhase? Phase);

    /// <summary>
    /// In the two-click case the host reports 2 presses once and then nothing, yet four frames
    /// alternate down, up, down, up before the pointer rests. In the release-and-press case the
    /// button is held in both reports, so only the count of 1 in the second tells that it was let
    /// go between them: frame 2 shows the release and frame 3 the new press. A host that leaves the
    /// count at 0 is followed by its held state alone.
    /// </summary>
    public static TheoryData<string, Step[]> Cases => new()
    {
        { "a click inside one frame", [
            new(false, 1, true, true, false, TouchPhase.Began),
            new(false, 0, false, false, true, TouchPhase.Ended),
            new(false, 0, false, false, false, null)] },
        { "two clicks inside one frame", [
            new(false, 2, true, true, false, TouchPhase.Began),
            new(false, 0, false, false, true, TouchPhase.Ended),
            new(false, 0, true, true, false, TouchPhase.Began),
            new(false, 0, false, false, true, TouchPhase.Ended),
            new(false, 0, false, false, false, null)] },
        { "a release and a new press inside one frame", [
            new(true, 1, true, true, false, TouchPhase.Began),
            new(true, 1, false, false, true, TouchPhase.Ended),
            new(true, 0, true, true, false, TouchPhase.Began),
            new(true, 0, true, false, false, TouchPhase.Stationary),
            new(false, 0, false, false, true, TouchPhase.Ended)] },
        { "a click that a later press follows at once", [
            new(false, 1, true, true, false, TouchPhase.Began),
            new(true, 1, false, false, true, TouchPhase.Ended),
            new(true, 0, true, true, false, TouchPhase.Began),
            new(true, 0, true, false, false, TouchPhase.Stationary)] },
        { "a host that tells no presses", [
            new(true, 0, true, true, false, TouchPhase.Began),
            new(true, 0, true, false, false, TouchPhase.Stationary),
            new(false, 0, false, false, true, TouchPhase.Ended)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_and_release_shows_in_a_frame_of_its_own(string name, Step[] steps)
    {
        using var w = new TestWorld();
        var input = w.Runtime.Input;

        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            // The count belongs to this one snapshot and is replaced on the next pass, so changes
            // still owed have to be remembered by the input side.
            w.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(50, 50), step.Held) with { PointerPresses = step.Presses };
            w.Frame();
            // Copying the step keeps Held and Presses equal on both sides, so the record
            // comparison below can fail only on the four observed values.
            var seen = step with
            {
                Shown = input.PointerHeld,
                WentDown = input.PointerWentDown,
                WentUp = input.PointerWentUp,
                Phase = input.TouchCount == 1 ? input.GetTouch(0).Phase : null,
            };
            Assert.True(step == seen, $"{name}, frame {i + 1}: expected {step}, got {seen}");
        }
    }
}
