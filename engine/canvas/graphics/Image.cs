namespace Kestrel.Engine;

/// <summary>Draws its sprite, or else its shape, or else nothing, which makes a plain touch area.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public Shape? Shape { get; set; }

    public SpriteFit Fit { get; set; }

    public float Border { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;
}
