namespace Kestrel.Desktop;

/// <summary>
/// Which shader and blending a mesh is drawn with, in the order of drawing: what tends to stand in front comes first, so that
/// what it hides is never shaded.
/// </summary>
internal enum Finish
{
    Glossy,
    Matte,

    /// <summary>Unlit and opaque.</summary>
    Plain,
    Backdrop,
    Translucent,
    Additive,

    /// <summary>Only depth, for the shadow map.</summary>
    Shadow,
}
