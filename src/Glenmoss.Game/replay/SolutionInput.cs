using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Turns a recorded solution into the pointer of each frame, the same way wherever the level is
/// played (the level check, a hint in the window, --replay): a step starts on the first frame after
/// the level's clock reaches its time; a tap is one pressed frame and one released frame at the
/// point where the camera sees the prop; a drag presses, moves in equal steps and releases. Between
/// steps the pointer rests, released, where the last one ended.
/// </summary>
public sealed class SolutionInput : IInputSource
{
    /// <summary>The frame time of every replayed play, so its physics repeats exactly.</summary>
    public const float FrameTime = 1f / 60f;
    /// <summary>The random seed of every replayed play.</summary>
    public const int Seed = 12345;
    /// <summary>The screen size solutions are checked at; sliders move by the pixel, so a replay sees this size.</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    private readonly Runtime _runtime;
    private readonly Queue<PlannedStep> _steps;
    private readonly Queue<(Vector2 Pixel, bool Held)> _frames = new();
    private InputSnapshot _pointer = new();
    // The level's clock at the end of the previous frame: what a step's time is compared with.
    private float _before;

    /// <param name="runtime">The runtime whose current scene started the play, its clock at zero.</param>
    public SolutionInput(Runtime runtime, Solution solution)
        : this(runtime, solution.Steps.Select(PlannedStep.AsRecorded))
    {
    }

    /// <param name="runtime">The runtime whose current scene started the play, its clock at zero.</param>
    /// <param name="plan">The steps in the order they begin, each at its own time and with its own nudges.</param>
    public SolutionInput(Runtime runtime, IEnumerable<PlannedStep> plan)
    {
        _runtime = runtime;
        _steps = new Queue<PlannedStep>(plan);
    }

    /// <summary>Recorded steps not yet begun.</summary>
    public int StepsLeft => _steps.Count;
    /// <summary>A step has frames still to play.</summary>
    public bool InStep => _frames.Count > 0;
    /// <summary>No further step begins (the step under way still ends); the pointer stays where it is.</summary>
    public bool Held { get; set; }
    /// <summary>The pointer of the latest frame.</summary>
    public InputSnapshot Pointer => _pointer;
    /// <summary>The next step to begin, or null when none is left.</summary>
    public SolutionStep? NextStep => _steps.Count > 0 ? _steps.Peek().Step : null;

    public InputSnapshot Next(InputSnapshot host)
    {
        if (_frames.Count == 0 && !Held && _steps.Count > 0 && _steps.Peek().T <= _before) Expand(_steps.Dequeue());
        if (_frames.Count > 0)
        {
            var (pixel, held) = _frames.Dequeue();
            _pointer = new InputSnapshot { PointerPosition = pixel, PointerHeld = held };
        }
        _before = _runtime.Time.Now;
        return _pointer;
    }

    /// <summary>The screen pixel a step starts at, seen through the main camera now.</summary>
    public Vector2 StartPixel(SolutionStep step) => step switch
    {
        TapStep tap => ScreenOf(tap.Point),
        DragStep drag => ScreenOf(drag.From),
        GuiTapStep gui => ScreenOfViewport(gui.Viewport),
        _ => throw new InvalidOperationException($"unknown step {step}"),
    };

    private void Expand(PlannedStep planned)
    {
        switch (planned.Step)
        {
            case TapStep tap: Tap(ScreenOf(tap.Point) + planned.From); break;
            case GuiTapStep gui: Tap(ScreenOfViewport(gui.Viewport) + planned.From); break;
            case DragStep drag:
                Vector2 from = ScreenOf(drag.From) + planned.From, to = ScreenOf(drag.To) + planned.To;
                _frames.Enqueue((from, true));
                for (int i = 1; i <= drag.Frames; i++) _frames.Enqueue((Vector2.Lerp(from, to, i / (float)drag.Frames), true));
                _frames.Enqueue((to, false));
                break;
            default: throw new InvalidOperationException($"unknown step {planned.Step}");
        }
    }

    private void Tap(Vector2 pixel)
    {
        _frames.Enqueue((pixel, true));
        _frames.Enqueue((pixel, false));
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        _runtime.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException("No camera tagged MainCamera.");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private Vector2 ScreenOfViewport(Vector2 viewport) => new(viewport.X * _runtime.Screen.Width, viewport.Y * _runtime.Screen.Height);
}
