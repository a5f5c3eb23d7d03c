namespace Kestrel.Desktop;

/// <summary>The <see cref="Light"/> of one picture, and its haze.</summary>
internal readonly record struct Lighting(Vector3 Direction, Color Color, Color Shade, Color Rim, Haze? Haze = null)
{
    private static readonly Light Plain = new();

    public static Lighting Of(Light light) => new(light.Transform.Forward, light.Color, light.Shade, light.Rim);

    /// <summary>White light from over the viewer's left shoulder: for portraits, and for scenes without a sun.</summary>
    public static Lighting Studio(in View view) =>
        new(Vector3.Normalize(view.Right * 0.5f - view.Up * 0.6f + view.Forward * 0.65f), Plain.Color, Plain.Shade, Plain.Rim);
}
