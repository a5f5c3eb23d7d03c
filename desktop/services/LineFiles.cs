namespace Kestrel.Desktop;

/// <summary>
/// Files in the data folder that grow line by line. A full one becomes NAME.old, in place of the one before. What stands at
/// a name and is no regular file is kept aside and a new file begun, for a pipe would wait for a reader and a link would
/// carry the lines out of the folder.
/// </summary>
public sealed class LineFiles(string folder, int bytesPerFile = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Raised, outside the lock, with a sentence for the log when something was kept aside.</summary>
    public event Action<string>? Tidied;

    public string Folder => folder;

    /// <summary>False when the line could not be written. Any thread may call it.</summary>
    public bool TryAppend(string fileName, string line)
    {
        string path = Path.Combine(folder, fileName);
        string? keptAside = null;
        bool written;
        lock (gate)
        {
            try
            {
                FileStatus? status = FileKind.Of(path);
                if (status is { IsRegular: false })
                    keptAside = KeptAside.MoveAside(path, FileKind.Describe(path));
                else if (status is { Size: var size } && size >= bytesPerFile)
                    Rotate(path);
                written = Append(path, line);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                written = false;
            }
        }

        if (keptAside is not null)
            Tidied?.Invoke(keptAside);
        return written;
    }

    private static void Rotate(string path)
    {
        string old = path + ".old";
        if (Directory.Exists(old))
            KeptAside.MoveAside(old, FileKind.Describe(old));
        File.Move(path, old, overwrite: true);
    }

    /// <summary>Writes nothing where what was opened is not the regular file at the name, as a swap can make it.</summary>
    private static bool Append(string path, string line)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        if (FileKind.Of(file.SafeFileHandle) is { } opened
            && (FileKind.Of(path) is not { IsRegular: true } named || !opened.IsSameFileAs(named)))
        {
            return false;
        }

        using var writer = new StreamWriter(file);
        writer.Write(line);
        writer.Write('\n');
        return true;
    }
}
