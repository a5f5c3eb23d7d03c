/*
 * Puts a flickering flame and a flat pool of additive light on each prop of the arena's layout
 * whose model the plan lists as burning.
 */
namespace KT.Scenes;

/// <summary>The flames of an arena's braziers and camp fires, and the light that they throw.</summary>
internal static class Fires
{
    private static readonly Color Firelight = Color.Hex("#FF8A2A");
    private static readonly GlowDisc.Band[] Pool = [new(0, 0.42f), new(1.8f, 0.2f), new(3.8f, 0)];

    public static Transform Build(ArenaPlan plan)
    {
        ContentFiles files = Runtime.Current.Host.Content;
        Mesh flame = PlacedProp.Model(files, "Flame");
        // Props carry no name, so hearths are found by comparing meshes, and a listed model that
        // the layout lacks gets no flame. Up is negative z: a height of 1.2 puts the stand at
        // -1.2.
        return Node("Fires").Holding(
            from fire in plan.Fires
            let hearth = PlacedProp.Model(files, fire.Key)
            from prop in ArenaLayout.Of(plan).Props
            where prop.Mesh == hearth
            select Node("Fire").Placed(prop.At).Holding(
                GlowDisc.Build(Firelight, Shading.Additive, Pool),
                Node("Stand").Placed(0, 0, -fire.Value).Turned(-90, 0, 0).Holding(
                    Node("Flame", new MeshRenderer { Mesh = flame, CastsShadow = false }).With(new FlameFlicker()))));
    }
}
