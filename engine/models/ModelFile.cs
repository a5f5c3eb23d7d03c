namespace Kestrel.Engine;

/// <summary>A file of content/models as it is written.</summary>
internal sealed record ModelFile
{
    public Dictionary<string, Color> Palette { get; init; } = [];

    /// <summary>The bone of the parts that name none.</summary>
    public string? Bone { get; init; }

    public float Detail { get; init; } = 1;

    public required Part[] Parts { get; init; }

    /// <summary>A coloured primitive, or another model set into this one.</summary>
    internal sealed record Part : Primitive
    {
        public string? Color { get; init; }

        /// <summary>The colour at the top, when it differs from that at the bottom.</summary>
        public string? Fade { get; init; }

        public string? Use { get; init; }
    }
}
