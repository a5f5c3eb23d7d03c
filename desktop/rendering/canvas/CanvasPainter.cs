/*
 * Turns the canvases into one list of quads each frame and then draws that list. Collect empties
 * the list, starts the frame for sprites and glyphs, and sends each visible canvas through Visit,
 * which hands graphics to Paint and so to the image and label painters. These share the list, so
 * whatever is added later lies on top. Collect must run before HidesWorld is read or Draw is
 * called, as both depend on what the walk found.
 */
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// Paints every canvas of the current runtime. <see cref="Collect"/> walks them and may render into textures;
/// <see cref="Draw"/> then puts them over the world.
/// </summary>
internal sealed class CanvasPainter : IDisposable
{
    /// <summary>How far a shadow or the outline of a text may reach beyond its rectangle, in canvas units.</summary>
    private const float Overhang = 32;

    private const float Invisible = 0.002f;

    private readonly QuadList quads = new();
    private readonly QuadRenderer renderer;
    private readonly SpriteTextures sprites;
    private readonly GlyphAtlas glyphs;
    private readonly ImagePainter images;
    private readonly LabelPainter labels;
    private readonly ShaderPrimer primer;
    private Box window;

    public CanvasPainter(GL gl, CanvasArt art, ModelPictures models)
    {
        renderer = new QuadRenderer(gl);
        sprites = new SpriteTextures(gl, art);
        glyphs = new GlyphAtlas(gl, art.Glyphs);
        images = new ImagePainter(quads, sprites, models);
        labels = new LabelPainter(quads, glyphs);
        primer = new ShaderPrimer(gl, glyphs.Texture);
    }

    /// <summary>Whether an opaque image covers the whole window, so that the world need not be drawn.</summary>
    public bool HidesWorld { get; private set; }

    public int CachedSprites => sprites.Count;

    public void Collect(Int2 pixelSize)
    {
        quads.Clear();
        sprites.BeginFrame(pixelSize);
        glyphs.BeginFrame();
        HidesWorld = false;
        window = new Box(Vector2.Zero, new Vector2(pixelSize.X, pixelSize.Y));

        float pixelsPerUnit = pixelSize.Y / Screen.Height;
        IReadOnlyList<Canvas> canvases = Canvas.All;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            // Written as a negated comparison so that a missing main camera, which makes the left
            // side null, skips the canvas just as a position behind the camera does.
            if (canvas.InWorld && !(Camera.Main?.WorldToScreen(canvas.Transform.Position).Z > 0))
                continue;
            Matrix3x2 toPixels = canvas.ToScreen * Matrix3x2.CreateScale(pixelsPerUnit);
            Visit(canvas.Transform, new DrawState(toPixels, pixelsPerUnit, window, canvas.InWorld));
        }

        // Comes after the walk, because an opaque cover met on the way empties the list.
        primer.AddNext(quads);
    }

    public void Draw(Int2 pixelSize) => renderer.Draw(quads, pixelSize);

    public void Dispose()
    {
        renderer.Dispose();
        sprites.Dispose();
        glyphs.Dispose();
        primer.Dispose();
    }

    /// <summary>
    /// The state is a copy, so what an element changes reaches its descendants but not its
    /// siblings: groups of 0.5 within 0.5 give 0.25. The components are all read before anything is
    /// painted, so a clip or group also governs its own element's graphic, wherever it stands in
    /// the list.
    /// </summary>
    private void Visit(Transform element, DrawState state)
    {
        Graphic? graphic = null;
        IReadOnlyList<Component> components = element.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true } found:
                    graphic = found;
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha *= group.Alpha;
                    break;
                case Button { Interactable: false, GreysOut: true }:
                    state.Grey = true;
                    break;
                case Clip { Enabled: true } when element is RectTransform clipping:
                    state.Clip = state.Clip.Within(Box.Of(clipping).Transformed(state.ToPixels).Rounded());
                    break;
            }
        }

        // Ends the whole branch, since children inherit all three; the negated test also stops a
        // scale that is not a number. A transparent graphic, below, loses only its own painting.
        if (state.Alpha < Invisible || state.Clip.IsEmpty || !(state.Scale > Invisible))
            return;
        if (graphic is { Color.A: > Invisible } && element is RectTransform rect)
            Paint(graphic, Box.Of(rect), state);

        for (int i = 0; i < element.ChildCount; i++)
        {
            Transform child = element.Children[i];
            if (child.SceneObject.IsActive)
                Visit(child, state with { ToPixels = Canvas.ToParent(child) * state.ToPixels });
        }
    }

    private void Paint(Graphic graphic, Box box, in DrawState state)
    {
        if (box.IsEmpty || !state.Shows(box.Grown(Overhang)))
            return;

        switch (graphic)
        {
            case Image image:
                // Rounding lets a cover that misses the window's edge by 0.3 of a pixel still
                // count, while a clip smaller than the window rules it out. What was collected
                // before is then hidden and dropped, and the image itself goes into the emptied
                // list.
                Box covered = box.Transformed(state.ToPixels).Rounded().Within(state.Clip);
                if (covered.Contains(window) && images.IsOpaque(image, box, state))
                {
                    quads.Clear();
                    HidesWorld = true;
                }

                images.Paint(image, box, state);
                break;
            case Label label:
                labels.Paint(label, box, state);
                break;
            case StageView view:
                images.Paint(view, box, state);
                break;
        }
    }
}
