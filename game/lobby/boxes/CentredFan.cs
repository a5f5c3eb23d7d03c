namespace KT;

/// <summary>Keeps a fan of cards, which grows to the right from its first card, in the middle of its parent.</summary>
public sealed class CentredFan : Component
{
    protected override void OnLateUpdate()
    {
        float spread = Transform.ChildCount > 0 ? Transform.Children[^1].LocalPosition.X : 0;
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = -spread / 2 };
    }
}
