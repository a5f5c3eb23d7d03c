namespace HXPlugin;

/// <summary>Marks the root of a pooled copy: it knows its pool and slot, and can return itself after a time.</summary>
public sealed class PoolObject : Component
{
    private float Timer;

    public string? PoolTag { get; set; }

    public int PoolID { get; set; }

    /// <summary>The scene time of the last activation.</summary>
    public float ActivationTime { get; private set; }

    /// <summary>Seconds of being active after which the copy returns itself; 0 or less for never.</summary>
    public float Lifetime { get; set; } = -1;

    internal bool WasMadeByPool { get; set; }

    internal Vector3 TemplateScale { get; set; }

    public void Init(string tag, int id) => (PoolTag, PoolID) = (tag, id);

    public override string ToString() => $"{PoolTag} {PoolID} Time: {ActivationTime.ToText()}";

    protected override void OnEnable() => (Timer, ActivationTime) = (0, Clock.SinceSceneLoad);

    protected override void OnUpdate()
    {
        if (Lifetime <= 0)
            return;

        Timer += Clock.Delta;
        if (Timer >= Lifetime)
        {
            Timer = 0;
            SceneObject.PoolDestroy();
        }
    }
}
