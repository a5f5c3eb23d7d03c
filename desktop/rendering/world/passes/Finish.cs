namespace Kestrel.Desktop;

/// <summary>
/// Which shader and blending a mesh is drawn with, in the order of drawing. What has many pixels comes before what has many
/// triangles: a software driver then fills the first on its other threads while this one feeds it the second.
/// </summary>
internal enum Finish
{
    Backdrop,
    Matte,

    /// <summary>Unlit and opaque.</summary>
    Plain,
    Glossy,
    Translucent,
    Additive,

    /// <summary>Only depth, for the shadow map.</summary>
    Shadow,
}
