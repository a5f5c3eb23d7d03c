namespace Kestrel.Desktop;

/// <summary>
/// How one state of the profile reaches the disk: written whole to a draft and flushed, then renamed over "prefs.json",
/// whose last state becomes the backup. What stands at one of these names and is no file of the game's is moved aside first.
/// </summary>
internal sealed class ProfileDisk(string folder, string path, ILog log)
{
    public string BackupPath { get; } = path + ".bak";

    /// <summary>Where every state is written first, before it is renamed into place.</summary>
    private string Draft { get; } = path + ".tmp";

    /// <param name="keepsBackup">Whether the backup must stay as it is, for the state it replaces was made up.</param>
    /// <param name="makesFolder">Whether a missing folder is made; a locked folder exists, or was lost.</param>
    public void Replace(byte[] state, bool keepsBackup, bool makesFolder)
    {
        if (FileKind.Of(path) is { IsFolder: true })
            throw new IOException($"{PreferenceFile.FileName} there is a folder");
        foreach (string name in (string[])[path, BackupPath])
        {
            if (FileKind.Of(name) is { Flaw: { } flaw } && KeptAside.MoveAside(name) is var (aside, telling))
                log.Write(new LogEntry(LogLevel.Warning, KeptAside.NoFile(name, flaw, aside, "a new one is begun", telling)));
        }

        string fresh = WriteDraft(state, makesFolder);
        try
        {
            if (FileKind.Of(path) is { IsRegular: true } && !keepsBackup)
                File.Replace(fresh, path, BackupPath);
            else
                File.Move(fresh, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(path, "cannot be replaced");
        }
    }

    /// <summary>Writes and flushes the draft; one that could not be written whole is not left behind.</summary>
    public string WriteDraft(byte[] state, bool makesFolder)
    {
        if (makesFolder)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                throw error.About(folder, "cannot be made");
            }
        }

        if (FileKind.Of(Draft) is { IsFolder: true })
            throw new IOException($"{Path.GetFileName(Draft)} there is a folder");
        try
        {
            using FileStream file = DataFile.CreateNew(Draft);
            try
            {
                file.Write(state);
                file.Flush(flushToDisk: true);
            }
            catch
            {
                File.Delete(Draft);
                throw;
            }

            return Draft;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(Draft, "cannot be written");
        }
    }
}
