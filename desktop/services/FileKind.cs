using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// Tells a plain file from a link, a folder, a pipe or a device without opening it: opening a pipe waits for a writer,
/// and a device may never end.
/// </summary>
internal static unsafe class FileKind
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int StatusBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Status = FindStatus();

    /// <summary>Whether the path names a regular file itself, not through a link; its size when it does.</summary>
    public static bool IsRegularFile(string path, out long size)
    {
        size = 0;
        if (Status is not null)
        {
            byte* status = stackalloc byte[StatusBytes];
            byte[] name = [.. System.Text.Encoding.UTF8.GetBytes(path), 0];
            fixed (byte* pathBytes = name)
            {
                if (Status(CurrentFolder, pathBytes, DoNotFollowLinks, WantTypeAndSize, status) != 0)
                    return false;
            }

            size = *(long*)(status + SizeOffset);
            return (*(ushort*)(status + ModeOffset) & TypeBits) == RegularFile;
        }

        var file = new FileInfo(path);
        const FileAttributes NotPlain = FileAttributes.Device | FileAttributes.ReparsePoint;
        if (!file.Exists || file.LinkTarget is not null || (file.Attributes & NotPlain) != 0)
            return false;
        size = file.Length;
        return true;
    }

    /// <summary>What stands at the path instead, in words, for a log.</summary>
    public static string Describe(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
            return $"it is a link to {target}, not a file";
        return Directory.Exists(path) ? "it is a folder, not a file" : "it is a pipe or a device, not a file";
    }

    /// <summary>The system's own call, which describes the same thing on every processor; null where there is none.</summary>
    private static delegate* unmanaged<int, byte*, int, uint, byte*, int> FindStatus() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "statx", out nint found)
            ? (delegate* unmanaged<int, byte*, int, uint, byte*, int>)found
            : null;
}
