namespace Kestrel.Desktop;

/// <summary>Files in the data folder that grow line by line. A full one becomes NAME.old, in place of the one before.</summary>
public sealed class LineFiles(string folder, int bytesPerFile = 512 * 1024)
{
    private readonly Lock gate = new();

    public string Folder => folder;

    /// <summary>False when the line could not be written. Any thread may call it.</summary>
    public bool TryAppend(string fileName, string line)
    {
        string path = Path.Combine(folder, fileName);
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= bytesPerFile)
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                return false;
            }
        }
    }
}
