namespace Kestrel.Playtest;

/// <summary>
/// Finds what the notice over every scene hides: a text, a picture, a slab (a button, card or panel) or a control that is
/// in play beneath it. What a backdrop over the whole screen has put out of play, a label in the world that has given way,
/// an ornament, and a slab that holds the whole notice, as a strip holds its buttons, may lie under it; but what a backdrop
/// dims shows through it, so the notice hides such a thing whole or none of it, never a part beside which the rest shows.
/// </summary>
internal static class NoticeCover
{
    /// <summary>Left at least between the notice and what it stands beside.</summary>
    private const float Air = 8;

    /// <summary>A group fainter has faded what it holds out of play; a backdrop as opaque, all behind it.</summary>
    private const float Seen = 0.5f;

    /// <summary>A backdrop at least as opaque hides all behind it; a fainter one dims it.</summary>
    private const float Opaque = 0.95f;

    public static IEnumerable<string> FindFlaws(ITypeface typeface)
    {
        if (Notice() is not { } notice)
            yield break;

        Box pill = Box.OnScreen(notice);
        Box room = pill.Grown(Air);
        List<Graphic> beneath = [];
        List<Graphic> dimmed = [];
        foreach (Canvas canvas in Canvas.All)
        {
            if (canvas.SceneObject.Find<UnsavedProgressNotice>() is not null)
                break;
            foreach (Graphic graphic in canvas.SceneObject.FindAllInChildren<Graphic>())
            {
                if (!graphic.IsActiveAndEnabled || Opacity(graphic) < Seen)
                    continue;
                if (graphic.TakesHits && Box.OnScreen(graphic.RectTransform).HoldsTheScreen)
                {
                    if (Opacity(graphic) < Opaque)
                        dimmed.AddRange(beneath);
                    else
                        dimmed.Clear();
                    beneath.Clear();
                }
                else
                    beneath.Add(graphic);
            }
        }

        foreach (Graphic graphic in beneath)
        {
            if (Extent(graphic, typeface) is { } box && box.Meets(room) && !box.Holds(room))
                yield return $"{graphic.SceneObject.Path}: under the notice";
        }

        foreach (Graphic graphic in dimmed)
        {
            if (Extent(graphic, typeface) is { } box && box.Meets(pill) && !pill.Holds(box) && !box.Holds(pill))
                yield return $"{graphic.SceneObject.Path}: dimmed, and half hidden by the notice";
        }
    }

    /// <summary>Light, shade and texture, which anything may lie over.</summary>
    private static readonly HashSet<string> Ornaments = ["UI/Glow", "UI/Rays", "UI/Pattern", "UI/Shadow", "UI/Sparkle"];

    /// <summary>The notice's pill, when it shows.</summary>
    private static RectTransform? Notice()
    {
        foreach (Canvas canvas in Canvas.All)
        {
            if (canvas.SceneObject.Find<UnsavedProgressNotice>() is { } notice && notice.Notice.SceneObject.IsActive)
                return notice.Notice.RectTransform;
        }

        return null;
    }

    /// <summary>Where a graphic that matters is drawn on the screen, within what clips it; null for decoration.</summary>
    private static Box? Extent(Graphic graphic, ITypeface typeface)
    {
        Box? box = Drawn(graphic, typeface);
        for (Transform? at = graphic.Transform.Parent; box is not null && at is not null; at = at.Parent)
        {
            if (at.SceneObject.Find<Clip>() is { Enabled: true } && at is RectTransform clip)
                box = box.Value.Within(Box.OnScreen(clip));
        }

        return box;
    }

    private static Box? Drawn(Graphic graphic, ITypeface typeface) => graphic switch
    {
        Label label when label.Text.Length > 0 && !HasGivenWay(label) => Box.OfText(label, typeface),
        Image { Shape: { Outline: > 0, Hollow: false } } => Box.OnScreen(graphic.RectTransform),
        Image { TakesHits: true, Shape: not null } => Box.OnScreen(graphic.RectTransform),
        Image { Sprite: { } sprite } when !Ornaments.Contains(sprite.Name) => Box.OnScreen(graphic.RectTransform),
        _ => null,
    };

    /// <summary>Whether a label in the world has faded for a control, as it does for the screen's buttons.</summary>
    private static bool HasGivenWay(Label label) =>
        label.SceneObject.FindInParents<WorldLabel>() is { } worldLabel && worldLabel.Group.Alpha < 1;

    private static float Opacity(Graphic graphic)
    {
        float alpha = graphic.Color.A;
        for (Transform? at = graphic.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.Find<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }

    /// <summary>A rectangle on the screen, y up.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool HoldsTheScreen => Holds(new Box(Vector2.Zero, Screen.Size));

        /// <summary>A slab that holds all of the notice is the ground that it stands on, as a panel is for its buttons.</summary>
        public bool Holds(Box other) =>
            Vector2.LessThanOrEqualAll(Min, other.Min) && Vector2.GreaterThanOrEqualAll(Max, other.Max);

        public static Box OnScreen(RectTransform element) => Of(Canvas.ScreenBounds(element));

        /// <summary>The letters of a text, which may be narrower than its box.</summary>
        public static Box OfText(Label label, ITypeface typeface)
        {
            (Vector2 corner, Vector2 size) = Proofreader.Letters(label, typeface);
            return Of(Canvas.ScreenBounds(label.RectTransform, corner, corner + size));
        }

        /// <summary>The part of it inside another, or null when none is.</summary>
        public Box? Within(Box other)
        {
            var part = new Box(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
            return Vector2.LessThanAll(part.Min, part.Max) ? part : null;
        }

        public Box Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

        /// <summary>Whether the two overlap. A box without area, as of a picture scaled to nothing, meets nothing.</summary>
        public bool Meets(Box other) =>
            Vector2.LessThanAll(Min, Max)
            && Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        private static Box Of((Vector2 Min, Vector2 Max) bounds) => new(bounds.Min, bounds.Max);
    }
}
