using System.Collections.Concurrent;
using System.Text.Json;

namespace Kestrel.Engine;

/// <summary>The read-only files that designers edit. Paths are relative to the content folder and use "/".</summary>
public sealed class ContentFiles(string root)
{
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> derived = new();

    /// <summary>The folder beside the executable.</summary>
    public static ContentFiles Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; } = root;

    public bool Exists(string path) => !path.Contains("..", StringComparison.Ordinal) && File.Exists(Path.Combine(Root, path));

    public string ReadText(string path) =>
        Exists(path) ? File.ReadAllText(Path.Combine(Root, path)) : throw new ContentException(path, "the file is missing");

    /// <summary>Reads a record strictly: an unknown field or a missing required one is an error.</summary>
    public T ReadJson<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(path), ContentJson.Options)
                ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException error)
        {
            throw new ContentException(path, $"{error.Path}: {error.Message}");
        }
    }

    /// <summary>The files under a folder and its subfolders, in ordinal order.</summary>
    public IEnumerable<string> List(string folder, string pattern = "*")
    {
        string full = Path.Combine(Root, folder);
        return (Directory.Exists(full) ? Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories) : [])
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Builds something immutable from the files once (a mesh, a navigation mesh) and shares it from then on,
    /// also between runtimes.
    /// </summary>
    public T Derive<T>(string key, Func<T> build) where T : class =>
        (T)derived.GetOrAdd((typeof(T), key), _ => new Lazy<object>(build)).Value;
}
