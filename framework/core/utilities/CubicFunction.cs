namespace HXPlugin;

/// <summary>An authored curve A·x³ + B·x² + C·x + D.</summary>
public sealed class CubicFunction
{
    public float A;
    public float B;
    public float C;
    public float D;

    public float Value(float x) => A * MathF.Pow(x, 3) + B * x * x + C * x + D;
}
