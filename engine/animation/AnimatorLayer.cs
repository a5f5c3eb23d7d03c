namespace Kestrel.Engine;

/// <summary>
/// A state machine whose pose is laid over that of the layers before it. Its clips are its mask: a channel that the playing
/// clip has no track for shows through from beneath.
/// </summary>
/// <param name="States">It starts in the first.</param>
public sealed record AnimatorLayer(string Name, params AnimatorState[] States)
{
    /// <summary>
    /// In order of priority: the first that holds wins. If that one leads from any state to the current one, the layer stays.
    /// </summary>
    public Transition[] Transitions { get; init; } = [];

    /// <summary>Adds its pose to what lies beneath instead of replacing it.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>The two float parameters that steer the layer's blends.</summary>
    public (int X, int Y) BlendParameters { get; init; }

    internal AnimatorState? Find(string state)
    {
        foreach (AnimatorState candidate in States)
        {
            if (candidate.Name == state)
                return candidate;
        }

        return null;
    }
}
