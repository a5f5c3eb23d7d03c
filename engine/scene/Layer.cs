namespace Kestrel.Engine;

/// <summary>What kind of thing a scene object is to triggers and rays.</summary>
public enum Layer
{
    Default,
    Obstacle,
    Movable,
    Pickup,
    GunPickup,
    Projectile,
    Damage,
    Sensor,
    Zone,
}
