using System.Diagnostics.CodeAnalysis;

namespace KT;

/// <summary>
/// One place among the content, a file and an entry in it, and the demands that can be made of what stands there.
/// The first demand that is not met throws a <see cref="ContentException"/> that names the place.
/// </summary>
public sealed record ContentCheck(ContentFiles Content, string File = "", string Entry = "")
{
    public ContentCheck In(string file) => this with { File = file, Entry = "" };

    public ContentCheck At(string? entry) => this with { Entry = $"{Entry}\"{entry}\": " };

    public void Require([DoesNotReturnIf(false)] bool condition, string problem)
    {
        if (!condition)
            throw new ContentException(File, Entry + problem);
    }

    /// <summary>Walks a list whose entries must have identifiers, all different, and gives the place of each.</summary>
    public IEnumerable<(T Entry, ContentCheck At)> Each<T>(
        IEnumerable<T> entries, Func<T, string?> identify, StringComparer? comparer = null)
    {
        var seen = new HashSet<string>(comparer);
        foreach (T entry in entries)
        {
            string? uid = identify(entry);
            Require(!string.IsNullOrEmpty(uid), $"entry {seen.Count.ToText()} has no identifier");
            ContentCheck at = At(uid);
            at.Require(seen.Add(uid), "the identifier is used twice");
            yield return (entry, at);
        }
    }

    public void RequireFile(string path) => Require(Content.Exists(path), $"{path} is missing");

    public void RequireSprite(string name) => RequireFile(new Sprite(name).File);

    /// <summary>The text must stand in the table of every language.</summary>
    public void RequireText(string sid)
    {
        foreach (string table in TextsCheck.Tables)
            Require(TextsCheck.IdentifiersIn(Content, table).Contains(sid), $"the text {sid} is missing from {table}");
    }

    /// <summary>The sound must have at least one variant.</summary>
    public void RequireSound(string id)
    {
        string[] clips = Content.Derive("sounds", () => Content.List("sounds", "S_*.json").ToArray());
        (string only, string variant) = ($"sounds/S_{id}.json", $"sounds/S_{id}_");
        Require(clips.Any(clip => clip == only || clip.StartsWith(variant, StringComparison.Ordinal)), $"there is no sound {id}");
    }
}
