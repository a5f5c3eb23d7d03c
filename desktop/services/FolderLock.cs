namespace Kestrel.Desktop;

/// <summary>
/// Keeps a second copy of the game out of the data folder. The lock is the system's, on an open file, so it ends with the
/// process however that ends; the file itself means nothing, but it must be the one at the lock's name: a copy started
/// after it was taken away would lock a new one.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly string folder;
    private readonly string path;
    private readonly Lock gate = new();
    private FileStream file;

    private FolderLock(string folder, FileStream file) =>
        (this.folder, path, this.file) = (folder, Path.Combine(folder, FileName), file);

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
            throw new StartException($"Progress cannot be saved in {folder}: {error.ReasonMaking()}.");
        }

        try
        {
            return new FolderLock(folder, Open(path));
        }
        catch (IOException) when (FileKind.IsRegularFile(path, out _))
        {
            throw new StartException($"Another copy is already running on {folder}.");
        }
        catch (Exception error) when (error.IsFileFailure() && FileKind.Exists(path))
        {
            string why = error.Reason();
            throw new StartException(
                $"The folder {folder} cannot be locked against a second copy: {FileName} there cannot be opened ({why}).");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw new StartException($"Progress cannot be saved in {folder}: {error.ReasonMaking()}.");
        }
    }

    /// <summary>
    /// Confirms that the file at the lock's name is still the one held. Where it has gone, or another file stands there that
    /// no other copy holds, the lock is taken again there, and the result is true.
    /// </summary>
    /// <exception cref="IOException">Another copy has taken the folder meanwhile, or the lock cannot be had again.</exception>
    public bool Hold()
    {
        lock (gate)
        {
            if (FileKind.Of(file.SafeFileHandle) is not { } held
                || (held.Links > 0 && FileKind.Of(path) is { IsRegular: true } there && held.IsSameFileAs(there)))
            {
                return false;
            }

            FileStream fresh;
            try
            {
                Directory.CreateDirectory(folder);
                fresh = Open(path);
            }
            catch (IOException) when (FileKind.IsRegularFile(path, out _))
            {
                throw new IOException($"another copy of the game has locked the folder with a new {FileName}");
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                throw error.About(path, "cannot be locked again");
            }

            file.Dispose();
            file = fresh;
            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }

    /// <summary>
    /// Opens only a regular file, or makes one: what else stands there is told, never opened, for a pipe would wait for a
    /// writer and a link would make or lock a file outside the folder.
    /// </summary>
    private static FileStream Open(string path)
    {
        if (FileKind.Of(path) is { IsRegular: false })
            throw new IOException(FileKind.Describe(path));

        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        FileStatus? opened = FileKind.Of(stream.SafeFileHandle), there = FileKind.Of(path);
        if (opened is { } itself && (there is not { IsRegular: true } named || !itself.IsSameFileAs(named)))
        {
            stream.Dispose();
            throw new IOException("it changed while it was opened");
        }

        return stream;
    }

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
