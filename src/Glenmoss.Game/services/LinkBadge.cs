using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A badge on a link button that hides once its link has been used (its key reads 1). It checks
/// when the scene starts, and again when the link reports a first use through the class-wide flag:
/// the first badge whose frame step sees the flag clears it and re-checks.
/// </summary>
public abstract class LinkBadge : Behaviour
{
    /// <summary>The key that the link sets to 1 on its first use.</summary>
    protected abstract string Key { get; }

    /// <summary>The class-wide flag of the badge's own class.</summary>
    protected abstract bool Pending { get; set; }

    protected override void Start() => check();

    protected override void Update()
    {
        if (!Pending) return;
        Pending = false;
        check();
    }

    /// <summary>Hides the own object when the link has been used.</summary>
    public void check()
    {
        if (Game.Store.GetInt(Key, 0) == 1) GameObject.SetActive(false);
    }

    /// <summary>A per-runtime home for a class-wide flag.</summary>
    protected internal sealed class Flag<TBadge> where TBadge : LinkBadge
    {
        public bool Value;
        public static Flag<TBadge> Current => Runtime.Current.Service(() => new Flag<TBadge>());
    }
}
