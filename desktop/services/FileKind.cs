using Microsoft.Win32.SafeHandles;

namespace Kestrel.Desktop;

/// <summary>
/// Tells a plain file from a link, a folder, a pipe or a device without opening it: opening a pipe waits for a writer,
/// and a device may never end. An open file is told apart from whatever stands at its name meanwhile.
/// </summary>
internal static unsafe class FileKind
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const int TheOpenFileItself = 0x1000;
    private const uint WantTypeLinksInodeAndSize = 0x1 | 0x4 | 0x100 | 0x200;
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;
    private const int StatusBytes = 256;
    private const int LinksOffset = 16;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int SizeOffset = 40;
    private const int DeviceOffset = 136;

    /// <summary>The system's own call, which lays out what it tells alike on every processor; null where there is none.</summary>
    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Status =
        (delegate* unmanaged<int, byte*, int, uint, byte*, int>)SystemCalls.Find("statx");

    /// <summary>Whether an open file can be told apart from what stands at its name.</summary>
    public static bool CanTellOpenFiles => Status is not null;

    /// <summary>Whether the path names a regular file itself, not through a link; its size when it does.</summary>
    public static bool IsRegularFile(string path, out long size)
    {
        FileStatus? status = Of(path);
        size = status?.Size ?? 0;
        return status is { IsRegular: true };
    }

    /// <summary>Whether anything stands at the path, a dangling link included.</summary>
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>What stands at the path itself, not through a link; null when nothing does.</summary>
    public static FileStatus? Of(string path)
    {
        if (Status is null)
            return Described(new FileInfo(path));

        byte[] name = [.. System.Text.Encoding.UTF8.GetBytes(path), 0];
        fixed (byte* pathBytes = name)
            return Ask(CurrentFolder, pathBytes, DoNotFollowLinks);
    }

    /// <summary>The open file, wherever its name has gone; null where the system cannot tell.</summary>
    public static FileStatus? Of(SafeFileHandle file)
    {
        if (Status is null)
            return null;

        byte nothing = 0;
        bool added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return Ask((int)file.DangerousGetHandle(), &nothing, TheOpenFileItself);
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    /// <summary>What stands at the path instead, in words, for a log.</summary>
    public static string Describe(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
            return $"it is a link to {target}, not a file";
        return Directory.Exists(path) ? "it is a folder, not a file" : "it is a pipe or a device, not a file";
    }

    private static FileStatus? Ask(int folder, byte* name, int flags)
    {
        byte* status = stackalloc byte[StatusBytes];
        if (Status(folder, name, flags, WantTypeLinksInodeAndSize, status) != 0)
            return null;
        ulong device = ((ulong)*(uint*)(status + DeviceOffset) << 32) | *(uint*)(status + DeviceOffset + 4);
        int type = *(ushort*)(status + ModeOffset) & TypeBits;
        long size = *(long*)(status + SizeOffset);
        ulong inode = *(ulong*)(status + InodeOffset);
        return new FileStatus(type == RegularFile, size, device, inode, *(uint*)(status + LinksOffset), type == Folder);
    }

    private static FileStatus? Described(FileInfo file)
    {
        if (!file.Exists && file.LinkTarget is null)
            return Directory.Exists(file.FullName) ? new FileStatus(false, 0, 0, 0, 1, IsFolder: true) : null;
        const FileAttributes NotPlain = FileAttributes.Device | FileAttributes.ReparsePoint;
        bool isRegular = file.Exists && file.LinkTarget is null && (file.Attributes & NotPlain) == 0;
        return new FileStatus(isRegular, isRegular ? file.Length : 0, 0, 0, 1);
    }
}
