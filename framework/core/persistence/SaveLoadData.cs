using System.Text;
using System.Text.Json;

namespace HXPlugin;

/// <summary>
/// Reads and writes files and built-in resources. A resource is a content file known by its bare name. The byte form of an
/// object is its JSON, so a file can never choose which types are built from it.
/// </summary>
public static class SaveLoadData
{
    private const string ResourcesFolder = "resources/";
    private const string JsonSuffix = ".json";
    private const string BytesSuffix = ".bytes";

    private static readonly string[] ResourceFolders = ["locale/", ResourcesFolder];
    private static readonly string[] ResourceSuffixes = [JsonSuffix, ".txt", BytesSuffix];

    public static string SaveConfigPath => $"{Device.DataFolder}/v{Device.AppVersion}/";

    private static IDevice Device => Runtime.Current.Host.Device;

    private static ContentFiles Content => Runtime.Current.Host.Content;

    public static string? LoadTextFileFromRes(string fileName) =>
        FindResource(fileName) is { } path ? Content.ReadText(path) : null;

    /// <exception cref="JsonException">The resource is not JSON of this shape; it is read as strictly as all content.</exception>
    public static T? LoadObjectFromJSONRes<T>(string fileName) =>
        LoadTextFileFromRes(fileName) is { Length: > 0 } json
            ? JsonSerializer.Deserialize<T>(json, ContentJson.Options)
            : default;

    public static byte[]? LoadBytesFromResourcesData(string fileName) =>
        FindResource(fileName) is { } path ? File.ReadAllBytes(Path.Combine(Content.Root, path)) : null;

    public static T? LoadObjectFromResourcesData<T>(string fileName) => FromByteArray<T>(LoadBytesFromResourcesData(fileName));

    /// <summary>An aid for editing: the game itself never writes among its content.</summary>
    public static void SaveObjectToResourceFolder<T>(T value, string fileName) =>
        SaveBytesToFile(fileName, Path.Combine(Content.Root, ResourcesFolder), ToByteArray(value), BytesSuffix);

    /// <summary>The file's lines, joined with nothing between them.</summary>
    public static string LoadTextFile(string filePath) => string.Concat(File.ReadLines(filePath));

    /// <param name="path">A folder, with its closing separator.</param>
    public static void SaveBytesToFile(string name, string path, byte[] data, string postFix)
    {
        Directory.CreateDirectory(path);
        File.WriteAllBytes(path + name + postFix, data);
    }

    public static byte[]? LoadBytesFromFile(string name, string path, string postFix) =>
        File.Exists(path + name + postFix) ? File.ReadAllBytes(path + name + postFix) : null;

    /// <summary>Whether the file was written.</summary>
    public static bool SaveAsJSON<T>(T saveData, string path, string fileName)
    {
        try
        {
            SaveBytesToFile(fileName, path, ToByteArray(saveData), JsonSuffix);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to save {fileName}{JsonSuffix}: {error.Message}");
            return false;
        }
    }

    public static byte[] ToByteArray(object? value) => Encoding.UTF8.GetBytes(RecordJson.Write(value));

    public static T? FromByteArray<T>(byte[]? bytes) =>
        bytes is null ? default : RecordJson.Read<T>(Encoding.UTF8.GetString(bytes));

    public static T? LoadObjectFromFile<T>(string path) => FromByteArray<T>(File.ReadAllBytes(path));

    /// <summary>One object for each matching file of the folder, in order of name.</summary>
    public static T?[] LoadObjects<T>(string path, string pathPattern) =>
        [.. Directory.GetFiles(path, pathPattern).Order(StringComparer.Ordinal).Select(LoadObjectFromFile<T>)];

    private static string? FindResource(string name) =>
        ResourceFolders.SelectMany(_ => ResourceSuffixes, (folder, suffix) => folder + name + suffix)
            .FirstOrDefault(Content.Exists);
}
