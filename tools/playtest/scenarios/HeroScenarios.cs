/*
 * Lays out all outfits, or all guns in the hands of heroes, as a grid in a scene made for the
 * purpose. Parade starts the rig, counts the exhibits, places the camera so that the whole grid
 * fits, and registers and loads the scene; the function passed to it builds one exhibit from its
 * index. Hero, Plinth and Copy serve those functions and rely on the runtime that Parade has
 * started.
 */
namespace Kestrel.Playtest;

/// <summary>Every outfit and every weapon on show, built from the templates that the game uses.</summary>
internal static class HeroScenarios
{
    private const string SceneName = "Parade";
    private const float FieldOfView = 8;

    /// <summary>
    /// Indexed by the steps of rarity above COMMON; a sixth rarity would need a sixth colour, or
    /// Plinth would fail with an index out of range.
    /// </summary>
    private static readonly string[] PlinthColors = ["#9AA9CC", "#51CF66", "#339AF0", "#B06BF5", "#FFC21F"];

    public static Scenario[] All =>
    [
        new("heroes", rig => Parade(rig, OutfitCount, columns: 7, cell: new Vector2(3.3f, 4.4f), outfit =>
        {
            CombatPawnVisual hero = Hero(outfit);
            hero.Anim.SetBool(Animator.Id("bIdle"), true);
            return Plinth(outfit).Turned(-8, 0, 0).Holding(hero.Turned(0, 164, 0));
        })),
        new("guns", rig => Parade(rig, GunCount, columns: 5, cell: new Vector2(4.2f, 5.4f), gun =>
        {
            // Takes every second outfit and wraps round: with 20 outfits, gun 12 is held by outfit
            // 4.
            int outfit = 2 * gun % OutfitCount();
            CombatPawnVisual hero = Hero(outfit);
            var weapon = Copy<GunVisual>(CombatAddresses.GunVisual(Configs.GetGunData(gun)!.VisualID));
            hero.EquipWeapon(weapon, bIdle: false);

            // A blade is held out to the side, and would point at the camera.
            float turn = weapon.AnimatorType == AnimatorsByTypeSO.EAnimator.KF ? 200 : 132;
            return Plinth(outfit).Turned(-16, 0, 0).Holding(hero.Turned(0, turn, 0));
        })),
    ];

    /// <summary>
    /// The longer list counts, so an outfit with only a head or only a body still gets a place.
    /// </summary>
    private static int OutfitCount() => Math.Max(Configs.I.BodyHeads.Heads.Count, Configs.I.BodyHeads.Bodies.Count);

    private static int GunCount() => Configs.I.AllGuns.Data.Count;

    private static void Parade(GameRig rig, Func<int> countExhibits, int columns, Vector2 cell, Func<int, Component> exhibit)
    {
        // The count comes as a function so that the configuration is read after this start, not
        // before it.
        rig.Start();
        int count = countExhibits();
        int rows = (count + columns - 1) / columns;
        // The height to be seen is that of the rows or, if greater, what the columns need at this
        // aspect, plus a margin. For 20 heroes in 7 columns at 16:9, 3 rows need 13.2 and the
        // columns about 13, so the height is 14.8 and the distance about 106.
        float height = MathF.Max(rows * cell.Y, columns * cell.X / Screen.Aspect) + 1.6f;
        float distance = height / 2 / MathF.Tan(FieldOfView * Maths.ToRadians / 2);
        rig.Runtime.Scenes.Register(SceneName, scene =>
        {
            var camera = new Camera { FieldOfView = FieldOfView, NearClip = distance / 2, Background = Color.Hex("#5249C9") };
            scene.Add(Node("Camera", camera).Placed(0, 0, -distance));
            scene.Add(Node("Sun", new Light()).Turned(28, 24, 0));
            for (int index = 0; index < count; index++)
            {
                (int row, int column) = Math.DivRem(index, columns);
                // The last row may be short and is centred by its own count: 6 exhibits stand at
                // -2.5 to 2.5. Row 0 is the top one.
                int inRow = Math.Min(columns, count - row * columns);
                var place = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row - 0.36f);

                scene.Add(exhibit(index).Placed((place * cell).WithZ(0)));
            }
        });
        rig.Runtime.Scenes.LoadNow(SceneName);
        rig.Run(0.6f);
    }

    private static CombatPawnVisual Hero(int outfit)
    {
        var hero = Copy<CombatPawnVisual>(CombatAddresses.HeroBase);
        hero.SwitchMeshes(outfit, outfit);
        return hero;
    }

    private static MeshRenderer Plinth(int outfit)
    {
        // Outfits beyond the heads take their rarity from the body; one with neither would fail at
        // the next line.
        FHeroPart part = Configs.GetHeroPartInfo(FHeroPart.EType.HEAD, outfit.ToText())
            ?? Configs.GetHeroPartInfo(FHeroPart.EType.BODY, outfit.ToText())!;
        string color = PlinthColors[part.Rarity - FHeroPart.ERarity.COMMON];
        // Sunk by half its thickness, so that its top lies at height zero, where the hero stands.
        var disc = new Primitive { Shape = PrimitiveShape.Cylinder, At = new(0, -0.12f, 0), Size = new(2.3f, 0.24f, 2.3f) };
        Mesh mesh = new MeshBuilder().Add(disc with { Detail = 2 }, Color.Hex(color)).Build("Plinth");
        return Node("Plinth", new MeshRenderer { Mesh = mesh, Material = new Material { Outline = 0.05f }, CastsShadow = false });
    }

    private static T Copy<T>(string address) where T : Component =>
        Runtime.Current.Catalogue.Find<Template>(address)!.Build().Get<T>();
}
