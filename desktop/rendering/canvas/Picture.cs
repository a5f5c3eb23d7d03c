namespace Kestrel.Desktop;

/// <summary>A texture as the canvas shows it.</summary>
/// <param name="Proportions">Its width and height in any unit.</param>
/// <param name="Uv">The texture coordinates of its bottom left and top right.</param>
internal readonly record struct Picture(uint Texture, Vector2 Proportions, Box Uv, bool IsOpaque)
{
    public static Picture Rendered(uint texture, Vector2 proportions) => new(texture, proportions, Box.Unit, IsOpaque: false);

    /// <summary>Its size when it is as large as fits whole.</summary>
    public Vector2 Fitted(Vector2 room) => Proportions * MathF.Min(room.X / Proportions.X, room.Y / Proportions.Y);
}
