namespace Kestrel.Engine;

/// <summary>A named moment of a clip, reported by <see cref="Animator.EventOnClipEvent"/>.</summary>
public sealed record ClipEvent(float Time, string Name);
