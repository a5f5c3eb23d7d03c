namespace Kestrel.Engine;

/// <summary>
/// A smooth curve through keys in ascending order of time. It never overshoots a key, and is level outside them.
/// </summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int next = 1; next < keys.Length; next++)
        {
            if (time >= keys[next].Time)
                continue;

            float span = keys[next].Time - keys[next - 1].Time;
            float t = (time - keys[next - 1].Time) / span;
            float rest = 1 - t;
            return float.Lerp(keys[next - 1].Value, keys[next].Value, t * t * (3 - 2 * t))
                + span * t * rest * (Slope(next - 1) * rest - Slope(next) * t);
        }

        return keys[^1].Value;
    }

    private float Slope(int key)
    {
        float before = Secant(Math.Max(key - 1, 0));
        float after = Secant(Math.Min(key, keys.Length - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float Secant(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
