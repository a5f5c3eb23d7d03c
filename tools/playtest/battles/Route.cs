namespace Kestrel.Playtest;

/// <summary>A scripted player's way to where it wants to be, drawn in from the zone's edge and walked corner by corner.</summary>
internal sealed class Route(CombatGameMode mode, float zoneMargin)
{
    private const float CornerReached = 0.4f;

    private readonly List<Vector2> path = [];

    /// <summary>Plans anew from <paramref name="from"/>; a goal too near the zone's edge or past it is drawn in.</summary>
    public void Plan(Vector2 from, Vector2 goal)
    {
        float limit = mode.Env.SArea.CurrentRadius - zoneMargin;
        Navigation.FindPath(from, goal.Length() > limit ? goal.Normalised() * limit : goal, path);
    }

    /// <summary>Which way to walk from here: towards the next corner not yet reached, or nowhere at the end.</summary>
    public Vector2 Heading(Vector2 from)
    {
        while (path is [var corner, ..] && Vector2.Distance(corner, from) < CornerReached)
            path.RemoveAt(0);
        return path is [var next, ..] ? (next - from).Normalised() : Vector2.Zero;
    }
}
