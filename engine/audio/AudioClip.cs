namespace Kestrel.Engine;

/// <summary>A sound by name and length in seconds. Its samples are the sound output's business.</summary>
public sealed record AudioClip(string Name, float Length)
{
    private const string Folder = "sounds";

    /// <summary>The clip of "sounds/NAME.json".</summary>
    public static AudioClip Load(ContentFiles content, string name) => content.Derive(name, () =>
    {
        string path = $"{Folder}/{name}.json";
        return content.ReadJson<Dictionary<string, System.Text.Json.JsonElement>>(path).TryGetValue("length", out var length)
            ? new AudioClip(name, length.GetSingle())
            : throw new ContentException(path, "\"length\" is missing");
    });

    /// <summary>Every clip whose name begins with the prefix, in order of name.</summary>
    public static List<AudioClip> LoadAll(ContentFiles content, string prefix) =>
        [.. content.List(Folder, prefix + "*.json").Select(path => Load(content, Path.GetFileNameWithoutExtension(path)))];
}
