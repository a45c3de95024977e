/*
 * Both the outlets and the plates go round a cycle of three, so three complete runs restore the
 * starting layout. The steps run in a fixed order, and the first to fail returns false without
 * undoing earlier ones.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The SorterSwitch action: turns the sorter's kind-to-outlet assignment one step and moves the
/// three arrow plates one place with it.
/// </summary>
internal static class SorterTurn
{
    public static bool Run(ActionOnClick action)
    {
        var sorter = SceneParts.Component<AcornSorter>(action, action.GameObject);
        if (sorter == null) return false;
        if (!action.Sound(0, 1f, 1f)) return false;

        // Outlets A, B, C become B, C, A; the first is held because the next line overwrites it.
        var first = sorter.FirstGameObject;
        sorter.FirstGameObject = sorter.SecondGameObject;
        sorter.SecondGameObject = sorter.ThirdGameObject;
        sorter.ThirdGameObject = first;

        var yellow = SceneParts.Child(action, action.GameObject, "VignetteFleche_Jaune")?.Transform;
        var blue = SceneParts.Child(action, action.GameObject, "VignetteFleche_Bleu")?.Transform;
        var red = SceneParts.Child(action, action.GameObject, "VignetteFleche_Rouge")?.Transform;
        if (yellow == null || blue == null || red == null) return false;

        // Yellow takes blue's place and blue takes red's, so yellow's old place is saved for red.
        var (yellowRotation, yellowPosition) = (yellow.Rotation, yellow.Position);
        yellow.Rotation = blue.Rotation;
        yellow.Position = blue.Position;
        blue.Rotation = red.Rotation;
        blue.Position = red.Position;
        red.Rotation = yellowRotation;
        red.Position = yellowPosition;

        var upright = System.Numerics.Quaternion.Identity;
        // Positions are read after the move, so each effect appears at its plate's new place.
        return action.Effect(1, yellow.Position, upright)
            && action.Effect(2, blue.Position, upright)
            && action.Effect(0, red.Position, upright);
    }
}
