namespace Kestrel.Engine;

/// <summary>
/// Plays a controller on its own transform and those beneath it. Disabling it puts them back at rest, and it starts over
/// when it is enabled again. Parameters need no declaring and keep their values, also through a change of controller.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, float> parameters = [];
    private readonly Dictionary<Transform, Vector3> homes = [];
    private LayerPlayer[] layers = [];
    private PoseMixer? mixer;
    private bool isPoseStale = true;
    private bool hasPosed;

    /// <summary>Raised with its name when a clip passes one of its events.</summary>
    public event Action<string>? EventOnClipEvent;

    /// <summary>Raised after each new pose, for what is worked out from it.</summary>
    public event Action? EventOnPosed;

    /// <summary>A layer of a new controller carries on in the state of the same name, where it has one.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            ReturnToRest();
            LayerPlayer[] old = layers;
            (field, mixer) = (value, null);
            layers = [.. value?.Layers.Select(layer => new LayerPlayer(layer)) ?? []];
            foreach ((LayerPlayer layer, LayerPlayer before) in layers.Zip(old))
                layer.Continue(before);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Moves the transforms only when <see cref="Pose"/> is called, as a <see cref="Skeleton"/> does when it is drawn.
    /// States and events run as ever. No rule of the game may read such transforms.
    /// </summary>
    public bool PosesOnDemand { get; init; }

    /// <summary>An animator that plays one clip.</summary>
    public static Animator Playing(AnimationClip clip, bool enabled = true) =>
        new() { Controller = AnimatorController.Of(clip), Enabled = enabled };

    /// <summary>The identifier of a parameter: a hash of its name that is the same in every run.</summary>
    public static int Id(string parameter) => parameter.Aggregate(17, (hash, letter) => unchecked((hash ^ letter) * 16777619));

    public float GetFloat(int id) => parameters.GetValueOrDefault(id);

    public int GetInteger(int id) => (int)GetFloat(id);

    public void SetFloat(int id, float value) => parameters[id] = value;

    public void SetInteger(int id, int value) => SetFloat(id, value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition takes it.</summary>
    public void SetTrigger(int id) => SetBool(id, true);

    /// <summary>-1 when there is no such layer.</summary>
    public int LayerIndex(string name) => Array.FindIndex(layers, player => player.Layer.Name == name);

    /// <summary>The state that a layer is in or is fading to; null when there is no such layer.</summary>
    public AnimatorState? CurrentState(int layer) => layer >= 0 && layer < layers.Length ? layers[layer].Current.State : null;

    /// <summary>In seconds; 0 when there is no such layer.</summary>
    public float CurrentStateLength(int layer) => CurrentState(layer)?.Lead.Length ?? 0;

    /// <summary>Winds a layer's current state on, past any events. Nothing happens when there is no such layer.</summary>
    public void Skip(int layer, float seconds) => layers.ElementAtOrDefault(layer)?.Skip(seconds);

    /// <summary>Brings the transforms up to date.</summary>
    public void Pose()
    {
        if (!isPoseStale || !IsRunning || Controller is null)
            return;

        (isPoseStale, hasPosed) = (false, true);
        (mixer ??= new PoseMixer(this, Controller, homes)).Apply(layers);
        EventOnPosed?.Invoke();
    }

    internal void Raise(ClipEvent clipEvent) => EventOnClipEvent?.Invoke(clipEvent.Name);

    protected override void OnAnimate()
    {
        float seconds = Clock.Delta * Speed;
        foreach (LayerPlayer layer in layers)
            layer.Step(this, seconds);

        isPoseStale = true;
        if (!PosesOnDemand)
            Pose();
    }

    protected override void OnDisable()
    {
        ReturnToRest();
        foreach (LayerPlayer layer in layers)
            layer.Restart();
    }

    private void ReturnToRest()
    {
        if (hasPosed)
            mixer?.Apply([]);
        (isPoseStale, hasPosed) = (true, false);
    }
}
