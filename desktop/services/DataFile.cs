using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kestrel.Desktop;

/// <summary>
/// The one way in which a name in the data folder is opened. The name is opened once, never through a link and never
/// waiting on a pipe or a device, and then the open file itself is judged: only a regular file with no other name is used.
/// Whatever else was opened is closed unread and unwritten, and the caller is told what it was, to move it aside. Nothing
/// is looked at first and opened after, for another process may swap the name in between.
/// </summary>
internal static unsafe class DataFile
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Exclusive = 0x80;
    private const int NoTerminal = 0x100;
    private const int Append = 0x400;
    private const int NoWaiting = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchEntry = 2;
    private const int NoReader = 6;
    private const int Denied = 13;
    private const int Exists = 17;
    private const int IsAFolder = 21;
    private const int TooManyLinks = 40;
    private const int Busy = 11;
    private const int LockExclusively = 2;
    private const int LockWithoutWaiting = 4;
    private const int UserMayReadAndWrite = 0x1B6;

    private static readonly delegate* unmanaged<byte*, int, int, int> OpenCall =
        (delegate* unmanaged<byte*, int, int, int>)SystemCalls.Find("open");

    private static readonly delegate* unmanaged<int, int, int> LockCall = (delegate* unmanaged<int, int, int>)SystemCalls.Find("flock");

    /// <summary>What a name is opened for.</summary>
    public enum Use
    {
        /// <summary>Reading what stands there; nothing is made.</summary>
        Read,

        /// <summary>Adding lines at the end, made when missing.</summary>
        Append,

        /// <summary>Writing a new file where nothing stands.</summary>
        CreateNew,

        /// <summary>Locking against a second copy, made when missing.</summary>
        Lock,

        /// <summary>Locking a folder itself, through a link where its name is one.</summary>
        Folder,
    }

    /// <summary>Whether the system opens names as this class promises; elsewhere the name is looked at just before.</summary>
    public static bool IsExact => OpenCall is not null && FileKind.CanTellOpenFiles;

    /// <summary>
    /// The open regular file; null with <paramref name="flaw"/> in words when something else stands at the name, and null
    /// without one when nothing does and nothing was to be made.
    /// </summary>
    /// <exception cref="IOException">The name cannot be opened, for a reason other than what stands there.</exception>
    /// <exception cref="UnauthorizedAccessException">Permission is denied.</exception>
    public static SafeFileHandle? Open(string path, Use use, out string? flaw, out FileStatus status)
    {
        (flaw, status) = (null, default);
        SafeFileHandle? handle = IsExact ? OpenExactly(path, use, out flaw) : OpenAfterALook(path, use, out flaw);
        if (handle is null)
            return null;

        FileStatus? opened = FileKind.Of(handle);
        if (use == Use.Folder)
        {
            status = opened ?? default;
            return handle;
        }

        if (opened is { Flaw: { } what })
        {
            handle.Dispose();
            flaw = what;
            return null;
        }

        status = opened ?? new FileStatus(true, RandomAccess.GetLength(handle), 0, 0, 1);
        return handle;
    }

    /// <summary>Opens a regular file for reading, or returns null with the flaw; null without one where nothing is.</summary>
    public static FileStream? Read(string path, out string? flaw)
    {
        SafeFileHandle? handle = Open(path, Use.Read, out flaw, out _);
        return handle is null ? null : new FileStream(handle, FileAccess.Read);
    }

    /// <summary>Makes a new file where nothing stands; what stands there, a link or a pipe included, is removed first.</summary>
    public static FileStream CreateNew(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                SafeFileHandle? handle = Open(path, Use.CreateNew, out string? flaw, out _);
                if (handle is not null)
                    return new FileStream(handle, FileAccess.Write);
                throw new IOException(flaw ?? "it cannot be made");
            }
            catch (IOException) when (attempt == 0 && FileKind.Exists(path) && !IsFolder(path))
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>Locks the open file against every other copy; false where another holds it.</summary>
    public static bool TryLock(SafeFileHandle file)
    {
        if (LockCall is null)
            return true;
        bool added = false;
        file.DangerousAddRef(ref added);
        try
        {
            if (LockCall((int)file.DangerousGetHandle(), LockExclusively | LockWithoutWaiting) == 0)
                return true;
            int error = Marshal.GetLastSystemError();
            return error == Busy ? false : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    private static bool IsFolder(string path) => FileKind.Of(path) is { IsFolder: true };

    private static SafeFileHandle? OpenExactly(string path, Use use, out string? flaw)
    {
        flaw = null;
        int flags = (use == Use.Folder ? OnlyAFolder : NoFollowing) | NoWaiting | NoTerminal | CloseOnExec | use switch
        {
            Use.Read or Use.Folder => ReadOnly,
            Use.Append => WriteOnly | Append | Create,
            Use.CreateNew => WriteOnly | Create | Exclusive,
            _ => ReadOnly | Create,
        };

        byte[] name = [.. System.Text.Encoding.UTF8.GetBytes(path), 0];
        int descriptor;
        fixed (byte* pathBytes = name)
            descriptor = OpenCall(pathBytes, flags, UserMayReadAndWrite);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);

        int error = Marshal.GetLastSystemError();
        switch (error)
        {
            case NoSuchEntry when use == Use.Read:
                return null;
            case TooManyLinks:
                flaw = FileKind.Describe(path);
                return null;
            case NoReader:
                flaw = "it is a pipe or a device, not a file";
                return null;
            case IsAFolder:
                flaw = "it is a folder, not a file";
                return null;
            case Exists when use == Use.CreateNew:
                throw new IOException("something else stands there");
            case Denied:
                throw new UnauthorizedAccessException();
            case NoSuchEntry:
                throw new FileNotFoundException(Marshal.GetPInvokeErrorMessage(error));
            default:
                throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
    }

    /// <summary>Where the system cannot open a name as promised, the name is looked at just before it is opened.</summary>
    private static SafeFileHandle? OpenAfterALook(string path, Use use, out string? flaw)
    {
        flaw = null;
        if (use == Use.Folder)
            return null;
        FileStatus? there = FileKind.Of(path);
        if (there is null && use == Use.Read)
            return null;
        if (there is { Flaw: { } what })
        {
            flaw = new FileInfo(path).LinkTarget is not null ? FileKind.Describe(path) : what;
            return null;
        }

        (FileMode mode, FileAccess access) = use switch
        {
            Use.Read => (FileMode.Open, FileAccess.Read),
            Use.Append => (FileMode.Append, FileAccess.Write),
            Use.CreateNew => (FileMode.CreateNew, FileAccess.Write),
            _ => (FileMode.OpenOrCreate, FileAccess.Read),
        };
        FileShare share = use is Use.Lock or Use.CreateNew ? FileShare.None : FileShare.ReadWrite | FileShare.Delete;
        return File.OpenHandle(path, mode, access, share);
    }

    /// <summary>The flag that refuses a link, which differs between processors.</summary>
    private static int NoFollowing => IsArm ? 0x8000 : 0x20000;

    /// <summary>The flag that opens nothing but a folder.</summary>
    private static int OnlyAFolder => IsArm ? 0x4000 : 0x10000;

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
}
