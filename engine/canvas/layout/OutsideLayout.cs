namespace Kestrel.Engine;

/// <summary>Marks a child that its parent's layout group leaves alone.</summary>
public sealed class OutsideLayout : Component;
