/*
 * Computes the particle texture on the processor, without image files. Paint maps each texel to a
 * cell and to a point within it, and Weights picks the formula for that cell's shape. Most
 * formulas build a distance that is negative inside the shape, let Inside turn it into a
 * soft-edged cover, and let Mix layer white and ink over the particle's own colour. Nothing is
 * kept between texels, which is why the rows can be painted in parallel.
 */
namespace Kestrel.Desktop;

/// <summary>
/// Paints every <see cref="ParticleShape"/> into one small texture. A shape is a function from a point, each way from -1 to 1, to
/// premultiplied weights: of the particle's colour, of white, of ink, and how much it covers.
/// </summary>
internal static class ParticleAtlas
{
    /// <summary>
    /// 512 texels each way, which makes 16 cells.
    /// </summary>
    public const int Size = CellSize * ShapesPerRow;

    private const int CellSize = 128;
    private const int ShapesPerRow = 4;

    /// <summary>Leaves a clear margin, so that the smaller copies of the texture do not run shapes together.</summary>
    private const float Margin = 1.06f;
    /// <summary>
    /// Half the width of a soft edge, in the units of a shape. A texel is about 0.0166 of these, so
    /// an edge spans some 3.6 texels.
    /// </summary>
    private const float EdgeWidth = 0.03f;

