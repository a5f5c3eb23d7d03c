namespace Kestrel.Desktop;

/// <summary>
/// The folder of the user's files, made ready before play: locked, tidied of what a kill left, and proved writable, so that
/// no progress is played for that could not be kept.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The folders that this start made, the deepest first.</summary>
    private readonly string[] made;
    private FolderLock? folderLock;

    private DataFolder(string path, string[] made, FolderLock folderLock) =>
        (Path, this.made, this.folderLock) = (path, made, folderLock);

    public string Path { get; }

    /// <summary>Held until the folder is disposed.</summary>
    public FolderLock Lock => folderLock ?? throw new ObjectDisposedException(nameof(DataFolder));

    /// <exception cref="StartException">The folder cannot be locked, or progress cannot be written in it.</exception>
    public static DataFolder Open(string path)
    {
        string[] missing = Missing(path);
        FolderLock folderLock;
        try
        {
            folderLock = FolderLock.Take(path);
        }
        catch (StartException)
        {
            TakeBack(path, missing);
            throw;
        }

        var folder = new DataFolder(path, missing, folderLock);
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

    /// <summary>Takes back the folders that this start made, when the start goes no further.</summary>
    public void Refused()
    {
        Dispose();
        TakeBack(Path, made);
    }

    public void Dispose()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    /// <summary>Each folder is taken back on its own: one that cannot be, or that holds what was put there meanwhile, stays.</summary>
    private static void TakeBack(string path, string[] made)
    {
        if (made.Length == 0)
            return;
        try
        {
            File.Delete(System.IO.Path.Combine(path, FolderLock.FileName));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // Its folder was never made, or something else stands there.
        }

        foreach (string folder in made)
        {
            try
            {
                Directory.Delete(folder);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                // Never made, or not empty.
            }
        }
    }

    private static string[] Missing(string path)
    {
        var missing = new List<string>();
        for (string? step = System.IO.Path.GetFullPath(path); step is not null && !FileKind.Exists(step);
            step = System.IO.Path.GetDirectoryName(step))
        {
            missing.Add(step);
        }

        return [.. missing];
    }

    /// <summary>
    /// Writes, flushes and removes the draft that every save is written to first, which a kill may have left. One that the
    /// disk would not take is removed too.
    /// </summary>
    private void ProveWritable()
    {
        string preferences = System.IO.Path.Combine(Path, PreferenceFile.FileName);
        string draft = preferences + ".tmp";
        if (FileKind.Of(preferences) is { IsFolder: true })
            throw Unsaved($"{PreferenceFile.FileName} there is a folder");
        if (FileKind.Of(draft) is { IsFolder: true })
            throw Unsaved($"{System.IO.Path.GetFileName(draft)} there is a folder");

        try
        {
            try
            {
                using FileStream file = DataFile.CreateNew(draft);
                file.Write("{}"u8);
                file.Flush(flushToDisk: true);
            }
            finally
            {
                if (FileKind.Of(draft) is { IsRegular: true })
                    File.Delete(draft);
            }
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw Unsaved(error.Reason());
        }
    }

    private StartException Unsaved(string reason) => new($"Progress cannot be saved in {Path}: {reason}.");
}
