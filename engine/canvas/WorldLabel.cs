namespace Kestrel.Engine;

/// <summary>
/// A label on a canvas in the world, such as the name over a hero, that gives way. It stands aside, upwards, from the
/// labels placed before it, and it fades where it meets an element marked <see cref="KeepClear"/> or finds no room.
/// Every label is placed at the end of each step, after the layout, from where it would stand without giving way, so
/// the same scene always gets the same placing.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>Left between a label and what it stands aside from, in screen units.</summary>
    private const float Spacing = 6;

    /// <summary>Around a control, so that a label keeps off its outline and shadow as well.</summary>
    private const float ControlMargin = 10;

    /// <summary>A label that gave way is taken to be this much higher, so that two labels at one height don't swap.</summary>
    private const float Hysteresis = 24;

    /// <summary>Labels whose heights differ by less, in screen units, stand at one height, whatever the rounding.</summary>
    private const float Level = 0.5f;

    /// <summary>The share of the way to its new place that a label goes in a step.</summary>
    private const float Glide = 0.25f;

    /// <summary>The alpha that a label gains or loses in a second.</summary>
    private const float FadeSpeed = 7;

    private Vector2 home;
    private Canvas canvas = null!;
    private Box room;
    private float aside;
    private float targetAside;
    private float targetAlpha = 1;
    private bool placed;
    private bool gaveWay;

    /// <summary>The part that moves. Its rectangle is the room that the label takes.</summary>
    public required RectTransform Plate { get; init; }

    /// <summary>What fades.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>A firm label is placed before the others and never stands aside.</summary>
    public bool IsFirm { get; set; }

    /// <summary>How much of a label shows where it has given way by fading.</summary>
    public float FadedAlpha { get; init; } = 0.15f;

    /// <summary>How far above its place a label may stand, in its own heights, before it fades instead.</summary>
    public float MostAside { get; init; } = 2.2f;

    /// <summary>How far it stands above its place now, in screen units.</summary>
    public float Aside => aside;

    private float SortKey => room.Min.Y + (gaveWay ? Hysteresis : 0);

    private Box PlacedRoom => room.Raised(targetAside);

    internal static void ArrangeAll()
    {
        Arrangement arrangement = Runtime.Current.Slot<Arrangement>();
        if (arrangement.Labels.Count == 0 || Camera.Main is not { } camera)
            return;

        arrangement.Controls.Clear();
        foreach (KeepClear control in KeepClear.All)
        {
            if (control.Transform is RectTransform rect && control.Shows)
                arrangement.Controls.Add(Box.OnScreen(rect).Grown(ControlMargin));
        }

        List<WorldLabel> order = arrangement.Order;
        order.Clear();
        foreach (WorldLabel label in arrangement.Labels)
        {
            if (label.Measure(camera))
                Insert(order, label);
        }

        for (int i = 0; i < order.Count; i++)
            order[i].Place(order, i, arrangement.Controls);
        foreach (WorldLabel label in order)
            label.Apply();
        order.Clear();
    }

    protected override void OnCreate() => (canvas, home) = (SceneObject.FindInParents<Canvas>()!, Plate.AnchoredPosition);

    protected override void OnEnable()
    {
        Runtime.Current.Slot<Arrangement>().Labels.Add(this);
        placed = false;
    }

    protected override void OnDisable() => Runtime.Current.Slot<Arrangement>().Labels.Remove(this);

    /// <summary>Firm labels first, then from the bottom of the screen up; among equals, the one that came first.</summary>
    private static void Insert(List<WorldLabel> order, WorldLabel label)
    {
        int at = order.Count;
        while (at > 0 && Precedes(label, order[at - 1]))
            at--;
        order.Insert(at, label);
    }

    private static bool Precedes(WorldLabel a, WorldLabel b) =>
        a.IsFirm != b.IsFirm ? a.IsFirm : a.SortKey < b.SortKey - Level;

    /// <summary>Finds the label's room on the screen as it would be at home. False when it is behind the camera.</summary>
    private bool Measure(Camera camera)
    {
        Vector3 point = camera.WorldToScreen(canvas.Transform.Position);
        if (!(point.Z > 0))
            return false;

        // The plate is neither turned nor scaled; only the canvas scales it.
        Vector2 scale = canvas.Transform.LocalScale.XY();
        Vector2 centre = Plate.LocalPosition.XY() - Vector2.UnitY * (aside / scale.Y) + (Plate.Min + Plate.Max) / 2;
        Vector2 half = Plate.Size / 2;
        room = new Box(point.XY() + (centre - half) * scale, point.XY() + (centre + half) * scale);
        return true;
    }

    private void Place(List<WorldLabel> order, int index, List<Box> controls)
    {
        float lift = 0;
        if (!IsFirm)
        {
            // Each pass rises above every label still in the way; the room only rises, so it ends within a pass per label.
            for (int pass = 0; pass < index; pass++)
            {
                float needed = lift;
                for (int i = 0; i < index; i++)
                {
                    Box other = order[i].PlacedRoom;
                    if (room.Raised(lift).Meets(other.Grown(Spacing)))
                        needed = MathF.Max(needed, other.Max.Y + Spacing - room.Min.Y);
                }

                if (needed == lift)
                    break;
                lift = needed;
            }
        }

        bool crowded = lift > MostAside * room.Size.Y;
        (targetAside, gaveWay) = (crowded ? 0 : lift, lift > 0);
        targetAlpha = crowded || MeetsAny(room.Raised(targetAside), controls) ? FadedAlpha : 1;
    }

    private static bool MeetsAny(Box label, List<Box> controls)
    {
        foreach (Box control in controls)
        {
            if (label.Meets(control))
                return true;
        }

        return false;
    }

    private void Apply()
    {
        if (placed)
        {
            aside += (targetAside - aside) * Glide;
            float step = FadeSpeed * Clock.UnscaledDelta;
            Group.Alpha = Math.Clamp(targetAlpha, Group.Alpha - step, Group.Alpha + step);
        }
        else
        {
            (aside, Group.Alpha, placed) = (targetAside, targetAlpha, true);
        }

        Plate.AnchoredPosition = home + Vector2.UnitY * (aside / canvas.Transform.LocalScale.Y);
    }

    /// <summary>What the labels of one runtime share, kept from step to step so that placing them makes no garbage.</summary>
    private sealed class Arrangement
    {
        public readonly List<WorldLabel> Labels = [];
        public readonly List<WorldLabel> Order = [];
        public readonly List<Box> Controls = [];
    }

    /// <summary>A rectangle on the screen, y up.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        /// <summary>The screen rectangle that holds an element, turned or not.</summary>
        public static Box OnScreen(RectTransform element)
        {
            (Vector2 min, Vector2 max) = Canvas.ScreenBounds(element);
            return new Box(min, max);
        }

        public Box Raised(float by) => new(Min + Vector2.UnitY * by, Max + Vector2.UnitY * by);

        public Box Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

        public bool Meets(Box other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }
}
