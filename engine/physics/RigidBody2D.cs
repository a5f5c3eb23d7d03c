namespace Kestrel.Engine;

/// <summary>Stands for one body: colliders that name it as their <see cref="Collider2D.Body"/> never meet.</summary>
public sealed class RigidBody2D : Component;
