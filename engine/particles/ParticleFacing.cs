namespace Kestrel.Engine;

/// <summary>How a particle's flat picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying in the x-y plane of its system: on the arena's ground, for a system that is turned only about z.</summary>
    Flat,

    /// <summary>Towards the camera, with its top pointing the way it was thrown.</summary>
    Motion,
}
