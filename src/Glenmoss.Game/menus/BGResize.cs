using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Stretches a backdrop to the screen: its height stays 35 units, its width follows the aspect,
/// also after the window changes shape.
/// </summary>
public class BGResize : Behaviour
{
    public const float BaseWidth = 36.8f;
    public const float Height = 35f;

    /// <summary>The aspect (width ÷ height) last used.</summary>
    public float ratioy;

    private bool _sized;

    protected override void Start() => Resize();

    protected override void OnEnable()
    {
        if (_sized && ratioy != Game.Screen.Aspect) Resize();
    }

    protected override void Update()
    {
        if (ratioy != Game.Screen.Aspect) Resize();
    }

    private void Resize()
    {
        _sized = true;
        ratioy = Game.Screen.Aspect;
        Transform.LocalScale = new Vector3(ratioy * BaseWidth, Height, 0f);
    }
}
