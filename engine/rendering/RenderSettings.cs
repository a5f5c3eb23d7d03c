namespace Kestrel.Engine;

/// <summary>
/// What a renderer must know of the size of a game's world: how far things reach beyond where they stand, how near a camera
/// comes, and how long a thing must stand for its drawing to be kept. They are content, in <see cref="File"/>.
/// </summary>
public sealed record RenderSettings
{
    public const string File = "data/render.json";

    /// <summary>How far from a caster, in world units, its shadow may fall.</summary>
    public required float LongestShadow { get; init; }

    /// <summary>How far from a particle system, in world units, its particles may fly.</summary>
    public required float EffectReach { get; init; }

    /// <summary>Where the view is less high than this, in world units, the corners of an ordinary mesh would show.</summary>
    public required float CloseUpHeight { get; init; }

    /// <summary>How deep, in world units, the slice of the world is whose shadows the shadow map holds.</summary>
    public required float ShadowDepth { get; init; }

    /// <summary>How many frames a rigid mesh must keep its place before its drawing and its shadow are kept.</summary>
    public required int FramesToStandStill { get; init; }

    /// <summary>Read once and shared; a value that is not above 0 is a slip in the content.</summary>
    public static RenderSettings Of(ContentFiles files) => files.Derive(File, () =>
    {
        RenderSettings read = files.ReadJson<RenderSettings>(File);
        foreach ((string name, float value) in (ReadOnlySpan<(string, float)>)[
                     (nameof(LongestShadow), read.LongestShadow), (nameof(EffectReach), read.EffectReach),
                     (nameof(CloseUpHeight), read.CloseUpHeight), (nameof(ShadowDepth), read.ShadowDepth),
                     (nameof(FramesToStandStill), read.FramesToStandStill)])
        {
            if (!(value > 0))
                throw new ContentException(File, $"{name} must be above 0");
        }

        return read;
    });
}
