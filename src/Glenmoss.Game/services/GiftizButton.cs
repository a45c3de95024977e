using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The rewards button (a GUI texture) shows the picture of the rewards state and hides while the
/// state is invisible. The more-games button "GUITextureBuy" stands centred while it is hidden and
/// moves left to make room when it shows.
/// </summary>
public sealed class GiftizButton : Behaviour
{
    public const string BuyButtonName = "GUITextureBuy";
    public const float BuyXAlone = 0.5f;
    public const float BuyXBesideRewards = 0.38f;

    public Texture? m_textureInvisible;
    public Texture? m_textureNaked;
    public Texture? m_textureBadge;
    public Texture? m_textureWarning;

    protected override void Update()
    {
        var state = GiftizBinding.giftizButtonState;
        var (picture, shown, buyX) = state switch
        {
            GiftizButtonState.Naked => (m_textureNaked, true, BuyXBesideRewards),
            GiftizButtonState.Badge => (m_textureBadge, true, BuyXBesideRewards),
            GiftizButtonState.Warning => (m_textureWarning, true, BuyXBesideRewards),
            _ => (m_textureInvisible, false, BuyXAlone),
        };

        var gui = GetComponent<GuiTexture>();
        if (gui == null) return;
        gui.Texture = picture;
        gui.Enabled = shown;

        var buy = GameObject.Find(BuyButtonName);
        if (buy == null) return;
        var p = buy.Transform.Position;
        if (p.X != buyX) buy.Transform.Position = new Vector3(buyX, p.Y, 0f);
    }
}
