namespace Kestrel.Engine;

/// <summary>Multiplies the image on its object by colours that run between the four corners.</summary>
public sealed class Gradient : Component
{
    public Color TopLeft { get; set; } = Color.White;

    public Color TopRight { get; set; } = Color.White;

    public Color BottomLeft { get; set; } = Color.White;

    public Color BottomRight { get; set; } = Color.White;

    /// <summary>The colour of the top edge.</summary>
    public Color Start
    {
        get => TopLeft;
        set => TopLeft = TopRight = value;
    }

    /// <summary>The colour of the bottom edge.</summary>
    public Color End
    {
        get => BottomLeft;
        set => BottomLeft = BottomRight = value;
    }
}
