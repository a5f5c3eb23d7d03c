using SkiaSharp;
using Svg.Skia;

namespace Kestrel.Desktop;

/// <summary>Reads each drawing once and turns it into pixels at any size. Any thread may ask.</summary>
internal sealed class SvgLibrary(ContentFiles content)
{
    private const string Folder = "sprites";
    private const string Extension = ".svg";

    private readonly Dictionary<string, SKPicture> pictures = [];

    public IEnumerable<Sprite> All =>
        content.List(Folder, "*" + Extension).Select(file => new Sprite(file[(Folder.Length + 1)..^Extension.Length]));

    public SpritePixels Rasterise(Sprite sprite, int longerSide)
    {
        SKPicture picture;
        try
        {
            picture = Read(sprite);
        }
        catch (Exception error)
        {
            // The SVG reader throws whatever its parts throw, and a bad drawing must not end the game.
            return new SpritePixels(sprite, longerSide, null, error.Message);
        }

        SKRect frame = picture.CullRect;
        float scale = longerSide / MathF.Max(frame.Width, frame.Height);
        int Pixels(float length) => Math.Max(Maths.RoundToInt(length * scale), 1);

        var bitmap = new SKBitmap(Pixels(frame.Width), Pixels(frame.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / frame.Width, bitmap.Height / frame.Height);
        canvas.Translate(-frame.Left, -frame.Top);
        canvas.DrawPicture(picture);

        using SKPixmap pixels = bitmap.PeekPixels();
        return new SpritePixels(sprite, longerSide, bitmap)
        {
            Proportions = new Vector2(frame.Width, frame.Height),
            IsOpaque = pixels.ComputeIsOpaque(),
        };
    }

    private SKPicture Read(Sprite sprite)
    {
        lock (pictures)
        {
            if (pictures.TryGetValue(sprite.Name, out SKPicture? known))
                return known;

            // Only the picture is kept; the reader's document tree is many times its size.
            SKPicture? picture = new SKSvg().FromSvg(content.ReadText(sprite.File));
            return pictures[sprite.Name] = picture is { CullRect: { Width: > 0, Height: > 0 } }
                ? picture
                : throw new ContentException(sprite.File, "the drawing has no size");
        }
    }
}
