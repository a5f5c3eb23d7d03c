namespace KT.Scenes;

/// <summary>An entry of content/arenas/Pickups.json: how one kind of pickup looks and sounds, and how near it must be.</summary>
internal sealed record PickupLook
{
    private const string File = "arenas/Pickups.json";

    /// <summary>The diagonal of the box round its model.</summary>
    public required float Size { get; init; }

    /// <summary>Of the model's middle above the ground.</summary>
    public required float Height { get; init; }

    /// <summary>Of its trigger.</summary>
    public required float Radius { get; init; }

    public required Color Glow { get; init; }

    /// <summary>Its glow is wide, and its model leans back to face the camera.</summary>
    public bool Prominent { get; init; } = true;

    public string? Sound { get; init; }

    /// <param name="kind">An effect, or "Gun".</param>
    public static PickupLook Of(string kind)
    {
        ContentFiles files = Runtime.Current.Host.Content;
        return files.Derive(File, () => files.ReadJson<Dictionary<string, PickupLook>>(File)).GetValueOrDefault(kind)
            ?? throw new ContentException(File, $"there is no entry \"{kind}\"");
    }
}
