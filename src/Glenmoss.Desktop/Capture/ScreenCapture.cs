using Raylib_cs;

namespace Glenmoss.Desktop.Capture;

/// <summary>
/// Screen captures asked for during a frame are taken when that frame's picture is complete (after
/// the last draw batch is flushed, before it is presented): the whole window as an 8-bit RGB PNG
/// without transparency. An existing file of the same path is replaced.
/// </summary>
internal sealed unsafe class ScreenCapture
{
    private readonly List<string> _pending = new();
    private readonly Action<string> _warn;

    public ScreenCapture(Action<string> warn) => _warn = warn;

    public int PendingCount => _pending.Count;

    public void Request(string pngPath) => _pending.Add(pngPath);

    /// <summary>Writes the pending captures; call with the frame complete in the back buffer.</summary>
    public void RunPending()
    {
        if (_pending.Count == 0) return;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0) { _warn("Screen capture failed: the picture could not be encoded."); return; }
            try
            {
                var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
                foreach (var path in _pending) Write(path, bytes);
            }
            finally { Raylib.MemFree(png); }
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
    }

    private void Write(string path, byte[] png)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Delete(path);
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Screen capture not saved to {path}: {e.Message}");
        }
    }
}
