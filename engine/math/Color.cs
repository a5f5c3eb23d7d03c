/*
 * Holds a colour as four floats and turns it into other forms: parsed from hex text, mixed as a
 * Vector4, or packed into a uint. Lerp, the multiplication and FromBytes work on a vector and come
 * back through From, so alpha is treated like the other channels. ToBytes cuts off values outside
 * 0 to 1 before it packs them.
 */
using System.Globalization;

namespace Kestrel.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        // Null fails the pattern too. The length test keeps the two-digit slices below inside the
        // text.
        if (text is not (['#', ..] and { Length: 7 or 9 }))
            throw new FormatException($"\"{text}\" is not a colour; write #RRGGBB or #RRGGBBAA.");

        float Channel(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(1), Channel(3), Channel(5), text.Length == 9 ? Channel(7) : 1);
    }

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>The reverse of <see cref="ToBytes"/>.</summary>
    public static Color FromBytes(uint bytes) =>
        From(new Vector4((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), bytes >> 24) / 255);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>A byte for each channel, red in the lowest.</summary>
    public uint ToBytes()
    {
        // Clamping first keeps a channel of 1.2 from spilling into its neighbour's byte. Rounding
        // takes 0.5, which is 127.5 here, to 128.
        Vector4 bytes = Vector4.Round(Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
