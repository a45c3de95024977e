using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Fades and grows GUI elements in when they appear: the GUI textures on this object and below it
/// (to alpha 128/255, which shows them as they are) and the GUI text on this object (to alpha 1).
/// With a wait flag it holds back until its own element is enabled, so a panel shown later fades
/// in at that moment.
/// </summary>
public class AlphaStart : Behaviour
{
    public const float TextureOpaque = 128f / 255f;

    /// <summary>Seconds for a full fade (0 to 1).</summary>
    public float DiminutionFactor;
    public bool WaitGUITextureEnabled;
    public bool WaitGUITextEnabled;
    public bool GrowingTexture;
    public bool GrowingText;
    public float GrowingSpeed;
    public bool AlphaText;
    public bool AlphaTexture;
    public bool StopTexture2;
    public bool StopText2;
    public bool StopTexture1;
    public bool StopText1;
    /// <summary>Set up in the first frame step instead, after every start-up sizing (GUIResize).</summary>
    public bool NotOverrideAutoGUIScale;
    public Vector3 InitScale;
    public bool Init2;
    public bool Init1;
    public Vector3 InitScaleText;

    private GuiTexture? OwnTexture => GetComponent<GuiTexture>();
    private GuiText? OwnText => GetComponent<GuiText>();
    private bool OwnTextureShown => OwnTexture is { Enabled: true };
    private bool OwnTextShown => OwnText is { Enabled: true };

    protected override void Start()
    {
        if (NotOverrideAutoGUIScale) return;
        if (!WaitGUITextureEnabled || OwnTextureShown) SetUpTextures();
        if (!(WaitGUITextEnabled && !OwnTextShown)) SetUpText();
    }

    protected override void Update()
    {
        // Each set-up runs once: a second one would take the zeroed scale as its target.
        if (!Init1 && (!WaitGUITextureEnabled || NotOverrideAutoGUIScale || OwnTextureShown)) SetUpTextures();
        if (!Init2 && (!WaitGUITextEnabled || NotOverrideAutoGUIScale || OwnTextShown)) SetUpText();

        float dt = Game.Time.DeltaTime;
        if (!WaitGUITextureEnabled || (OwnTextureShown && !(StopTexture1 && StopTexture2))) AnimateTextures(dt);
        if (!(WaitGUITextEnabled && (!OwnTextShown || (StopText1 && StopText2)))) AnimateText(dt);
    }

    /// <summary>A growing picture takes its present scale as the size to grow to (after the window changed shape).</summary>
    public void Relayout()
    {
        if (GrowingTexture && Init1) InitScale = Transform.LocalScale;
    }

    private void SetUpTextures()
    {
        Init1 = true;
        foreach (var texture in GetComponentsInChildren<GuiTexture>())
        {
            if (GrowingTexture)
            {
                InitScale = texture.Transform.LocalScale;
                texture.Transform.LocalScale = Vector3.Zero;
            }
            if (AlphaTexture) texture.Color = texture.Color.WithAlpha(0f);
        }
    }

    private void SetUpText()
    {
        Init2 = true;
        var text = OwnText;
        if (text == null) return;
        if (GrowingText)
        {
            InitScaleText = text.Transform.LocalScale;
            text.Transform.LocalScale = Vector3.Zero;
        }
        if (AlphaText) text.Color = text.Color.WithAlpha(0f);
    }

    private void AnimateTextures(float dt)
    {
        foreach (var texture in GetComponentsInChildren<GuiTexture>())
        {
            var t = texture.Transform;
            if (GrowingTexture && MathF.Abs(t.LocalScale.X) < MathF.Abs(InitScale.X))
            {
                t.LocalScale += InitScale * (dt * GrowingSpeed);
                if (MathF.Abs(t.LocalScale.X) > MathF.Abs(InitScale.X))
                {
                    t.LocalScale = InitScale;
                    StopTexture1 = true;
                }
            }
            if (AlphaTexture && texture.Color.A < TextureOpaque)
            {
                float a = texture.Color.A + dt / DiminutionFactor;
                if (a > TextureOpaque)
                {
                    a = TextureOpaque;
                    StopTexture2 = true;
                }
                texture.Color = texture.Color.WithAlpha(a);
            }
        }
    }

    private void AnimateText(float dt)
    {
        var text = OwnText;
        if (text == null) return;
        if (AlphaText && text.Color.A < 1f)
        {
            float a = text.Color.A + dt / DiminutionFactor;
            if (a >= 1f)
            {
                a = 1f;
                StopText1 = true;
            }
            text.Color = text.Color.WithAlpha(a);
        }
        var t = text.Transform;
        if (GrowingText && t.LocalScale.X < InitScaleText.X)
        {
            t.LocalScale += InitScaleText * dt * GrowingSpeed;
            if (t.LocalScale.X > InitScaleText.X)
            {
                t.LocalScale = InitScaleText;
                StopText2 = true;
            }
        }
    }
}
