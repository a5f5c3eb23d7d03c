namespace Kestrel.Desktop;

/// <summary>One entry of a folder as the system describes it. Device and inode are 0 where the system does not tell.</summary>
internal readonly record struct FileStatus(bool IsRegular, long Size, ulong Device, ulong Inode, uint Links)
{
    /// <summary>Whether two descriptions are of one and the same file; where the system does not tell, they are.</summary>
    public bool IsSameFileAs(FileStatus other) =>
        Inode == 0 || other.Inode == 0 || (Device, Inode) == (other.Device, other.Inode);
}
