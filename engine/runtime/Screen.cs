namespace Kestrel.Engine;

/// <summary>
/// The window in canvas units, origin bottom left: 1920 by 1080, grown in one direction to the window's shape.
/// Pointers and screen points use the same units, so no game code depends on the resolution.
/// </summary>
public static class Screen
{
    public static readonly Vector2 Reference = new(1920, 1080);

    public static Vector2 Size => Runtime.Current.ScreenSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static float Aspect => Size.X / Size.Y;

    public static Vector2 SizeFor(int pixelWidth, int pixelHeight)
    {
        var pixels = new Vector2(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        return pixels * MathF.Max(Reference.X / pixels.X, Reference.Y / pixels.Y);
    }
}
