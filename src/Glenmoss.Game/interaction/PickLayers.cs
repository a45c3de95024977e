namespace Glenmoss.Game;

/// <summary>The physics layers that pointer picking and the finger-driven props use.</summary>
internal static class PickLayers
{
    /// <summary>Tappable props: the hit object carries the click action; turning props are grabbed here.</summary>
    public const int Tappable = 8;
    /// <summary>Tap blockers: a hit on them counts as pointing at nothing.</summary>
    public const int Blocker = 11;
    /// <summary>Tappable parts: the click action sits on the hit object's parent.</summary>
    public const int TappablePart = 16;

    public const int TapMask = 1 << Tappable | 1 << Blocker | 1 << TappablePart;
    public const int GrabMask = 1 << Tappable;
    public const int SlideMask = 1 << Tappable | 1 << Blocker;
}
