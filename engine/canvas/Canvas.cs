namespace Kestrel.Engine;

/// <summary>
/// The root of a tree of interface elements, drawn in tree order. A canvas covers the screen, or, when
/// <see cref="InWorld"/>, faces the viewer at the screen point of its place in the world and takes no pointers.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Every enabled canvas, from the back to the front; those in the world come first.</summary>
    public static IReadOnlyList<Canvas> All => Runtime.Current.Slot<List<Canvas>>();

    /// <summary>Higher is nearer the viewer. It is read when the canvas is enabled.</summary>
    public int Order { get; set; }

    public bool InWorld { get; init; }

    /// <summary>
    /// The world size of one canvas unit on a screen canvas. At 1, an element's world position is its screen point.
    /// </summary>
    public float UnitScale { get; init; } = 1;

    /// <summary>From the canvas's own space to the screen.</summary>
    public Matrix3x2 ToScreen => InWorld
        ? Matrix3x2.CreateScale(Transform.LocalScale.XY())
            * Matrix3x2.CreateTranslation(Camera.Main?.WorldToScreen(Transform.Position).XY() ?? Vector2.Zero)
        : Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The topmost element under a screen point that takes hits, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        for (int i = All.Count - 1; i >= 0; i--)
        {
            if (!All[i].InWorld && HitTest(All[i].Transform, screenPoint - Screen.Size / 2) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>From an element's own space to its parent's. The canvas is flat: z plays no part.</summary>
    public static Matrix3x2 ToParent(Transform element)
    {
        Matrix3x2 matrix = Matrix3x2.CreateScale(element.LocalScale.XY());
        if (!element.LocalRotation.IsIdentity)
            matrix *= Matrix3x2.CreateRotation(element.LocalRotation.AngleZ() * Maths.ToRadians);
        matrix.Translation = element.LocalPosition.XY();
        return matrix;
    }

    /// <summary>From an element's own space to the screen.</summary>
    public static Matrix3x2 ElementToScreen(Transform element) =>
        element.SceneObject.Find<Canvas>()?.ToScreen
        ?? ToParent(element) * (element.Parent is { } parent ? ElementToScreen(parent) : Matrix3x2.Identity);

    /// <summary>A screen point in an element's own space.</summary>
    public static Vector2 ScreenToElement(Transform element, Vector2 screenPoint) =>
        Matrix3x2.Invert(ElementToScreen(element), out Matrix3x2 inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : Vector2.Zero;

    /// <summary>The screen rectangle, bottom left and top right, that holds an element, turned or not.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform element) =>
        ScreenBounds(element, element.Min, element.Max);

    /// <summary>The screen rectangle that holds a rectangle of an element's own space, turned or not.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(Transform element, Vector2 min, Vector2 max)
    {
        Matrix3x2 toScreen = ElementToScreen(element);
        Vector2 a = Vector2.Transform(min, toScreen);
        Vector2 b = Vector2.Transform(max, toScreen);
        Vector2 c = Vector2.Transform(new Vector2(min.X, max.Y), toScreen);
        Vector2 d = Vector2.Transform(new Vector2(max.X, min.Y), toScreen);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Where the middle of an element is on the screen.</summary>
    public static Vector2 ScreenCentre(RectTransform element) =>
        Vector2.Transform(element.Min + element.Size / 2, ElementToScreen(element));

    internal static void FitAllToScreen()
    {
        foreach (Canvas canvas in Runtime.Current.Slot<List<Canvas>>())
            canvas.FitToScreen();
    }

    /// <summary>Sizes a screen canvas, so that its elements are in place even while the scene is still being built.</summary>
    public Canvas FitToScreen()
    {
        if (!InWorld)
        {
            RectTransform.SizeDelta = Screen.Size;
            Transform.LocalPosition = (Screen.Size / 2 * UnitScale).WithZ(0);
            Transform.LocalScale = new Vector3(UnitScale);
        }

        return this;
    }

    protected override void OnEnable()
    {
        List<Canvas> all = Runtime.Current.Slot<List<Canvas>>();
        int index = all.Count;
        while (index > 0 && (all[index - 1].InWorld == InWorld ? all[index - 1].Order > Order : InWorld))
            index--;
        all.Insert(index, this);
        FitToScreen();
    }

    protected override void OnDisable() => Runtime.Current.Slot<List<Canvas>>().Remove(this);

    private static Graphic? HitTest(Transform element, Vector2 point)
    {
        SceneObject node = element.SceneObject;
        if (node.Find<CanvasGroup>() is { BlocksHits: false })
            return null;

        bool inside = element is RectTransform rect
            && Vector2.GreaterThanOrEqualAll(point, rect.Min) && Vector2.LessThanOrEqualAll(point, rect.Max);
        if (!inside && node.Find<Clip>() is { Enabled: true })
            return null;

        for (int i = element.ChildCount - 1; i >= 0; i--)
        {
            Transform child = element.Children[i];
            if (child.SceneObject.IsActive
                && Matrix3x2.Invert(ToParent(child), out Matrix3x2 toChild)
                && HitTest(child, Vector2.Transform(point, toChild)) is { } hit)
                return hit;
        }

        return inside && node.Find<Graphic>() is { Enabled: true, TakesHits: true } graphic ? graphic : null;
    }
}
