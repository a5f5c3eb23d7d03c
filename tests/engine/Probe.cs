namespace Kestrel.Tests;

/// <summary>A component that writes every hook and pointer event into a shared list, and can act on one of them.</summary>
internal sealed class Probe(List<string> trace) : Component, IPointerHandler
{
    public Action<string>? Then { get; set; }

    public void OnPointerDown(PointerData pointer) => Note("down");

    public void OnPointerUp(PointerData pointer) => Note("up");

    public void OnPointerClick(PointerData pointer) => Note("click");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        trace.Add($"{SceneObject.Name}.{hook}");
        Then?.Invoke(hook);
    }
}
