using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// An on-screen overlay (its own object and active descendants) that fades out once its linked
/// prop has been dealt with, and destroys itself when one GUI texture and one GUI text have faded
/// away. The twins differ only in what "dealt with" means.
/// </summary>
public abstract class LinkedFade : Behaviour
{
    public GameObject? Link;
    /// <summary>A GUI texture fades from alpha 1 in this many seconds, a GUI text in half of it.</summary>
    public float DiminutionFactor = 1f;
    public bool OkText;
    public bool OkTexture;

    /// <summary>Tested anew every frame; never remembered.</summary>
    protected abstract bool LinkDealtWith();

    protected override void Update()
    {
        if (!LinkDealtWith()) return;
        float t = Game.Time.DeltaTime;
        float f = DiminutionFactor;

        foreach (var texture in GetComponentsInChildren<GuiTexture>())
        {
            var c = texture.Color;
            if (c.A > 0f) texture.Color = c.WithAlpha(c.A - t / f);
            if (texture.Color.A <= 0f) OkTexture = true;
        }

        foreach (var text in GetComponentsInChildren<GuiText>())
        {
            var c = text.Color;
            if (c.A > 0f) text.Color = c.WithAlpha(c.A - 2f * t / f);
            if (text.Color.A <= 0f) OkText = true;
        }

        // An overlay lacking either kind never sets that flag and so is never removed.
        if (OkTexture && OkText) Destroy(GameObject);
    }
}
