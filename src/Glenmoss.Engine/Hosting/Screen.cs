namespace Glenmoss.Engine;

/// <summary>The screen (window) size in pixels.</summary>
public sealed class Screen
{
    private readonly IHost _host;
    internal Screen(IHost host) => _host = host;
    public int Width => Math.Max(1, _host.ScreenWidth);
    public int Height => Math.Max(1, _host.ScreenHeight);
    public float Aspect => Width / (float)Height;
}
