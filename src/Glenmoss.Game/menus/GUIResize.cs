using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Sizes a GUI texture from the screen's aspect so it keeps its proportions: the height in
/// viewport units is multiplied by the aspect, so width and height both follow the screen width.
/// Whenever the window changes shape it sizes again, as a fresh start at that size would.
/// </summary>
public class GUIResize : Behaviour
{
    public float TextureWidth;
    public float TextureHeigth;
    public float sizeratio;
    public bool InvertX;
    public bool InvertY;
    /// <summary>The aspect (width ÷ height) last used.</summary>
    public float ratio;

    private bool _sized;

    protected override void Start() => Refresh();

    // A hidden panel misses the frames of a resize; it catches up when shown again.
    protected override void OnEnable()
    {
        if (_sized) FollowScreen();
    }

    protected override void Update() => FollowScreen();

    public void Refresh()
    {
        _sized = true;
        ratio = Game.Screen.Aspect;
        var scale = new Vector3(TextureWidth * sizeratio, sizeratio * TextureHeigth * ratio, 0f);
        if (InvertX) scale = new Vector3(-scale.X, scale.Y, 0f);
        if (InvertY) scale = new Vector3(scale.X, -scale.Y, 0f);
        Transform.LocalScale = scale;
    }

    private void FollowScreen()
    {
        if (ratio == Game.Screen.Aspect) return;
        Refresh();
        // Animations that remembered the old size take the new one as their rest size.
        GetComponent<GUIPulse>()?.Relayout();
        GetComponent<AlphaStart>()?.Relayout();
    }
}
