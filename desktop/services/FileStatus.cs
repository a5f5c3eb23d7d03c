namespace Kestrel.Desktop;

/// <summary>One entry of a folder as the system describes it. Device and inode are 0 where the system does not tell.</summary>
internal readonly record struct FileStatus(
    bool IsRegular, long Size, ulong Device, ulong Inode, uint Links, bool IsFolder = false)
{
    /// <summary>What the file is instead of a regular file of its own, in words, for a log; null when it is one.</summary>
    public string? Flaw => IsRegular && Links <= 1 ? null
        : IsRegular ? $"it is one of {Links} names of one file, not a file of its own"
        : IsFolder ? "it is a folder, not a file"
        : "it is a pipe or a device, not a file";

    /// <summary>Whether two descriptions are of one and the same file; where the system does not tell, they are.</summary>
    public bool IsSameFileAs(FileStatus other) =>
        Inode == 0 || other.Inode == 0 || (Device, Inode) == (other.Device, other.Inode);
}
