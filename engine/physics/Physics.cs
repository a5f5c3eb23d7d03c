namespace Kestrel.Engine;

/// <summary>Rays, and the rules for which triggers meet.</summary>
public static class Physics
{
    /// <summary>A projectile that moves farther than this in one step was put there, and meets nothing on the way.</summary>
    public const float LongestSweep = 6;

    /// <summary>Lets colliders of two layers meet, for the rest of the run. None do until they are allowed to.</summary>
    public static void Allow(Layer a, Layer b) => PhysicsWorld.Current.Allow(a, b);

    /// <summary>Keeps two colliders from meeting until the object of either is deactivated.</summary>
    public static void IgnorePair(Collider2D a, Collider2D b)
    {
        a.Ignore(b);
        PhysicsWorld.Current.Contacts.End(a, b);
    }

    /// <summary>
    /// The nearest collider of a layer that a ray runs into; one that the ray starts inside does not stop it.
    /// A collider that was moved is found in its new place from the next step on.
    /// </summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, Layer layer, out RayHit hit) =>
        PhysicsWorld.Current.Raycast(origin, direction.Normalised(), distance, layer, out hit);
}
