namespace Kestrel.Desktop;

/// <summary>
/// Keeps a second copy of the game out of the data folder. The lock is the system's, on an open file, so it ends with the
/// process however that ends; the file itself means nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private const string FileName = "game.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? file) => this.file = file;

    /// <summary>Makes the folder when need be. One that cannot be written holds nothing to protect, and stays unlocked.</summary>
    /// <exception cref="StartException">Another copy holds the lock.</exception>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"Another copy is already running on {folder}.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return new FolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
