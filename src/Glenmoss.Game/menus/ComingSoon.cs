using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A notice on the world menu, shown for a moment when a level button leads to a level that is
/// not in the game yet: every GUI element on its object and below it shows.
/// </summary>
public class ComingSoon : Behaviour
{
    public float ShowSeconds = 2f;

    private float _hideAt = float.NegativeInfinity;

    public bool Shown { get; private set; }

    protected override void Start() => SetShown(false);

    public void Show()
    {
        _hideAt = Game.Time.Now + ShowSeconds;
        SetShown(true);
    }

    protected override void Update()
    {
        if (Shown && Game.Time.Now > _hideAt) SetShown(false);
    }

    private void SetShown(bool shown)
    {
        Shown = shown;
        foreach (var picture in GetComponentsInChildren<GuiTexture>()) picture.Enabled = shown;
        foreach (var text in GetComponentsInChildren<GuiText>()) text.Enabled = shown;
    }

    /// <summary>Shows the scene's notice, if it has one.</summary>
    public static void ShowInScene() => GameObject.FindObjectOfType<ComingSoon>()?.Show();
}
