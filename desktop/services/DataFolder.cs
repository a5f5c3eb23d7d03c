namespace Kestrel.Desktop;

/// <summary>
/// The folder of the user's files, made ready before play: locked, tidied of what a kill left, and proved writable, so that
/// no progress is played for that could not be kept.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly bool isNew;
    private FolderLock? folderLock;

    private DataFolder(string path, bool isNew, FolderLock folderLock) =>
        (Path, this.isNew, this.folderLock) = (path, isNew, folderLock);

    public string Path { get; }

    /// <exception cref="StartException">The folder cannot be locked, or progress cannot be written in it.</exception>
    public static DataFolder Open(string path)
    {
        bool isNew = !System.IO.Path.Exists(path);
        var folder = new DataFolder(path, isNew, FolderLock.Take(path));
        try
        {
            folder.ProveWritable();
            return folder;
        }
        catch
        {
            folder.Refused();
            throw;
        }
    }

    /// <summary>Takes back a folder that this start made, when the start goes no further.</summary>
    public void Refused()
    {
        Dispose();
        if (!isNew)
            return;
        try
        {
            File.Delete(System.IO.Path.Combine(Path, FolderLock.FileName));
            Directory.Delete(Path);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // Something else was put there meanwhile; it stays.
        }
    }

    public void Dispose()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    /// <summary>Writes, flushes and removes the file that every save is written to first, which a kill may have left.</summary>
    private void ProveWritable()
    {
        string preferences = System.IO.Path.Combine(Path, PreferenceFile.FileName);
        string spare = preferences + ".tmp";
        if (Directory.Exists(preferences))
            throw Unsaved($"{PreferenceFile.FileName} there is a folder");
        if (Directory.Exists(spare))
            throw Unsaved($"{System.IO.Path.GetFileName(spare)} there is a folder");

        try
        {
            PreferenceFile.Clear(spare);
            using (var file = new FileStream(spare, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write("{}"u8);
                file.Flush(flushToDisk: true);
            }

            File.Delete(spare);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw Unsaved(error.Reason());
        }
    }

    private StartException Unsaved(string reason) => new($"Progress cannot be saved in {Path}: {reason}.");
}
