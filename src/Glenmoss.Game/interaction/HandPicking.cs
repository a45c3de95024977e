using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The hand's pointer picking: every frame it finds the prop under the pointer, and in the frame
/// a press begins it makes that prop act (the only caller of <see cref="ActionOnClick.Action"/>).
/// Taps act only while the level's interface (tagged "GUI") exists, and not while the game is paused.
/// </summary>
public partial class Hand
{
    public const string GuiTag = "GUI";
    public const string WoodGroupTag = "WoodGroup";

    protected override void Update()
    {
        PointedObject = Pick();
        if (!PressBegan(Game.Input) || GameObject.FindWithTag(GuiTag) == null || PauseMenu.IsPaused(Game)) return;
        if (PointedObject == null) return;
        Dispatch(PointedObject);
    }

    /// <summary>The main button went down this frame (on a touch screen: the first touch began).</summary>
    private static bool PressBegan(Input input)
        => input.PointerWentDown || (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began);

    /// <summary>The object under the pointer on layers 8, 11 and 16; a blocker counts as nothing.</summary>
    private GameObject? Pick()
    {
        var hit = PointerRay.Cast(Game, Game.Input.PointerPosition, PickLayers.TapMask);
        if (hit == null || hit.GameObject.Layer == PickLayers.Blocker) return null;
        return hit.GameObject;
    }

    private static void Dispatch(GameObject pointed)
    {
        var owner = Owner(pointed);
        // A member of a group, or a tappable part of a member (a wider tap area on a plank).
        var group = GroupOf(pointed) ?? (owner != null ? GroupOf(owner) : null);
        if (group != null)
        {
            // A tap on any member makes the whole group act, the parent first; a member that
            // fails ends the rest. The list is taken first, as actions may change the hierarchy.
            foreach (var member in group.GetComponentsInChildren<ActionOnClick>())
                if (!member.TryAction()) break;
            return;
        }
        owner?.GetComponent<ActionOnClick>()?.TryAction();
    }

    private static GameObject? GroupOf(GameObject member)
        => member.Transform.Parent?.GameObject is { Tag: WoodGroupTag } parent ? parent : null;

    /// <summary>
    /// The object whose action a hit makes act: the hit object itself, or for a tappable part its
    /// parent. A part may hang on a part (a trap leaf in a row of traps, whose hinge is the
    /// tappable part of the row): the action then sits on the first ancestor that is not a part.
    /// </summary>
    private static GameObject? Owner(GameObject pointed)
    {
        var owner = pointed;
        while (owner.Layer == PickLayers.TappablePart)
        {
            var parent = owner.Transform.Parent?.GameObject;
            if (parent == null) return null;
            owner = parent;
        }
        return owner;
    }
}
