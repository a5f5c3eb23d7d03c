namespace HXPlugin;

/// <summary>Keeps a set of colliders from meeting one another.</summary>
public sealed class IgnoreCollisions2D : Component
{
    public IReadOnlyList<Collider2D> IgnoreUs { get; init; } = [];

    protected override void OnCreate()
    {
        for (int first = 0; first < IgnoreUs.Count; first++)
        {
            for (int second = first + 1; second < IgnoreUs.Count; second++)
                Physics.IgnorePair(IgnoreUs[first], IgnoreUs[second]);
        }
    }
}