    public static byte[] Paint()
    {
        byte[] pixels = new byte[Size * Size * 4];
        // Each row writes only its own bytes, so the threads need no lock.
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                // The whole-number divisions come first: x = 300, y = 130 gives 1 * 4 + 2, the
                // shape with value 6. Reordering the enum therefore moves the pictures.
                var shape = (ParticleShape)(y / CellSize * ShapesPerRow + x / CellSize);
                // Samples the middle of a texel, so a cell runs from about -1.05 to 1.05, and a
                // shape that ends at 1 leaves over 3 texels clear.
                Vector2 point = (new Vector2(x % CellSize + 0.5f, y % CellSize + 0.5f) * 2 / CellSize - Vector2.One) * Margin;
                Vector4 weights = Weights(shape, point);
                for (int channel = 0; channel < 4; channel++)
                    pixels[(y * Size + x) * 4 + channel] = (byte)(Maths.Clamp01(weights[channel]) * 255 + 0.5f);
            }
        });
        return pixels;
    }

    /// <summary>
    /// Values not named here fall to the last arm, so no cell stays empty.
    /// </summary>
    private static Vector4 Weights(ParticleShape shape, Vector2 p)
    {
        float r = p.Length();
        return shape switch
        {
            ParticleShape.Glow => Mix(Fade(1, 0, r) * Fade(1.4f, 0, r)),
            ParticleShape.Orb => Mix(Inside(r - 0.97f), white: Inside(r - 0.52f), ink: 0.4f * Inside(0.8f - r)),
            ParticleShape.Puff => Puff(p),
            ParticleShape.Ring =>
                Mix(Inside(r - 0.98f) * (Fade(0.4f, 1, r) * 0.45f + Inside(0.87f - r) * 0.55f), Inside(0.94f - r) * 0.7f),
            ParticleShape.Sparkle => Mix(Inside((Root(p.X) + Root(p.Y) - 1) * 0.5f), white: Fade(0.4f, 0.1f, r)),
            ParticleShape.Star => Star(p),
            ParticleShape.Bang => Mix(Inside(r - Jagged(p)), white: Inside(r - Jagged(p) * 0.62f)),
            ParticleShape.Spark => Streak(p.X, 1 - MathF.Abs(p.Y - 0.3f) / (p.Y > 0.3f ? 0.7f : 1.3f)),
            ParticleShape.Comet => Streak(p.X, Drop(p.Y, 0.8f)) * Fade(-1.1f, 0.3f, p.Y),
            ParticleShape.Flame =>
                Mix(Inside(MathF.Abs(p.X) - Drop(-p.Y, 0.4f)), Inside(MathF.Abs(p.X) - Drop(-p.Y * 1.6f - 0.5f, 0.4f) / 2)),
            ParticleShape.Plus => Outlined(MathF.Min(Box(p, 0.95f, 0.38f), Box(p, 0.38f, 0.95f)), 0.13f, p),
            ParticleShape.Crescent => Crescent(p),
            ParticleShape.Scorch => Mix(Fade(1, 0.35f, r / (0.55f + 0.45f * Jagged(p)))),
            ParticleShape.Shard =>
                Mix(Inside(Box(p with { X = p.X + p.Y * 0.3f }, 0.62f, 0.8f)), ink: 0.3f * Inside(p.Y - p.X * 0.5f)),
            ParticleShape.Bubble => Bubble(p),
            _ => Streak(p.X, MathF.Min(1, (1 - MathF.Abs(p.Y)) * 30)),
        };
    }

    private static Vector4 Puff(Vector2 p)
    {
        static float Cloud(Vector2 at)
        {
            // The smallest distance joins a disc and six lobes. The lobes' radii are 0.37, 0.415
            // and 0.46 in turn, so the cloud reaches at most 0.52 + 0.46 = 0.98 from the middle.
            float distance = at.Length() - 0.62f;
            for (int lobe = 0; lobe < 6; lobe++)
            {
                (float sin, float cos) = MathF.SinCos(lobe * MathF.Tau / 6 + lobe % 2 * 0.15f);
                distance = MathF.Min(distance, Vector2.Distance(at, new Vector2(cos, sin) * 0.52f) - 0.37f - lobe % 3 * 0.045f);
            }

            return distance;
        }

        // The same cloud, 2.4 times smaller. Dividing the distance by 2.4 again keeps its edge as
        // soft as the others.
        float highlight = Inside(Cloud((p - new Vector2(-0.22f, 0.3f)) * 2.4f) / 2.4f);
        // Ink goes where a shifted copy of the cloud does not reach, which shades the side away
        // from the highlight.
        return Mix(Inside(Cloud(p)), white: 0.22f * highlight, ink: 0.17f * Inside(-Cloud(p - new Vector2(-0.12f, 0.24f))));
    }

    private static Vector4 Star(Vector2 p)
    {
        // Folded into one tenth of the star, its edge is a single line from a tip to a notch.
        const float Sector = MathF.Tau / 5;
        // Adding a full turn keeps the remainder positive. At 80 degrees, (80 + 360 + 36) % 72 -
        // 36 gives 8, so the result lies between 0 at a tip and 36 at a notch.
        float angle = MathF.Abs((MathF.Atan2(p.X, p.Y) + MathF.Tau + Sector / 2) % Sector - Sector / 2);
        Vector2 folded = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * p.Length() - new Vector2(0, 0.78f);
        Vector2 edge = Vector2.Normalize(new Vector2(0.23f, -0.47f));
        // Beyond the tip the distance is to the tip itself, elsewhere to the edge's line, negative
        // inside. Taking off 0.2 below rounds the tips and moves them from 0.78 out to 0.98.
        float distance = Vector2.Dot(folded, edge) < 0 ? folded.Length() : folded.Y * edge.X - folded.X * edge.Y;
        return Outlined(distance - 0.2f, 0.13f, p);
    }

    private static Vector4 Crescent(Vector2 p)
    {
        float outer = p.Length() - 0.98f;
        // Positive inside a second circle, which bites the disc away and leaves the crescent.
        float inner = 1.04f - Vector2.Distance(p, new Vector2(0.1f, -0.5f));
        return Mix(Inside(outer) * Fade(0.03f, -0.14f, inner), white: Inside(-outer - 0.11f));
    }

    private static Vector4 Bubble(Vector2 p)
    {
        float r = p.Length();
        // Texel centres lie half a step off the middle of a cell, so r is not zero here.
        float towardsLight = Fade(0.75f, 0.95f, Vector2.Dot(p / r, new Vector2(-0.6f, 0.8f)));
        // A band around radius 0.74, 0.05 to either side where it faces the light and fading to a
        // trace away from it.
        float glint = Inside(MathF.Abs(r - 0.74f) - 0.07f * towardsLight + 0.02f);
        float rim = Inside(0.93f - r);
        float film = 0.12f + 0.55f * Fade(0.55f, 1, r);
        return Mix(Inside(r - 0.98f) * MathF.Max(film, MathF.Max(glint, rim)), MathF.Max(glint, rim * 0.6f));
    }

    /// <summary>
    /// A half width of -1, as Drop gives outside its range, covers nothing. The white core vanishes
    /// where the half width falls to a sixth.
    /// </summary>
    private static Vector4 Streak(float x, float halfWidth) =>
        Mix(Inside(MathF.Abs(x) - halfWidth * 0.95f), white: Fade(0.1f, -0.1f, MathF.Abs(x) - halfWidth * 0.6f + 0.2f));

    /// <summary>Half the width of a drop that is widest at one height, round above it and pointed below.</summary>
    private static float Drop(float y, float widestAt) => y switch
    {
        > 1 or < -1 => -1,
        _ when y > widestAt => MathF.Sqrt(1 - MathF.Pow((y - widestAt) / (1 - widestAt), 2)),
        _ => MathF.Sin((y + 1) / (widestAt + 1) * MathF.PI / 2),
    };

    /// <summary>The radius, towards a point, of a splash with nine uneven spikes.</summary>
    private static float Jagged(Vector2 p)
    {
        float spikes = (MathF.Atan2(p.Y, p.X) / MathF.Tau + 0.5f) * 9;
        float peak = 1 - MathF.Abs(spikes % 1 * 2 - 1);
        // The term in the brackets varies the spikes: their tips reach 1, 0.92, 0.84 and 0.76 in
        // turn, from notches at 0.48.
        return 0.48f + MathF.Pow(peak, 1.6f) * (0.52f - (int)spikes * 5 % 4 * 0.08f);
    }

    /// <summary>
    /// The ink is a band just inside the edge, as wide as the outline given.
    /// </summary>
    private static Vector4 Outlined(float distance, float outline, Vector2 p) =>
        Mix(Inside(distance), white: 0.4f * Inside(0.12f + p.X * 0.4f - p.Y), ink: 0.85f * Inside(-distance - outline));

    private static float Box(Vector2 p, float halfWidth, float halfHeight)
    {
        // The half sizes include the rounding, so neither may be less than 0.2.
        const float Rounding = 0.2f;
        Vector2 beyond = Vector2.Abs(p) - new Vector2(halfWidth - Rounding, halfHeight - Rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - Rounding;
    }

    /// <summary>
    /// Ink covers white, and white the particle's colour, so the first three always add up to the
    /// cover. Cover 1, white 0.5 and ink 0.4 give (0.3, 0.3, 0.4, 1).
    /// </summary>
    private static Vector4 Mix(float cover, float white = 0, float ink = 0) =>
        new Vector4((1 - white) * (1 - ink), white * (1 - ink), ink, 1) * cover;

    /// <summary>
    /// A power below 1 bends the sparkle's sides inwards between its four tips.
    /// </summary>
    private static float Root(float value) => MathF.Pow(MathF.Abs(value), 0.55f);

    /// <summary>
    /// Gives 1 from -0.03 inwards, 0.5 on the edge itself and 0 from 0.03 outwards.
    /// </summary>
    private static float Inside(float distance) => Fade(EdgeWidth, -EdgeWidth, distance);

    /// <summary>Rises smoothly from 0 at one value to 1 at another.</summary>
    private static float Fade(float from, float to, float value)
    {
        // It also falls when the first value is the larger: Fade(1, 0, 0.25) has t = 0.75 and
        // gives about 0.84. The two must differ, or this divides by zero.
        float t = Maths.Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }
}
