using Glenmoss.Desktop.Platform;

namespace Glenmoss.Desktop.Tests.Support;

/// <summary>A test that needs a display: it runs under a private Xvfb, and is skipped only where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbServer.FindExecutable() == null)
            Skip = "Xvfb is not installed: install the Debian package xvfb to run the window tests.";
    }
}
