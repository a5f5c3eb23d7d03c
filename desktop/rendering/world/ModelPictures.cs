namespace Kestrel.Desktop;

/// <summary>
/// The textures in which the canvas shows 3D objects: premultiplied, first row at the bottom. A portrait is drawn once for each
/// size, a stage whenever it is asked for; both are freed when they have not been shown for a while.
/// </summary>
internal sealed class ModelPictures(Lazy<WorldRenderer> world) : IDisposable
{
    private const int IdleFramesKept = 600;

    /// <summary>Portraits come in steps of this many pixels, so that cards of nearly one size share them.</summary>
    private const int SideStep = 32;

    private readonly Dictionary<(object Subject, int Side), (RenderTarget Picture, long LastShown)> pictures = [];
    private long frame;

    /// <summary>Whether a picture has been drawn since the last frame ended.</summary>
    public bool HasDrawn { get; private set; }

    public uint Portrait(Sprite sprite, int side)
    {
        side = (side / SideStep + 1) * SideStep;
        RenderTarget picture = Find((sprite, side), new Int2(side, side), out bool isBlank);
        if (isBlank && sprite.Model is { } model)
        {
            world.Value.DrawPortrait(model, sprite.ModelAngles, picture);
            HasDrawn = true;
        }

        return picture.Texture;
    }

    public uint Stage(StageView view, Int2 pixelSize)
    {
        RenderTarget picture = Find((view, 0), pixelSize, out _);
        world.Value.DrawStage(view, picture);
        HasDrawn = true;
        return picture.Texture;
    }

    public void EndFrame()
    {
        frame++;
        HasDrawn = false;
        foreach (((object Subject, int) key, (RenderTarget picture, long lastShown)) in pictures)
        {
            if (frame - lastShown <= IdleFramesKept && key.Subject is not StageView { SceneObject.IsDestroyed: true })
                continue;
            picture.Dispose();
            pictures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach ((RenderTarget picture, _) in pictures.Values)
            picture.Dispose();
    }

    private RenderTarget Find((object, int) key, Int2 size, out bool isBlank)
    {
        RenderTarget? picture = pictures.GetValueOrDefault(key).Picture;
        isBlank = picture?.Size != size;
        if (picture is null || isBlank)
        {
            picture?.Dispose();
            picture = world.Value.NewPicture(size);
        }

        pictures[key] = (picture, frame);
        return picture;
    }
}
