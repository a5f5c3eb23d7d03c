namespace Kestrel.Engine;

/// <summary>The mouse or one finger, as handlers see it. Positions are in <see cref="Screen"/> units.</summary>
public sealed class PointerData
{
    public const int Mouse = 0;

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The last movement.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>From the press to the release.</summary>
    public bool IsDown { get; internal set; } = true;

    public bool IsDragging => Dragged is not null;

    /// <summary>The object that took the press, until the release.</summary>
    internal SceneObject? Pressed { get; set; }

    internal bool HasLeftPressed { get; set; }

    /// <summary>Who gets the drag, should the press become one.</summary>
    internal IDragHandler? DragCandidate { get; set; }

    internal IDragHandler? Dragged { get; set; }
}
