namespace Glenmoss.Game;

/// <summary>The platform a build targets; the numbers are part of scene data.</summary>
public enum PlatformType
{
    IOs = 0,
    Web = 1,
    Android = 2,
}
