namespace Kestrel.Engine;

/// <summary>Marks the root of what a <see cref="StageView"/> shows.</summary>
public sealed class Stage : Component;
