namespace KT.Scenes;

/// <summary>A time of day.</summary>
/// <param name="Direction">In which the sun shines; positive z is down.</param>
public sealed record LightPlan(string Name, Vector3 Direction, Color Color, Color Shade, Color Rim)
{
    public Light Build()
    {
        Light sun = Node(Name, new Light { Color = Color, Shade = Shade, Rim = Rim });
        sun.Transform.LocalRotation = Maths.LookRotation(Direction, Vector3.UnitY);
        return sun;
    }
}
