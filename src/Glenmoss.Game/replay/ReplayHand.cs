using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The hand that shows a replayed play's taps, presses and drags: its fingertip sits on the
/// replayed pointer, it glides to the next step's point shortly before the step, and it shows the
/// pressed picture while the pointer is down (and a moment after a tap, which lasts one frame).
/// It is drawn over everything but never takes the pointer: it is switched off while the frame's
/// GUI pointer events run and back on afterwards, so the replay plays exactly as the level check.
/// </summary>
public class ReplayHand : Behaviour
{
    public const string ObjectName = "ReplayHand";
    public const string Picture = "replay_hand";
    public const string PressedPicture = "replay_hand_press";
    /// <summary>Side of the picture, as a share of the screen height.</summary>
    public const float Side = 0.12f;
    /// <summary>Where the fingertip is in the picture, from its top, as a share of its side.</summary>
    public const float FingertipFromTop = 0.2f;
    public const float GlideSeconds = 0.6f;
    public const float TapShownSeconds = 0.25f;
    public const float Depth = 60f;

    private static readonly Texture Up = new(Picture, 128, 128);
    private static readonly Texture Down = new(PressedPicture, 128, 128);

    private LevelReplay? _replay;
    private GuiTexture? _picture;
    private Vector2? _rest;

    internal static ReplayHand Create(LevelReplay replay)
    {
        var go = new GameObject(ObjectName);
        var picture = go.AddComponent<GuiTexture>();
        picture.Texture = Up;
        picture.Enabled = false;
        var hand = go.AddComponent<ReplayHand>();
        hand._replay = replay;
        hand._picture = picture;
        return hand;
    }

    /// <summary>Off while the frame's pointer events run (called before them).</summary>
    internal void HideForPointer()
    {
        if (_picture != null && !_picture.IsDestroyed) _picture.Enabled = false;
    }

    protected override void Update()
    {
        var input = _replay?.Input;
        if (input == null || _picture == null) return;
        int w = Game.Screen.Width, h = Game.Screen.Height;
        float now = Game.Time.Now;
        var pointer = input.Pointer;
        var at = Place(input, pointer, now, w, h);
        bool pressed = pointer.PointerHeld || now - _replay!.LastPress < TapShownSeconds;

        float side = Side * h;
        float centreY = at.Y + side * FingertipFromTop - side / 2f;
        Transform.Position = new Vector3(at.X / w, centreY / h, Depth);
        Transform.LocalScale = new Vector3(side / w, side / h, 1f);
        _picture.Texture = pressed ? Down : Up;
        _picture.Enabled = true;
    }

    /// <summary>Where the fingertip is drawn this frame, in pixels.</summary>
    private Vector2 Place(SolutionInput input, InputSnapshot pointer, float now, int w, int h)
    {
        if (input.InStep || pointer.PointerHeld)
            _rest = pointer.PointerPosition;
        var rest = _rest ?? new Vector2(w * 0.5f, h * 0.3f);
        if (input.InStep || pointer.PointerHeld || input.Held || input.NextStep is not { } next) return rest;
        float ahead = next.T - now;
        if (ahead >= GlideSeconds) return rest;
        float k = Math.Clamp(1f - ahead / GlideSeconds, 0f, 1f);
        k = k * k * (3f - 2f * k);
        return Vector2.Lerp(rest, input.StartPixel(next), k);
    }
}
