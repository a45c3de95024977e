/*
 * Follows a status text from GiftizListener through the static GiftizBinding.giftizButtonState to
 * what GiftizButton does in the next frame. The listener only sets the state; the button reads it
 * during a frame, picks its texture, shows or hides itself and moves the buy button. Each test
 * builds its own Rig, changes the state or the objects, and then runs at most one frame.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>The rewards client's button callback and the rewards button with its neighbour "GUITextureBuy".</summary>
public sealed class RewardsButtonTests
{
    /// <summary>
    /// The tests compare pictures by these names, so the four must stay different.
    /// </summary>
    private static readonly Texture Invisible = new("giftiz invisible"), Naked = new("giftiz naked"),
        Badge = new("giftiz badge"), Warning = new("giftiz warning");

    /// <summary>
    /// Builds the scene but runs no frame, so a test can still change the state or the positions
    /// before the button's first update.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Game = new HeadlessGame(componentAssemblies: new[] { typeof(SceneParam).Assembly });
            var button = new GameObject("GUITextureGiftiz");
            button.Transform.Position = new Vector3(0.62f, 0.2f, 1f);
            Gui = button.AddComponent<GuiTexture>();
            Button = button.AddComponent<GiftizButton>();
            (Button.m_textureInvisible, Button.m_textureNaked, Button.m_textureBadge, Button.m_textureWarning) = (Invisible, Naked, Badge, Warning);
            Listener = new GameObject("GiftizListener").AddComponent<GiftizListener>();
            // Takes the name from GiftizButton's own constant, by which the button is to find its
            // neighbour.
            Buy = new GameObject(GiftizButton.BuyButtonName);
            // The z of 2 is a marker: a move puts the object on z 0, so a z still at 2 shows that
            // it was not moved.
            Buy.Transform.Position = new Vector3(0.5f, 0.2f, 2f);
        }

        public HeadlessGame Game { get; }
        public GuiTexture Gui { get; }
        public GiftizButton Button { get; }
        public GiftizListener Listener { get; }
        public GameObject Buy { get; }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData("ButtonInvisible", GiftizButtonState.Invisible)]
    [InlineData("ButtonNaked", GiftizButtonState.Naked)]
    [InlineData("ButtonBadge", GiftizButtonState.Badge)]
    [InlineData("ButtonWarning", GiftizButtonState.Warning)]
    public void Each_status_text_sets_its_state(string text, GiftizButtonState state)
    {
        using var rig = new Rig();
        // Begins in a state other than the expected one, so a callback that does nothing fails in
        // all four cases, "ButtonInvisible" included.
        GiftizBinding.giftizButtonState = state == GiftizButtonState.Invisible ? GiftizButtonState.Warning : GiftizButtonState.Invisible;
        rig.Listener.buttonNeedsUpdate(text);
        Assert.Equal(state, GiftizBinding.giftizButtonState);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("buttonbadge")]
    [InlineData("ButtonBadge ")]
    public void Any_other_status_changes_nothing(string? text)
    {
        using var rig = new Rig();
        // Naked is neither the starting state nor the one the near misses resemble. The last two
        // texts show that case and trailing spaces count.
        GiftizBinding.giftizButtonState = GiftizButtonState.Naked;
        rig.Listener.buttonNeedsUpdate(text);
        Assert.Equal(GiftizButtonState.Naked, GiftizBinding.giftizButtonState);
    }

    [Fact]
    public void The_state_starts_invisible()
    {
        using var rig = new Rig();
        Assert.Equal(GiftizButtonState.Invisible, GiftizBinding.giftizButtonState);
    }

    /// <summary>
    /// Status, picture name, whether the button is visible, and the x of the buy button: 0.5 while
    /// the rewards button is hidden, 0.38 while it is shown.
    /// </summary>
    public static TheoryData<string, string, bool, float> Shown => new()
    {
        { "ButtonInvisible", "giftiz invisible", false, 0.5f },
        { "ButtonNaked", "giftiz naked", true, 0.38f },
        { "ButtonBadge", "giftiz badge", true, 0.38f },
        { "ButtonWarning", "giftiz warning", true, 0.38f },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void On_the_next_frame_the_button_shows_its_picture_and_the_buy_button_moves(string status, string picture, bool enabled, float buyX)
    {
        using var rig = new Rig();
        // The rig puts the buy button at 0.5, already the target for the invisible state. Starting
        // from 0.38 forces a move, so that z 0 can be expected here too.
        if (status == "ButtonInvisible") rig.Buy.Transform.Position = new Vector3(0.38f, 0.2f, 2f);
        rig.Listener.buttonNeedsUpdate(status);
        rig.Game.Frame();

        Assert.Equal(picture, rig.Gui.Texture?.Name);
        Assert.Equal(enabled, rig.Gui.Enabled);
        // Moved to the target x, keeping its y, onto z 0.
        Assert.Equal(new Vector3(buyX, 0.2f, 0f), rig.Buy.Transform.Position);
    }

    [Fact]
    public void The_buy_button_is_left_alone_when_it_already_stands_at_the_target()
    {
        using var rig = new Rig();
        rig.Buy.Transform.Position = new Vector3(0.5f, 0.2f, 2f);
        rig.Game.Frame();
        // The state is still invisible, whose target x is 0.5. The z of 2 is the proof, since a
        // move to the same x would have set it to 0.
        Assert.Equal(new Vector3(0.5f, 0.2f, 2f), rig.Buy.Transform.Position);
    }

    [Fact]
    public void Without_a_buy_button_the_rewards_button_still_follows_the_state()
    {
        using var rig = new Rig();
        // Removed before the first frame, so the button never sees its neighbour.
        GameObject.DestroyImmediate(rig.Buy);
        GiftizBinding.giftizButtonState = GiftizButtonState.Badge;
        rig.Game.Frame();
        Assert.Equal("giftiz badge", rig.Gui.Texture?.Name);
        Assert.True(rig.Gui.Enabled);
    }
}
