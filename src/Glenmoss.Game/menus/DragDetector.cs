using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Turns a horizontal swipe on the world pages into a page change. A touch freezes the pages and
/// drags the whole strip; moves of more than 2.6 pixels a frame disarm the buttons, so the release
/// of a drag presses nothing; when the touch ends, a drag of a quarter screen or more shifts every
/// page target by one (within the first and last pages) and the pages glide back into place.
/// Pixel figures are those of 60 frames a second and follow the frame time, so a swipe feels the
/// same at any frame rate; a drag long enough to turn a page disarms the buttons too, so its release
/// over a page arrow does not turn a second page.
/// </summary>
public class DragDetector : Behaviour
{
    public const float SwipeDistance = 0.25f;
    public const float DisarmPixels = 2.6f;
    public const float MaxPixelsPerFrame = 30f;
    /// <summary>The drag speed is given per pixel for frames at this rate.</summary>
    public const float ReferenceFrameRate = 30f;

    public string FirstPageName = "GUIMainMenu1";
    public string LastPageName = "GUIMainMenu4";
    public Vector3 CachedPos;
    public float _horizontalLimit = 2f;
    public Transform? cachedTransform;
    public float dragSpeed = 0.0035f;
    public Vector3 startingPos;

    private Transform Strip => cachedTransform ??= Transform;

    protected override void Start()
    {
        startingPos = Strip.Position;
        CachedPos = Strip.Position;
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                SetGlide(false);
                break;
            case TouchPhase.Moved:
                DragObject(touch.DeltaPosition);
                float frames = DragRate.Frames(Game.Time.DeltaTime);
                if (MathF.Abs(touch.DeltaPosition.X) > DisarmPixels * frames || IsSwipe(CachedPos.X - Strip.Position.X))
                    SetButtonsDisarmed(true);
                break;
            case TouchPhase.Ended:
                EndTouch();
                break;
        }
    }

    /// <summary>Moves the strip by a finger movement in pixels, within the drag limit around <see cref="startingPos"/>.</summary>
    public void DragObject(Vector2 deltaPosition)
    {
        float max = MaxPixelsPerFrame * DragRate.Frames(Game.Time.DeltaTime);
        float dx = Math.Clamp(deltaPosition.X, -max, max);
        var p = Strip.Position;
        float x = p.X + dx * dragSpeed * DragRate.ReferenceFrameTime * ReferenceFrameRate;
        x = Math.Clamp(x, startingPos.X - _horizontalLimit, startingPos.X + _horizontalLimit);
        Strip.Position = new Vector3(x, p.Y, p.Z);
    }

    private void EndTouch()
    {
        SetButtonsDisarmed(false);
        float d = CachedPos.X - Strip.Position.X;
        if (IsSwipe(d))
        {
            // Without a page on screen the touch ends here, leaving the pages frozen.
            var current = WorldPages.Current();
            if (current == null) return;
            if (d >= SwipeDistance && current.Name != LastPageName) ShiftPages(-1);
            else if (d <= -SwipeDistance && current.Name != FirstPageName) ShiftPages(+1);
        }
        startingPos = Strip.Position;
        CachedPos = Strip.Position;
        SetGlide(true);
    }

    private static bool IsSwipe(float d) => d >= SwipeDistance || d <= -SwipeDistance;

    private void ShiftPages(int shift)
    {
        foreach (var page in GetComponentsInChildren<GUIGoToPointByVelocity>())
        {
            var t = page.Target;
            page.Target = new Vector3(t.X + shift, t.Y, t.Z);
            page.Active = page.Target == Vector3.Zero;
        }
        RefreshPages.RefreshScene();
    }

    private void SetGlide(bool go)
    {
        foreach (var page in GetComponentsInChildren<GUIGoToPointByVelocity>()) page.Go = go;
    }

    private void SetButtonsDisarmed(bool disarmed)
    {
        foreach (var button in GetComponentsInChildren<ClicOnGUITexture>()) button.DisableMove = disarmed;
    }
}
