namespace Kestrel.Engine;

/// <summary>Draws the silhouette of the image on its object beneath it, or, when inner, darkens its top edge.</summary>
public sealed class Shadow : Component
{
    public Color Color { get; init; } = new(0, 0, 0, 0.3f);

    public Vector2 Offset { get; init; } = new(0, -8);

    public bool Inner { get; init; }
}
