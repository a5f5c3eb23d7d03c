namespace Kestrel.Desktop;

/// <summary>
/// Keeps a second copy of the game out of the data folder. The lock is the system's, on an open file, so it ends with the
/// process however that ends; the file itself means nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Makes the folder when need be. Without the lock the game does not start, whatever stops it.</summary>
    /// <exception cref="StartException">Another copy holds the lock, or the folder or its lock cannot be had.</exception>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (FileInTheWay(folder) is { } file)
            throw new StartException($"Progress cannot be saved in {folder}: {file} is a file, not a folder.");

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw new StartException($"Progress cannot be saved in {folder}: {error.Reason()}.");
        }

        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"Another copy is already running on {folder}.");
        }
        catch (Exception error) when (error.IsFileFailure() && Path.Exists(path))
        {
            string why = Directory.Exists(path) ? "it is a folder" : error.Reason();
            throw new StartException(
                $"The folder {folder} cannot be locked against a second copy: {FileName} there cannot be opened ({why}).");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw new StartException($"Progress cannot be saved in {folder}: {error.Reason()}.");
        }
    }

    public void Dispose() => file.Dispose();

    private static string? FileInTheWay(string folder)
    {
        for (string? step = folder; step is not null; step = Path.GetDirectoryName(step))
        {
            if (File.Exists(step))
                return step;
        }

        return null;
    }
}
