namespace KT.Scenes;

/// <summary>A corner of the field, and how the side from here to the next corner is built.</summary>
/// <param name="Props">Set side by side in turn, facing the field.</param>
/// <param name="Post">Stands on the corner itself.</param>
public sealed record BorderCorner(Vector2 At, string[] Props, string? Post = null, float Spacing = 2);
