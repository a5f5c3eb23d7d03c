namespace Kestrel.Engine;

/// <summary>
/// Finds ways over a mesh: an A* search for the corridor of triangles, then a string pulled tight through it.
/// It keeps its working memory between searches, so each run needs its own.
/// </summary>
internal sealed class PathFinder(NavigationMesh mesh)
{
    private readonly Visit[] visits = new Visit[mesh.Triangles.Length];
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<(Vector2 Left, Vector2 Right)> gates = [];
    private int search;

    public NavigationMesh Mesh { get; } = mesh;

    /// <inheritdoc cref="Navigation.FindPath"/>
    public void Find(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        (Vector2 start, int first) = Mesh.Locate(from);
        (Vector2 goal, int last) = Mesh.Locate(to);
        Search(first, start, last, goal);

        gates.Clear();
        gates.Add((goal, goal));
        for (int index = last; index != first; index = visits[index].From)
        {
            (NavigationTriangle before, int edge) = (Mesh.Triangles[visits[index].From], visits[index].Edge);

            // A gate that the start stands in is passed already, and has no left or right to be seen from there.
            if (Vector2.Distance(before.NearestOnEdge(edge, start), start) < 0.001f)
                break;
            gates.Add((before.Corners[edge + 1], before.Corners[edge]));
        }

        gates.Reverse();
        PullTight(start, corners);
        if (corners.Count == 0 || corners[^1] != goal)
            corners.Add(goal);
    }

    private void Search(int first, Vector2 start, int last, Vector2 goal)
    {
        search++;
        frontier.Clear();
        visits[first] = new Visit { Search = search, Entry = start };
        frontier.Enqueue(first, 0);
        while (frontier.TryDequeue(out int index, out _) && index != last)
        {
            ref Visit here = ref visits[index];
            if (here.IsClosed)
                continue;

            here.IsClosed = true;
            NavigationTriangle triangle = Mesh.Triangles[index];
            for (int edge = 0; edge < 3; edge++)
            {
                int next = triangle.Neighbours[edge];
                if (next == NavigationTriangle.NoNeighbour)
                    continue;

                Vector2 entry = triangle.BestCrossing(edge, here.Entry, goal);
                float walked = here.Walked + Vector2.Distance(here.Entry, entry);
                float estimate = walked + Vector2.Distance(entry, goal);
                ref Visit there = ref visits[next];
                if (there.Search == search && (there.IsClosed || there.Estimate <= estimate))
                    continue;

                there = new Visit(search, index, edge, entry, walked, estimate);
                frontier.Enqueue(next, estimate);
            }
        }
    }

    /// <summary>Narrows a funnel from gate to gate; where one side would cross the other, the path has a corner.</summary>
    private void PullTight(Vector2 apex, List<Vector2> corners)
    {
        (Vector2 left, Vector2 right) = (apex, apex);
        (int leftGate, int rightGate) = (0, 0);
        for (int gate = 0; gate < gates.Count; gate++)
        {
            (Vector2 nextLeft, Vector2 nextRight) = gates[gate];
            bool bendsLeft = NavigationTriangle.Cross(left - apex, nextRight - apex) > 0;
            if (bendsLeft || NavigationTriangle.Cross(right - apex, nextLeft - apex) < 0)
            {
                (apex, gate) = bendsLeft ? (left, leftGate) : (right, rightGate);
                (left, right) = (apex, apex);
                corners.Add(apex);
                continue;
            }

            if (NavigationTriangle.Cross(right - apex, nextRight - apex) >= 0)
                (right, rightGate) = (nextRight, gate);
            if (NavigationTriangle.Cross(left - apex, nextLeft - apex) <= 0)
                (left, leftGate) = (nextLeft, gate);
        }
    }

    /// <summary>The best way into a triangle that a search has found: over an edge of the triangle it came from.</summary>
    private record struct Visit(int Search, int From, int Edge, Vector2 Entry, float Walked, float Estimate)
    {
        public bool IsClosed { get; set; }
    }
}
