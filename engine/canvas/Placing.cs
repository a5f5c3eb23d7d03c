namespace Kestrel.Engine;

/// <summary>Places canvas elements while a tree is composed; see <see cref="Compose"/>. Pivots stay where they are.</summary>
public static class Placing
{
    /// <summary>A new, detached, empty canvas element.</summary>
    public static RectTransform Element(string name) => (RectTransform)new SceneObject(name, new RectTransform()).Transform;

    /// <summary>A new, detached canvas element that carries one component.</summary>
    public static T Element<T>(string name, T component) where T : Component => Element(name).Add(component);

    public static T Sized<T>(this T node, float side) where T : Component => node.Sized(side, side);

    public static T Sized<T>(this T node, float width, float height) where T : Component
    {
        node.RectTransform.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Puts the pivot, normally the middle, at a distance from the parent's middle.</summary>
    public static T At<T>(this T node, float x, float y) where T : Component => node.At(Anchor.Centre, x, y);

    /// <summary>Puts the pivot, normally the middle, at a distance from a point of the parent.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Component
    {
        RectTransform rect = node.RectTransform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Puts an element that has its size inside a corner or edge of the parent, with margins counted inwards.</summary>
    public static T Docked<T>(this T node, Vector2 anchor, float marginX = 0, float marginY = 0) where T : Component
    {
        RectTransform rect = node.RectTransform;
        Vector2 flush = (rect.Pivot - anchor) * rect.SizeDelta;
        return node.At(anchor, flush.X + (anchor.X == 1 ? -marginX : marginX), flush.Y + (anchor.Y == 1 ? -marginY : marginY));
    }

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : Component
    {
        node.RectTransform.Pivot = pivot;
        return node;
    }

    /// <summary>Fills the parent.</summary>
    public static T Stretch<T>(this T node, float margin = 0) where T : Component => node.Stretch(margin, margin, margin, margin);

    /// <inheritdoc cref="Stretch{T}(T, float)"/>
    public static T Stretch<T>(this T node, float left, float top, float right, float bottom) where T : Component =>
        node.Between(Anchor.BottomLeft, Anchor.TopRight, left, top, right, bottom);

    /// <summary>Spans the parent's width along its top edge.</summary>
    public static T AlongTop<T>(this T node, float height, float top = 0, float sides = 0) where T : Component =>
        node.Between(Anchor.TopLeft, Anchor.TopRight, sides, top, sides, -top - height);

    /// <summary>Spans the parent's width along its bottom edge.</summary>
    public static T AlongBottom<T>(this T node, float height, float bottom = 0, float sides = 0) where T : Component =>
        node.Between(Anchor.BottomLeft, Anchor.BottomRight, sides, -bottom - height, sides, bottom);

    /// <summary>Fills the part of the parent between two anchors, less margins.</summary>
    public static T Between<T>(
        this T node, Vector2 min, Vector2 max, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component
    {
        RectTransform rect = node.RectTransform;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = -new Vector2(left + right, top + bottom);
        rect.AnchoredPosition = new Vector2(left, bottom) + rect.SizeDelta * rect.Pivot;
        return node;
    }
}
