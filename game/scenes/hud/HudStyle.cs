namespace KT.Scenes;

/// <summary>What the battle's widgets share. They lie over a bright arena, so they are darker and plainer than a panel.</summary>
internal static class HudStyle
{
    public static readonly Color Glass = Theme.Ink.WithAlpha(0.72f);
    public static readonly Color Friend = Color.Hex("#8AD8FF");
    public static readonly Color Foe = Color.Hex("#FF9C9C");

    /// <summary>The face of a round button, inside an outline that stays whole while the face is only partly filled.</summary>
    public static readonly Shape Face = Theme.RoundButtonShape with { Outline = 0 };

    /// <summary>A canvas that faces the viewer from a place in the arena.</summary>
    public static Canvas WorldCanvas(string name, int order) => Element(name, new Canvas { InWorld = true, Order = order });
}
