using System.Text;

namespace Kestrel.Desktop;

/// <summary>
/// Files in the data folder that grow line by line. A full one becomes NAME.old, in place of the one before. What stands at
/// a name and is no regular file of its own is kept aside and a new file begun, for a pipe would wait for a reader and a
/// link, soft or hard, would carry the lines out of the folder.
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
        var told = new List<string>(0);
        bool written = false;
        lock (gate)
        {
            try
            {
                written = Append(path, Encoding.UTF8.GetBytes(line + "\n"), told);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                written = false;
            }
        }

        foreach (string sentence in told)
            Tidied?.Invoke(sentence);
        return written;
    }

    /// <summary>
    /// Opens the name once; what was opened is judged, and only a regular file of its own is written. What else stood there
    /// is moved aside and the name tried again, once; so is a full file, which becomes the old one.
    /// </summary>
    private bool Append(string path, byte[] line, List<string> told)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            using var file = DataFile.Open(path, DataFile.Use.Append, out string? flaw, out FileStatus status);
            if (file is null)
            {
                if (flaw is not null && KeptAside.MoveAside(path) is var (aside, telling))
                    told.Add(KeptAside.NoFile(path, flaw!, aside, "a new one is begun", telling));
                continue;
            }

            if (status.Size >= bytesPerFile && attempt == 0)
            {
                Rotate(path, told);
                continue;
            }

            RandomAccess.Write(file, line, status.Size);
            return true;
        }

        return false;
    }

    /// <summary>Renames the full file over the old one; what stands there and is no file of the game's is moved aside.</summary>
    private static void Rotate(string path, List<string> told)
    {
        string old = path + ".old";
        if (FileKind.Of(old) is { Flaw: { } flaw } && KeptAside.MoveAside(old) is var (aside, telling))
            told.Add(KeptAside.NoFile(old, flaw, aside, $"{Path.GetFileName(path)} takes its place", telling));
        File.Move(path, old, overwrite: true);
    }
}
