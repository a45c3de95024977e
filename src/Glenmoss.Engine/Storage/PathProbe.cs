using System.Runtime.InteropServices;

namespace Glenmoss.Engine;

internal enum PathKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A FIFO, a device or a socket: opening or reading one can block or never end.</summary>
    Special,
}

/// <summary>
/// What a path is, without opening it (opening a FIFO blocks until a writer comes). .NET has no
/// managed call that tells a FIFO or a device from a file, so on Linux this asks statx, whose
/// record has one layout on every architecture; elsewhere it falls back on what .NET can tell.
/// </summary>
internal static partial class PathProbe
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    public static (PathKind Kind, long Size) Probe(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ProbeLinux(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library without statx: the managed view below.
            }
        }
        if (Directory.Exists(path))
            return (PathKind.Folder, 0);
        var info = new FileInfo(path);
        return info.Exists ? (PathKind.RegularFile, info.Length) : (PathKind.Missing, 0);
    }

    private static (PathKind, long) ProbeLinux(string path)
    {
        var record = new byte[RecordSize];
        if (Statx(AtCurrentFolder, path, 0, WantTypeAndSize, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder)
                return (PathKind.Missing, 0);
            throw new IOException($"'{path}' cannot be examined (error {error})");
        }
        // The record is in the machine's own byte order.
        var type = MemoryMarshal.Read<ushort>(record.AsSpan(ModeOffset)) & TypeMask;
        var size = MemoryMarshal.Read<long>(record.AsSpan(SizeOffset));
        return type switch
        {
            RegularType => (PathKind.RegularFile, size),
            FolderType => (PathKind.Folder, 0),
            _ => (PathKind.Special, 0),
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] record);
}
