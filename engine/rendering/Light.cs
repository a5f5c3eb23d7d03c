namespace Kestrel.Engine;

/// <summary>The sun: it shines along its transform's forward axis.</summary>
public sealed class Light : Component
{
    /// <summary>The light that was enabled last, or null.</summary>
    public static Light? Main => Runtime.Current.Slot<List<Light>>() is [.., var last] ? last : null;

    /// <summary>Multiplies the surfaces that it reaches.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the surfaces that it does not reach.</summary>
    public Color Shade { get; init; } = new(0.62f, 0.64f, 0.86f);

    public Color Rim { get; init; } = Color.White;

    protected override void OnEnable() => Runtime.Current.Slot<List<Light>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<Light>>().Remove(this);
}
