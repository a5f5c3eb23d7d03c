using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>A drawing at one size in premultiplied RGBA, top row first, or else the reason why it could not be drawn.</summary>
internal sealed record SpritePixels(Sprite Sprite, int LongerSide, SKBitmap? Bitmap, string? Failure = null)
{
    /// <summary>The drawing's own width and height, which whole pixels only come near.</summary>
    public Vector2 Proportions { get; init; }

    public bool IsOpaque { get; init; }
}
