namespace Kestrel.Engine;

/// <summary>A bar that shows where a value lies in a range, by the width of its fill and the place of its handle.</summary>
public sealed class Slider : Component
{
    /// <summary>Spans its parent from the left to the value.</summary>
    public required RectTransform Fill { get; init; }

    /// <summary>Is anchored in its parent at the value.</summary>
    public RectTransform? Handle { get; set => Change(ref field, value); }

    /// <summary>Whether the fill's object stays active at the range's start, for the sake of what it carries.</summary>
    public bool KeepsEmptyFill { get; init; }

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1;

    /// <summary>Kept within the range.</summary>
    public float Value
    {
        get => MathF.Max(Min, MathF.Min(field, Max));
        set => Change(ref field, float.IsNaN(value) ? Min : value);
    }

    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public Tween ValueTo(float value, float seconds) => this.TweenNumber(s => s.Value, (s, v) => s.Value = v, value, seconds);

    protected override void OnEnable() => Show();

    private void Change<T>(ref T target, T value)
    {
        target = value;
        if (SceneObject is not null)
            Show();
    }

    private void Show()
    {
        Fill.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Fill.SceneObject.SetActive(Fraction > 0 || KeepsEmptyFill);
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = Handle.AnchorMin with { X = Fraction };
    }
}
