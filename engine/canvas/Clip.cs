namespace Kestrel.Engine;

/// <summary>Confines the drawing and the hits of all beneath it to its own rectangle.</summary>
public sealed class Clip : Component;
