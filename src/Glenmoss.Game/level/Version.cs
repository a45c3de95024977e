using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The build edition, carried by the manager object.</summary>
public class Version : Behaviour
{
    public PlatformType Platform = PlatformType.IOs;

    /// <summary>Every build is the free edition, whatever a scene stores.</summary>
    public bool Free = true;

    protected override void Awake() => Free = true;
}
