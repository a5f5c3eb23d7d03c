namespace KT;

/// <summary>The arena as the rules see it: its lights, spawn points, pickups and safe zone.</summary>
public sealed partial class CombatEnvironment : Component
{
    private const int RespawnTries = 5;
    private const float RespawnSqrDistance = 225;

    private List<Transform> SpawnPoints = [];
    private int CurrentSpawnPointIndex;
    private List<Transform> SafeSpawnPoints = [];
    private int SafeSpawnPointIndex;

    /// <summary>Its children are the start points.</summary>
    public Transform? SpawnPosParent { get; init; }

    public required SafeArea SArea { get; init; }

    /// <summary>Its children are the alternative lights.</summary>
    public required Transform Lights { get; init; }

    /// <summary>Prepares the arena; the heroes are loaded after it.</summary>
    public IEnumerator<Wait> BeginPlayCoroutine()
    {
        EnableLight();
        InitSpawnPoints();
        yield return StartRoutine(InitPickups());
        CurrentSpawnPointIndex = Rng.Range(0, SpawnPoints.Count);
        SpawnExperiencePickups();
        yield return Wait.Frame;
    }

    /// <summary>Stops the zone's shrinking.</summary>
    public void EndPlay() => SArea.Enabled = false;

    /// <summary>How far a position is inside the safe zone; negative outside.</summary>
    public float SafeAreaDistance(Vector3 position) => SArea.CurrentRadius - position.XY().Length();

    /// <summary>The start points in turn.</summary>
    public Transform? GetSpawnPoint()
    {
        if (SpawnPoints.Count > 0)
            return Next(SpawnPoints, ref CurrentSpawnPointIndex);
        Log.Error("No more Spawn points!", this);
        return null;
    }

    /// <summary>The next start point that is still inside the zone, far from the user's hero if it can be.</summary>
    public Transform? GetRespawnPoint()
    {
        UpdateSafeSpawnPoints();
        if (SafeSpawnPoints.Count == 0)
        {
            Log.Error("No more Respawn points!", this);
            return null;
        }

        if (CombatGameMode.Current?.CState.GetPlayerHero() is { } user)
        {
            for (int tries = Math.Min(SafeSpawnPoints.Count, RespawnTries); tries > 0; tries--)
            {
                Transform point = Next(SafeSpawnPoints, ref SafeSpawnPointIndex);
                if (Vector3.DistanceSquared(point.Position, user.Transform.Position) > RespawnSqrDistance)
                    return point;
            }

            Log.Error("Unable to find respawn pos far from player!", this);
        }

        return Next(SafeSpawnPoints, ref SafeSpawnPointIndex);
    }

    private static Transform Next(List<Transform> points, ref int index) => points[index = (index + 1) % points.Count];

    private void UpdateSafeSpawnPoints() => SafeSpawnPoints.RemoveAll(point => SafeAreaDistance(point.Position) < 0);

    private void InitSpawnPoints()
    {
        SpawnPoints = [.. SpawnPosParent?.Children ?? []];
        SafeSpawnPoints = [.. SpawnPoints];
    }

    private void EnableLight()
    {
        List<Transform> candidates = [.. Lights.Children.Where(child => child.SceneObject.Find<Light>() is not null)];
        if (candidates.Count < 2)
            return;
        Transform chosen = candidates[Rng.Range(0, candidates.Count)];
        foreach (Transform child in Lights.Children)
            child.SetObjectActive(child == chosen);
    }
}
