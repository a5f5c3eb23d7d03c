namespace KT;

/// <summary>Chooses between the lobby's three views.</summary>
public sealed class LobbyCamera : Component
{
    private const int LivePriority = 100;

    /// <summary>The object that carries the scene's camera.</summary>
    public required Transform Camera { get; init; }

    public Camera? Cam { get; private set; }

    /// <summary>Unused: each view has a camera of its own.</summary>
    public float HeroWeaponsHeroesAngle { get; init; }

    /// <inheritdoc cref="HeroWeaponsHeroesAngle"/>
    public float RotationDuration { get; init; } = 0.3f;

    /// <summary>Where it stood when it was created.</summary>
    public Vector3 StartLocalPos { get; private set; }

    /// <summary>The views for the menu, the wardrobe and the match search.</summary>
    public required List<VirtualCamera> VMCameras { get; init; }

    /// <summary>For the gradient that <see cref="InitBackground"/> can put behind everything.</summary>
    public Material BGPlaneMat { get; init; } = new();

    public void ShowForMenu() => SwitchTo(0);

    public void ShowForInventory() => SwitchTo(1);

    public void ShowForCombatSearch() => SwitchTo(2);

    public void InitBackground() => CreatePlane();

    protected override void OnCreate()
    {
        Cam = Camera.SceneObject.Find<Camera>();
        StartLocalPos = Transform.LocalPosition;
    }

    private void SwitchTo(int view)
    {
        for (int i = 0; i < VMCameras.Count; i++)
            VMCameras[i].Priority = i == view ? LivePriority : 0;
    }

    private void CreatePlane() => CameraBGPlane.Create(this, BGPlaneMat, new Vector2(2, 4));
}
