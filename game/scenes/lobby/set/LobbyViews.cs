namespace KT.Scenes;

/// <summary>The lobby's camera and its three views. In each, the hero takes up the same canvas units in every window.</summary>
public static class LobbyViews
{
    /// <summary>That of the views in which the hero can be spun.</summary>
    public const float FieldOfView = 30;

    public static LobbyCamera Build(Color background)
    {
        Camera camera = Node("Camera", new Camera { FieldOfView = FieldOfView, FarClip = 900, Background = background })
            .With(new CameraDirector { BlendSeconds = 0.55f });
        List<VirtualCamera> views =
        [
            View("MenuView", new Vector3(0, 2.5f, -11.9f), pitch: 8.2f),

            // These two look past the hero, to leave room for a panel beside it.
            View("WardrobeView", new Vector3(-3.8f, 2.6f, -14.2f), pitch: 4.6f),
            View("SearchView", new Vector3(0, 1.45f, -10.6f), pitch: -0.2f, yaw: 11.5f),
        ];
        views[0].Priority = 1;
        return Node("Cameras").Holding(camera).Holding(views)
            .Add(new LobbyCamera { Camera = camera.Transform, VMCameras = views });
    }

    private static VirtualCamera View(string name, Vector3 position, float pitch, float yaw = 0) =>
        Node(name, new VirtualCamera { FieldOfView = FieldOfView, KeepsWidth = true }).Placed(position).Turned(pitch, yaw, 0);
}
