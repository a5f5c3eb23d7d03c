using System.Collections.Concurrent;

namespace Kestrel.Desktop;

/// <summary>
/// The canvas's sprites and glyphs on their way from files to pixels. It needs no window, so the work can start first
/// of all and go on beside the main loop.
/// </summary>
public sealed class CanvasArt : IDisposable
{
    private const int PreviewSide = 128;

    private readonly SvgLibrary drawings;
    private readonly BlockingCollection<(Sprite Sprite, int Side)>? requests;
    private readonly ConcurrentQueue<SpritePixels> finished = [];

    private CanvasArt(ContentFiles content, bool inBackground)
    {
        Content = content;
        drawings = new SvgLibrary(content);
        requests = inBackground ? [] : null;
    }

    /// <summary>What the art is drawn from, and what the world's renderer takes its settings from.</summary>
    public ContentFiles Content { get; }

    internal GlyphLibrary Glyphs { get; } = new(SkiaTypeface.Shipped);

    /// <summary>For play: no frame waits. A sprite shows as a small preview for the frame or two that its pixels take.</summary>
    public static CanvasArt InBackground(ContentFiles content)
    {
        var art = new CanvasArt(content, inBackground: true);
        new Thread(art.Work) { IsBackground = true, Name = "Sprites" }.Start();
        Task.Run(art.Glyphs.WarmUp);
        return art;
    }

    /// <summary>For pictures: every frame is complete, however long that takes.</summary>
    public static CanvasArt AtOnce(ContentFiles content) => new(content, inBackground: false);

    public void Dispose() => requests?.CompleteAdding();

    /// <summary>Draws a sprite on the calling thread.</summary>
    internal SpritePixels Rasterise(Sprite sprite, int longerSide) => drawings.Rasterise(sprite, longerSide);

    internal void Request(Sprite sprite, int longerSide)
    {
        if (requests is null)
            finished.Enqueue(Rasterise(sprite, longerSide));
        else
            requests.Add((sprite, longerSide));
    }

    internal SpritePixels? TakeFinished() => finished.TryDequeue(out SpritePixels? pixels) ? pixels : null;

    private void Work()
    {
        var previews = new Queue<Sprite>(drawings.All);
        while (!requests!.IsAddingCompleted)
        {
            if (requests.TryTake(out (Sprite Sprite, int Side) asked, previews.Count > 0 ? 0 : Timeout.Infinite))
                finished.Enqueue(Rasterise(asked.Sprite, asked.Side));
            else if (previews.TryDequeue(out Sprite? sprite))
                finished.Enqueue(Rasterise(sprite, PreviewSide));
        }
    }
}
