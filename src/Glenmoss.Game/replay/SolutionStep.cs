using System.Numerics;

namespace Glenmoss.Game;

/// <summary>One recorded input of a level's solution, played once the level's game time reaches <see cref="T"/>.</summary>
public abstract record SolutionStep(float T);

/// <summary>Press and release at the screen point where the camera sees a world point.</summary>
public sealed record TapStep(float T, Vector3 Point) : SolutionStep(T);

/// <summary>Press at one world point, move to another in equal steps over some frames, release there.</summary>
public sealed record DragStep(float T, Vector3 From, Vector3 To, int Frames) : SolutionStep(T);

/// <summary>Press and release at a viewport point (x and y from 0 to 1, origin bottom left): GUI buttons.</summary>
public sealed record GuiTapStep(float T, Vector2 Viewport) : SolutionStep(T);
