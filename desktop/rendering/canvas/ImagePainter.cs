/*
 * Turns images and stage views into quads on a shared list. Paint finds the picture or shape,
 * settles the box, and then lays down up to three layers through PaintLayer: outer shadow, image,
 * inner shadow. A layer ends in PaintPicture if there is a picture and in SlabPainter if there is
 * only a shape. IsOpaque looks up its picture through the same PictureOf as Paint, so it judges
 * what would really be shown.
 */
namespace Kestrel.Desktop;

/// <summary>Paints images and stage views, with their fills and shadows.</summary>
internal sealed class ImagePainter(QuadList quads, SpriteTextures sprites, ModelPictures models)
{
    /// <summary>Whether an image, as it would be painted now, lets nothing behind its rectangle show.</summary>
    public bool IsOpaque(Image image, Box box, in DrawState state)
    {
        if (image.FillAmount < 1 || !state.IsUpright || !Tint.Of(image, box, state).IsOpaque)
            return false;
        // Contain may leave bare strips beside the picture, and a picture that cannot be had yet
        // hides nothing, so both count as see-through.
        return image.Sprite is null
            ? image.Shape is { } shape && SlabPainter.IsPlain(shape)
            : image.Fit != SpriteFit.Contain && PictureOf(image, image.Sprite, box, state) is { IsOpaque: true };
    }

    public void Paint(Image image, Box box, in DrawState state)
    {
        Picture? picture = image.Sprite is { } sprite ? PictureOf(image, sprite, box, state) : null;
        // A sprite without a picture paints nothing, even if the image also has a shape.
        if (image.FillAmount <= 0 || (image.Sprite is null ? image.Shape is null : picture is null))
            return;

        if (picture is null)
            box = new Box(state.Snap(box.Min), state.Snap(box.Max));
        else if (image.Fit == SpriteFit.Contain)
            box = Box.Around(box.Centre, picture.Value.Fitted(box.Size));
        // Checked after snapping, which can close a thin box: edges at 0.1 and 0.4 of a pixel both
        // round to 0.
        if (box.IsEmpty)
            return;

        float alpha = state.Alpha * image.Color.A;
        Shadow? shadow = image.SceneObject.Find<Shadow>() is { Enabled: true } found ? found : null;
        if (shadow is { Inner: false })
        {
            var under = new Brush(quads, state) { Tint = Tint.Plain(shadow.Color, alpha) };
            under.Ink = under.Tint.TopLeft;
            PaintLayer(under, image, picture, box.Moved(shadow.Offset), asSilhouette: true);
        }

        Vector4 ink = Tint.Premultiply(image.Shape?.Ink ?? Color.Clear, alpha);
        var brush = new Brush(quads, state) { Tint = Tint.Of(image, box, state), Ink = ink };
        PaintLayer(brush, image, picture, box, asSilhouette: false);

        if (shadow is { Inner: true })
        {
            // Only the length of the offset counts: an outline of 2 and an offset of (0, -3) give
            // a strip 2 + 2 * 3 = 8 units deep along the top. The whole box is painted again as a
            // silhouette, cropped to that strip.
            float depth = (image.Shape?.Outline ?? 0) + 2 * shadow.Offset.Length();
            Box top = box with { Min = box.Min with { Y = box.Max.Y - depth } };
            var over = new Brush(quads, state) { Tint = Tint.Fading(top, shadow.Color, 0, alpha) };
            over.CropTo(top);
            PaintLayer(over, image, picture, box, asSilhouette: true);
        }
    }

    public void Paint(StageView view, Box box, in DrawState state)
    {
        // Leaves out the element's own scale, so a tween asks for no new size, and keeps each side
        // to at least one pixel.
        Vector2 pixels = Vector2.Max(box.Size * state.PixelsPerUnit, Vector2.One);
        var picture = Picture.Rendered(models.Stage(view, new Int2((int)pixels.X, (int)pixels.Y)), pixels);
        PaintPicture(new Brush(quads, state) { Tint = Tint.Of(view, box, state) }, picture, box, SpriteFit.Stretch, 0);
    }

    private static void PaintLayer(Brush brush, Image image, Picture? picture, Box box, bool asSilhouette)
    {
        brush.FillOnly(box, image.FillMethod, image.FillAmount);
        if (picture is not null)
        {
            brush.Finish.X = asSilhouette ? 1 : 0;
            PaintPicture(brush, picture.Value, box, image.Fit, image.Border);
        }
        else if (image.Shape is { } shape)
        {
            RectTransform rect = image.RectTransform;
            // True for a rectangle that starts at its parent's left edge and stops short of the
            // right, such as anchors 0 to 0.6.
            bool isBarFill = rect.AnchorMin.X == 0 && rect.AnchorMax.X is > 0 and < 1;
            SlabPainter.Paint(brush, shape, box, isBarFill, asSilhouette);
        }
    }

    private static void PaintPicture(Brush brush, Picture picture, Box box, SpriteFit fit, float border)
    {
        bool isTiled = fit == SpriteFit.Tiled && border > 0;
        brush.Shading = isTiled ? QuadShading.Tiles : QuadShading.Picture;
        brush.Texture = picture.Texture;
        brush.Form = new Vector4(Tint.Luminance, brush.State.Grey ? 1 : 0);
        if (fit != SpriteFit.Sliced)
        {
            // A tile is one border-sized square in the middle of the box, and the quad then covers
            // the whole box. With no border, a tiled picture is stretched once over it.
            brush.Map(isTiled ? Box.Around(box.Centre, new Vector2(border)) : box, picture.Uv);
            brush.Paint(box);
            return;
        }

        // The border gives way to half the box, so that opposite corners never overlap: 16 in a
        // box 20 wide becomes 10. The picture is always cut at its thirds.
        Box middle = box.Grown(-Vector2.Min(new Vector2(border), box.Size / 2));
        Box middleUv = picture.Uv.Grown(-picture.Uv.Size / 3);
        for (int cell = 0; cell < 9; cell++)
        {
            brush.Map(box.Cell(middle, cell), picture.Uv.Cell(middleUv, cell));
            brush.Paint(box.Cell(middle, cell));
        }
    }

    private Picture? PictureOf(Image image, Sprite sprite, Box box, in DrawState state)
    {
        // Zoom counts only in coarse steps, so that a tween which swells or pops an image asks for no new pixels.
        float zoom = state.Scale / state.PixelsPerUnit;
        // At 1.5 pixels to a unit, a zoom of 1.2 keeps the density at 1.5, and a zoom of 1.5
        // doubles it to 3.
        float density = state.PixelsPerUnit * (zoom > 1.4f ? 2 : zoom < 0.6f ? 0.5f : 1);
        if (sprite.Model is not null)
        {
            int side = (int)MathF.Ceiling(MathF.Min(box.Size.X, box.Size.Y) * state.PixelsPerUnit);
            return Picture.Rendered(models.Portrait(sprite, side), Vector2.One);
        }

        // Three borders make a sliced picture's thirds match its corners: a border of 12 at
        // density 1.5 asks for 54 pixels, 18 to each third.
        Vector2 size = image.Fit switch
        {
            SpriteFit.Sliced => new Vector2(image.Border * 3),
            SpriteFit.Tiled when image.Border > 0 => new Vector2(image.Border),
            _ => box.Size,
        };
        return sprites.Find(sprite, size * density, keepsProportions: image.Fit == SpriteFit.Contain);
    }
}
