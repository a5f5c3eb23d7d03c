namespace HXPlugin;

/// <summary>An authored curve A·x² + B·x + C.</summary>
public sealed class QuadraticFunction
{
    public float A;
    public float B;
    public float C;

    public float Value(float x) => A * x * x + B * x + C;

    /// <summary>An x at which the curve has the value, not negative if it can be; not a number when there is none.</summary>
    public float GetPositiveRootFor(float value)
    {
        if (A == 0)
            return B == 0 ? value : (value - C) / B;

        float spread = MathF.Sqrt(B * B - 4 * A * (C - value));
        float root = (spread - B) / (2 * A);
        return root >= 0 ? root : (-B - spread) / (2 * A);
    }
}
