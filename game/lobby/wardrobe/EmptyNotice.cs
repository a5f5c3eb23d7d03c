namespace KT;

/// <summary>Shows a notice in a section for as long as the section holds nothing else.</summary>
public sealed class EmptyNotice : Component
{
    /// <summary>A child of the section.</summary>
    public required SceneObject Notice { get; init; }

    protected override void OnLateUpdate() => Notice.SetActive(Transform.ChildCount == 1);
}
