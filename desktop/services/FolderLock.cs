using Microsoft.Win32.SafeHandles;

namespace Kestrel.Desktop;

/// <summary>
/// Keeps a second copy of the game out of the data folder. The lock is the system's, on the open folder itself and on an
/// open file in it, so it ends with the process however that ends. The file means nothing, but it must be the one at the
/// lock's name, where a copy of an older build would look; one taken away is made again. Where the folder was removed, or
/// another file stands at the lock's name, another copy may have begun there, and the folder is lost to this copy for the
/// rest of its run, whether or not the other still runs.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly string folder;
    private readonly string path;
    private readonly SafeFileHandle? folderItself;
    private readonly Lock gate = new();
    private SafeFileHandle file;
    private string? lost;

    private FolderLock(string folder, SafeFileHandle? folderItself, SafeFileHandle file) =>
        (this.folder, path, this.folderItself, this.file) = (folder, Path.Combine(folder, FileName), folderItself, file);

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

        SafeFileHandle? itself = null;
        try
        {
            itself = DataFile.Open(folder, DataFile.Use.Folder, out _, out _);
            if (itself is not null && !DataFile.TryLock(itself))
                throw new HeldException();
            return new FolderLock(folder, itself, Open(path, DataFile.Use.Lock));
        }
        catch (IOException error) when (error is HeldException || (!DataFile.IsExact && FileKind.IsRegularFile(path, out _)))
        {
            itself?.Dispose();
            throw new StartException($"Another copy is already running on {folder}.");
        }
        catch (Exception error) when (error.IsFileFailure() && FileKind.Exists(path))
        {
            itself?.Dispose();
            string why = error.Reason();
            throw new StartException(
                $"The folder {folder} cannot be locked against a second copy: {FileName} there cannot be opened ({why}).");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            itself?.Dispose();
            throw new StartException($"Progress cannot be saved in {folder}: {error.ReasonMaking()}.");
        }
    }

    /// <summary>
    /// Confirms that the file at the lock's name is still the one held, in the folder that was locked. Where the file alone
    /// has gone, the lock is made again there, and the result is true.
    /// </summary>
    /// <exception cref="FolderTakenException">Another file stands at the name, or the folder is gone: now or before.</exception>
    /// <exception cref="IOException">The lock cannot be made again.</exception>
    public bool Hold()
    {
        lock (gate)
        {
            if (lost is not null)
                throw new FolderTakenException(lost);
            if (FileKind.Of(file) is not { } held)
                return false;

            bool isGone = FileKind.Of(folder) is not { IsFolder: true } now || (folderItself is not null
                && (FileKind.Of(folderItself) is not { Links: > 0 } before || !now.IsSameFileAs(before)));
            if (isGone)
                throw Lost($"the folder {folder} was removed while the game ran, and another copy may have taken its place");
            FileStatus? there = FileKind.Of(path);
            if (held.Links > 0 && there is { IsRegular: true } && held.IsSameFileAs(there.Value))
                return false;
            if (there is not null)
                throw Lost($"another copy of the game has taken the folder with a new {FileName}");

            SafeFileHandle fresh;
            try
            {
                fresh = Open(path, DataFile.Use.CreateNew);
            }
            catch (Exception error) when (error.IsFileFailure() && FileKind.Exists(path))
            {
                throw Lost($"another copy of the game has taken the folder with a new {FileName}");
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
        {
            file.Dispose();
            folderItself?.Dispose();
        }
    }

    /// <summary>
    /// Opens the lock's name once as the data folder's names are opened, and locks it: what else stands there is told,
    /// never waited on, for a pipe would wait for a writer and a link would make or lock a file outside the folder.
    /// </summary>
    private static SafeFileHandle Open(string path, DataFile.Use use)
    {
        SafeFileHandle handle = DataFile.Open(path, use, out string? flaw, out _)
            ?? throw new IOException(flaw ?? "it cannot be made");
        try
        {
            if (!DataFile.TryLock(handle))
                throw new HeldException();
            if (FileKind.Of(handle) is { } itself && (FileKind.Of(path) is not { IsRegular: true } named
                || !itself.IsSameFileAs(named)))
            {
                throw new IOException("it changed while it was opened");
            }
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        return handle;
    }

    private FolderTakenException Lost(string why)
    {
        lost = why;
        return new FolderTakenException(why);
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

    /// <summary>Another copy holds the lock.</summary>
    private sealed class HeldException() : IOException("another copy holds the lock");
}
