/*
 * Places each game object in a tree and computes its world pose on demand. Only local position,
 * rotation and scale are stored; the world getters recurse up through the parents and cache
 * nothing, so moving a parent moves its whole subtree at once, and reads cost more the deeper the
 * object sits. World setters convert the value into the parent's space and go through the local
 * setters, which bump the revision. SetParent and DetachForDestroy change the tree, and
 * SceneObjects walks it to register, look up and destroy objects.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with ordered children.
/// World values are computed through the parent chain (scale is the usual "lossy" product).
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    /// <summary>
    /// Kept in step with each child's _parent. SetParent appends, so this is attachment order,
    /// which DepthFirst and the persistent lookups follow.
    /// </summary>
    private readonly List<Transform> _children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;

    /// <summary>Bumped on every change of this transform's own local values or parent.</summary>
    public int Revision { get; private set; }

    public Transform? Parent => _parent;
    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>First direct child with the given name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>
    /// Counts the transform itself as its own child, which SetParent relies on to refuse
    /// self-parenting.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Revision++; } }
    /// <summary>
    /// Normalized on each write, so repeated Rotate calls don't let rounding errors build up.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Revision++; } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Revision++; } }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// A per-axis product that ignores rotation between levels, so a turned child of an unevenly
    /// scaled parent is never sheared.
    /// </summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 TransformVector(Vector3 local) => Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order: offset, rotation, then scale. With position
    /// (10,0,0), no rotation and scale 2, world (14,0,0) gives local (2,0,0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return SafeDivide(p, LossyScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// An axis with zero scale gives 0 instead of infinity or NaN, which would otherwise spread
    /// into stored local values.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 v, Vector3 s)
        => new(s.X == 0 ? 0 : v.X / s.X, s.Y == 0 ? 0 : v.Y / s.Y, s.Z == 0 ? 0 : v.Z / s.Z);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
        => Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles (degrees), about the local axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        // The right-hand factor applies first: q on the right turns about the object's own axes, q
        // on the left about the world's.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        // Swings the offset from the point, then turns the object by the same angle. Half a turn
        // about Y around (1,0,0) takes (3,0,0) to (-1,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return; // looking at itself: keep the current rotation
        Rotation = Rotations.LookRotation(forward, up);
    }
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Re-parents; with keepWorld the world pose stays, otherwise the local values stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        // Read before the parent changes, because these getters and the active state depend on the
        // old chain.
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of world scale 2 is stored as 3.
            LocalScale = SafeDivide(scale, ps);
        }
        // Needed when keepWorld is false, as no setter has then run to bump it.
        Revision++;
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// Called by DestroyNow after the components were told of their removal; the object's own
    /// children stay attached.
    /// </summary>
    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    public IEnumerable<Transform> DepthFirst()
    {
        yield return this;
        // Iterates a copy, so callers may re-parent or detach children during the walk.
        foreach (var c in _children.ToArray())
            foreach (var d in c.DepthFirst()) yield return d;
    }

    public override string ToString() => $"Transform({Name})";
}

public enum Space { Self, World }
