using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Every tappable GUI texture of the menus and level screens. What a release does is decided by
/// the name of the button's own object (<see cref="ButtonTable"/>); this is the only place that
/// loads scenes, so it defines the scene flow.
/// </summary>
public class ClicOnGUITexture : Behaviour
{
    public const string MusicButton = "GUITextureMusic";
    public const string SoundButton = "GUITextureMute";

    /// <summary>Scene of the buttons that carry their target themselves (level buttons, the back-to-menu button).</summary>
    public string? SceneName;
    public Texture? BasicTexture;
    /// <summary>Shown as soon as the button is released.</summary>
    public Texture? HoverTexture;
    public Texture? ChineseBasicTexture;
    public Texture? ChineseHoverTexture;
    public Texture? AltBasicTexture;
    public Texture? AltHoverTexture;
    /// <summary>Ignores taps and hovering (a locked level).</summary>
    public bool Disable;
    /// <summary>Ignores taps and hovering while a finger drags the world pages.</summary>
    public bool DisableMove;

    private bool Ignored => Disable || DisableMove;

    /// <summary>The music button's image pairs are exchanged: it shows music off.</summary>
    internal bool ShowsMusicOff { get; private set; }

    private bool _started;

    protected override void Start()
    {
        _started = true;
        ShowSoundState();
    }

    // A switch on a panel shown again catches up with changes made while it was hidden.
    protected override void OnEnable()
    {
        if (_started) ShowSoundState();
    }

    /// <summary>The music and sound switches show the present state: music off swaps the image pairs, sound off greys.</summary>
    private void ShowSoundState()
    {
        if (Name != SoundButton && Name != MusicButton) return;
        var audio = MenuLookups.Audio();
        if (audio == null) return;
        if (Name == SoundButton) SoundButtons.ShowSound(this, audio);
        else if (ShowsMusicOff != audio.Musicmute)
        {
            SwapTexturePairs();
            Show(BasicTexture);
        }
    }

    protected override void OnPointerOver()
    {
        if (Ignored) return;
        var mark = GameObject.FindWithTag("GUI")?.GetComponent<UniqueSurvivor>();
        if (mark == null) return;
        mark.CursorOnGui = true;
        mark.LastTimeCursorOnGUI = Game.Time.Now;
    }

    protected override void OnPointerRelease() => Release();

    /// <summary>The release handler: the image, the click sound, then the button's action.</summary>
    public void Release()
    {
        if (Ignored) return;
        Show(HoverTexture);
        var audio = MenuLookups.Audio();
        var camera = GameObject.FindWithTag("MainCamera");
        if (audio == null || audio.Sounds.Count == 0 || camera == null)
        {
            Game.Log.Warning($"Button '{Name}' needs the manager's click sound and a main camera; nothing done.");
            return;
        }
        audio.Play(audio.Sounds[0], camera, 2f, 1f);
        ButtonTable.Run(this);
    }

    /// <summary>Asks for an interstitial when the pacing allows it.</summary>
    public void InvokeInterstital() => InterstitialPacing.Invoke(Game);

    public static Color Fade(Color color) => color.WithAlpha(64f / 255f);

    public static Color UnFade(Color color) => color.WithAlpha(128f / 255f);

    internal void Show(Texture? texture)
    {
        if (GetComponent<GuiTexture>() is { } picture) picture.Texture = texture;
    }

    /// <summary>The music button keeps the images of the current music state in its first pair.</summary>
    internal void SwapTexturePairs()
    {
        ShowsMusicOff = !ShowsMusicOff;
        (BasicTexture, AltBasicTexture) = (AltBasicTexture, BasicTexture);
        (HoverTexture, AltHoverTexture) = (AltHoverTexture, HoverTexture);
    }
}
