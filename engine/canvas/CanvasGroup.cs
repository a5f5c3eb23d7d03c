namespace Kestrel.Engine;

/// <summary>Fades and gates everything at and beneath its object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Below this, a group shows nothing.</summary>
    public const float Unseen = 0.01f;

    public float Alpha { get; set; } = 1;

    /// <summary>When false, buttons and fields ignore presses but still stop them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses pass through to what lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether no group at or above an element has been made non-interactable.</summary>
    public static bool AllowsInteraction(Transform? element) =>
        element is null
        || (element.SceneObject.Find<CanvasGroup>() is not { Interactable: false } && AllowsInteraction(element.Parent));

    /// <summary>Whether a group at or above an element has faded it out of sight.</summary>
    public static bool FadesOut(Transform? element) =>
        element is not null
        && (element.SceneObject.Find<CanvasGroup>() is { Enabled: true, Alpha: < Unseen } || FadesOut(element.Parent));

    public Tween FadeTo(float alpha, float seconds) => this.TweenNumber(g => g.Alpha, (g, v) => g.Alpha = v, alpha, seconds);
}
