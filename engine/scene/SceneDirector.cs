namespace Kestrel.Engine;

/// <summary>Knows how to build each scene, and swaps one for the next between steps.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private string? requested;

    /// <summary>Raised after the creation hooks of a new scene and before its start hooks.</summary>
    public event Action<Scene>? Loaded;

    public Scene Active { get; private set; } = new("", 0);

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at once; for starting a game. Code inside a step uses <see cref="Scene.Load"/>.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out Action<Scene>? build))
        {
            Log.Error($"Unable to load scene \"{name}\": there is none of that name.");
            return;
        }

        Scene previous = Active;
        previous.Unload();
        Active = new Scene(name, Runtime.Current.GameTime);
        foreach (SceneObject survivor in previous.Roots)
            Active.AddRoot(survivor);
        Active.Build(build);
        Runtime.Guard(() => Loaded?.Invoke(Active));
    }

    internal void Request(string name) => requested = name;

    internal void LoadRequested()
    {
        if (requested is not { } name)
            return;
        requested = null;
        LoadNow(name);
    }
}
