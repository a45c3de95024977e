using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A notice on the world menu, shown for a moment when a level button leads to a level that is
/// not in the game yet. Its text comes from the text table ("coming").
/// </summary>
public class ComingSoon : Behaviour
{
    public float ShowSeconds = 2f;

    private float _hideAt = float.NegativeInfinity;

    public bool Shown => GetComponent<GuiText>() is { Enabled: true };

    protected override void Start() => SetShown(false);

    public void Show()
    {
        _hideAt = World.Time.Now + ShowSeconds;
        SetShown(true);
    }

    protected override void Update()
    {
        if (Shown && World.Time.Now > _hideAt) SetShown(false);
    }

    private void SetShown(bool shown)
    {
        if (GetComponent<GuiText>() is { } text) text.Enabled = shown;
    }

    /// <summary>Shows the scene's notice, if it has one.</summary>
    public static void ShowInScene() => GameObject.FindObjectOfType<ComingSoon>()?.Show();
}
