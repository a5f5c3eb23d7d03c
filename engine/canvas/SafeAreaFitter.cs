namespace Kestrel.Engine;

/// <summary>Keeps an interface root inside the screen's safe area, which in a window is all of it.</summary>
public sealed class SafeAreaFitter : Component
{
    protected override void OnEnable() => this.Stretch();
}
