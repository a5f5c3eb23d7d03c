namespace Kestrel.Engine;

/// <summary>Something drawn in its element's rectangle. An element carries at most one.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn; ink outlines take only its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops presses. Off by default, so decoration never swallows one.</summary>
    public bool TakesHits { get; set; }

    public Tween FadeTo(float alpha, float seconds) =>
        this.TweenNumber(g => g.Color.A, (g, v) => g.Color = g.Color.WithAlpha(v), alpha, seconds);

    public Tween ColorTo(Color color, float seconds) =>
        new ValueTween<Graphic>(this, seconds, color.ToVector(), g => g.Color.ToVector(), (g, v) => g.Color = Color.From(v));
}
