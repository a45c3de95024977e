namespace Glenmoss.Engine;

/// <summary>The screen (window) size in pixels.</summary>
public sealed class Screen
{
    private readonly IHost _host;
    internal Screen(IHost host) => _host = host;
    public int Width => Math.Max(1, Fixed?.Width ?? _host.ScreenWidth);
    public int Height => Math.Max(1, Fixed?.Height ?? _host.ScreenHeight);

    /// <summary>
    /// While set, the size the game sees whatever the window's: a replayed play sees the size its
    /// solution was checked at, since some props move by the pixel.
    /// </summary>
    public (int Width, int Height)? Fixed { get; set; }
    public float Aspect => Width / (float)Height;
}
