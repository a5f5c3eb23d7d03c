using System.Diagnostics;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("kestrel-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Writes a file, and makes its folders when need be.</summary>
    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    /// <summary>
    /// Puts at a path what is no regular file: a link to a device, to "elsewhere" (which holds "untouched") or to "nowhere",
    /// a pipe, a folder, a second name of "elsewhere" (a hard link), or a file larger than any profile: just, or by a tenth.
    /// </summary>
    public void PutNoFile(string kind, string path)
    {
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link out":
                File.WriteAllText(this["elsewhere"], "untouched");
                File.CreateSymbolicLink(path, this["elsewhere"]);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, this["nowhere"]);
                break;
            case "hard link":
                File.WriteAllText(this["elsewhere"], "untouched");
                Process.Start("ln", [this["elsewhere"], path]).WaitForExit();
                break;
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                using (var file = new FileStream(path, FileMode.CreateNew))
                    file.SetLength(PreferenceFile.LargestFile + 1);
                break;
            case "8.10 MB":
                using (var file = new FileStream(path, FileMode.CreateNew))
                    file.SetLength(8_493_466);
                break;
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
