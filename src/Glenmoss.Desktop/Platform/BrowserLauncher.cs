using System.Diagnostics;

namespace Glenmoss.Desktop.Platform;

/// <summary>
/// Opens web addresses in the user's browser through xdg-open. The address is handed over as one
/// argument, never through a shell, and only http and https addresses are opened (xdg-open would
/// also run file and application links).
/// </summary>
public static class BrowserLauncher
{
    public static bool IsWebAddress(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
           && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
           && !string.IsNullOrEmpty(uri.Host);

    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static bool Open(string url)
    {
        if (!IsWebAddress(url)) return false;
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
