namespace Kestrel.Engine;

/// <summary>What a <see cref="Primitive"/> is: a solid, or paint on the solid before it. See content/models/README.md.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Dome,
    Capsule,
    Cylinder,
    Cone,
    Drop,
    Torus,
    Lathe,
    Slab,
    Tube,

    // Paint from here on.
    Oval,
    Patch,
    Line,
}
