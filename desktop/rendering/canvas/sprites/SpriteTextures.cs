using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>
/// Keeps each drawing as textures in the few sizes at which it is shown. Sizes lie on a ladder of half octaves;
/// while the right one is being made the nearest stands in, and those unused for longest go when memory is short.
/// </summary>
internal sealed class SpriteTextures(GL gl, CanvasArt art) : IDisposable
{
    private const int LeastBudget = 16 << 20;
    private const int BudgetPerWindowPixel = 16;
    private const int SmallestSide = 16;
    private const int Rungs = 15;

    /// <summary>Small pictures stay crisp between pixels only with texels to spare; large ones cannot afford them.</summary>
    private const float Oversampling = 1.25f;

    private const float LargestOversampled = 512;

    private static readonly Box TopRowFirst = new(Vector2.UnitY, Vector2.UnitX);

    private readonly Dictionary<string, Entry> entries = [];
    private long frame;
    private int bytes;

    public int Count => entries.Values.Sum(entry => entry.Sizes.Count(size => size.Texture != 0));

    public void BeginFrame(Int2 windowSize)
    {
        frame++;
        UploadFinished();
        int budget = Math.Max(LeastBudget, windowSize.X * windowSize.Y * BudgetPerWindowPixel);
        while (bytes > budget && EvictOldest()) { }
    }

    /// <summary>The best that there is so far of a sprite for a box of so many pixels, or null.</summary>
    public Picture? Find(Sprite sprite, Vector2 room, bool keepsProportions)
    {
        Entry entry = EntryOf(sprite);
        Vector2 shown = keepsProportions && entry.Look is { } look ? look.Fitted(room) : room;
        float side = MathF.Max(shown.X, shown.Y);
        int rung = RungFor(side < LargestOversampled ? side * Oversampling : side);
        if (!entry.Sizes[rung].IsAskedFor && !entry.HasFailed)
        {
            entry.Sizes[rung].IsAskedFor = true;
            art.Request(sprite, SideOf(rung));
            bool wasGuess = entry.Look is null;
            UploadFinished();
            if (wasGuess && entry.Look is not null)
                return Find(sprite, room, keepsProportions);
        }

        for (int i = 0; i < 2 * Rungs; i++)
        {
            int near = rung + (i % 2 == 0 ? -i / 2 : i / 2 + 1);
            if (near is >= 0 and < Rungs && entry.Sizes[near].Texture != 0)
            {
                entry.Sizes[near].LastShown = frame;
                return entry.Look!.Value with { Texture = entry.Sizes[near].Texture };
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (Size size in entries.Values.SelectMany(entry => entry.Sizes))
            gl.DeleteTexture(size.Texture);
    }

    private static int SideOf(int rung) => (int)(SmallestSide * MathF.Pow(2, rung / 2f));

    private static int RungFor(float side) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(MathF.Max(side, 1) / SmallestSide) - 0.001f), 0, Rungs - 1);

    private Entry EntryOf(Sprite sprite) =>
        entries.TryGetValue(sprite.Name, out Entry? entry) ? entry : entries[sprite.Name] = new Entry();

    private void UploadFinished()
    {
        while (art.TakeFinished() is { } pixels)
        {
            Entry entry = EntryOf(pixels.Sprite);
            using SKBitmap? bitmap = pixels.Bitmap;
            if (bitmap is null)
            {
                if (!entry.HasFailed)
                    Log.Error($"Unable to draw the sprite {pixels.Sprite.Name}: {pixels.Failure}");
                entry.HasFailed = true;
                continue;
            }

            ref Size size = ref entry.Sizes[RungFor(pixels.LongerSide)];
            if (size.Texture != 0)
                continue;

            uint texture = gl.MakeTexture(new Int2(bitmap.Width, bitmap.Height), bitmap.GetPixelSpan());
            size = new Size(IsAskedFor: true, texture, bitmap.ByteCount, LastShown: frame);
            bytes += size.Bytes;
            entry.Look = new Picture(0, pixels.Proportions, TopRowFirst, pixels.IsOpaque);
        }
    }

    /// <summary>Spares what the last frame showed, and each sprite's smallest size, which stands in for the others.</summary>
    private bool EvictOldest()
    {
        (Size[]? Sizes, int Rung, long LastShown) oldest = (null, 0, frame - 1);
        foreach (Entry entry in entries.Values)
        {
            for (int rung = Array.FindIndex(entry.Sizes, size => size.Texture != 0) + 1; rung < Rungs; rung++)
            {
                if (entry.Sizes[rung].Texture != 0 && entry.Sizes[rung].LastShown < oldest.LastShown)
                    oldest = (entry.Sizes, rung, entry.Sizes[rung].LastShown);
            }
        }

        if (oldest.Sizes is null)
            return false;

        gl.DeleteTexture(oldest.Sizes[oldest.Rung].Texture);
        bytes -= oldest.Sizes[oldest.Rung].Bytes;
        oldest.Sizes[oldest.Rung] = default;
        return true;
    }

    private record struct Size(bool IsAskedFor, uint Texture, int Bytes, long LastShown);

    private sealed class Entry
    {
        public Size[] Sizes { get; } = new Size[Rungs];

        /// <summary>What all sizes have in common; null until the first has come.</summary>
        public Picture? Look { get; set; }

        public bool HasFailed { get; set; }
    }
}
