namespace Kestrel.Engine;

/// <summary>
/// Shows 3D objects on the canvas. The meshes beneath <see cref="Stage"/> are drawn here, through a camera of their own on a
/// clear background, and not in the world.
/// </summary>
public sealed class StageView : Graphic
{
    public required Stage Stage { get; init; }

    public required Camera Camera { get; init; }
}
