using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Labels a level button with its number and locks it when the level is not open yet: the best
/// level won in the world is below the one before it, or the world itself is still closed
/// (worlds 1 and 4 are always open). The labels shrink once, on the first frame.
/// </summary>
public class LevelCheck : Behaviour
{
    public const float LabelShrink = 0.82f;

    public int Level;
    public int World;
    public Font? DisabledFont;
    public Font? DisabledFontLit;
    public bool FontScaleOk;

    /// <summary>Label colour of an open level.</summary>
    public static Color EnableColor = new(8f / 255f, 8f / 255f, 8f / 255f, 98f / 255f);
    /// <summary>Label colour of a locked level.</summary>
    public static Color DisableColor = new(8f / 255f, 8f / 255f, 8f / 255f, 38f / 255f);

    protected override void Start()
    {
        var labels = GetComponentsInChildren<GuiText>();
        foreach (var label in labels) label.Text = Level.ToString(CultureInfo.InvariantCulture);
        bool locked = IsLocked(Game.Store, World, Level);
        if (locked)
        {
            var button = GetComponent<ClicOnGUITexture>();
            if (button == null) return;
            button.Disable = true;
        }
        foreach (var label in labels) label.Color = locked ? DisableColor : EnableColor;
    }

    protected override void Update()
    {
        if (FontScaleOk) return;
        foreach (var label in GetComponentsInChildren<GuiText>()) label.Transform.LocalScale *= LabelShrink;
        FontScaleOk = true;
    }

    /// <summary>A level is locked below one past the best won level, and in a closed world.</summary>
    public static bool IsLocked(KeyValueStore store, int world, int level)
        => store.GetInt(ProgressKeys.World(world)) < level - 1
           || (!WorldAlwaysOpen(world) && store.GetInt(ProgressKeys.WorldUnlocked(world)) == 0);

    /// <summary>Worlds 1 and 4 need no unlock flag.</summary>
    public static bool WorldAlwaysOpen(int world) => world is 1 or 4;
}
