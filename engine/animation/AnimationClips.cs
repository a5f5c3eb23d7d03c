/*
 * Load reads a JSON file into entries and builds every clip in it through Build and Key, then
 * picks one by name. Mistakes in the keys, the length or the clip's name surface as a
 * ContentException that carries the file's path.
 */
namespace Kestrel.Engine;

/// <summary>Reads the files of content/animations, each of which holds clips by name.</summary>
public static class AnimationClips
{
    /// <summary>The clip "Run" of the file "hero/Locomotion", say; built once and shared.</summary>
    public static AnimationClip Load(ContentFiles files, string file, string clip)
    {
        string path = $"animations/{file}.json";
        // The whole file is built at once, so one faulty clip fails the load of its neighbours
        // too.
        Dictionary<string, AnimationClip> clips = files.Derive(path, () => files.ReadJson<Dictionary<string, ClipEntry>>(path)
            .ToDictionary(entry => entry.Key, entry => Build(path, entry.Key, entry.Value)));
        return clips.GetValueOrDefault(clip) ?? throw new ContentException(path, $"there is no clip \"{clip}\"");
    }

    private static AnimationClip Build(string path, string name, ClipEntry clip)
    {
        try
        {
            // The tracks are turned into arrays inside the try, so an error thrown by Key is
            // caught below, as are those of the AnimationClip constructor.
            Track[] tracks = [.. clip.Tracks.Select(track => new Track(track.Node, track.Channel, [.. track.Keys.Select(Key)]))];
            return new AnimationClip(clip.Length, clip.Loops, tracks) { Events = clip.Events };
        }
        catch (ArgumentException error)
        {
            throw new ContentException(path, $"{name}: {error.Message}");
        }
    }

    /// <summary>
    /// Exactly four numbers are accepted: [0.5, 0, 1, 0] is the value (0, 1, 0) at 0.5 seconds.
    /// </summary>
    private static Keyframe Key(float[] numbers) =>
        numbers is [var time, var x, var y, var z] ? (time, x, y, z) : throw new ArgumentException("a key is [time, x, y, z]");

    private sealed record ClipEntry
    {
        public required float Length { get; init; }

        public bool Loops { get; init; }

        public required TrackEntry[] Tracks { get; init; }

        public ClipEvent[] Events { get; init; } = [];
    }

    private sealed record TrackEntry
    {
        /// <summary>
        /// A track that names no node falls back on Track.Self.
        /// </summary>
        public string Node { get; init; } = Track.Self;

        public required Channel Channel { get; init; }

        public required float[][] Keys { get; init; }
    }
}
