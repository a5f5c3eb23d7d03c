using static KT.AnimatorsByTypeSO;

namespace KT.Scenes;

/// <summary>
/// The weapons as heroes carry them. A weapon's object rests at the hero's feet and only its mesh follows the hand, so the
/// muzzle stands still and points straight ahead whatever the pose.
/// </summary>
public static class GunTemplates
{
    /// <summary>Above the grip, in every weapon's model.</summary>
    private const float BarrelHeight = 0.3f;

    /// <summary>Shots start inside a long barrel: from its tip they would skip the wall that the shooter leans on.</summary>
    private const float FarthestMuzzle = 1;

    /// <summary>A weapon held out to the side still shoots close to the line that the hero aims along.</summary>
    private const float WidestMuzzle = 0.45f;

    private static readonly Vector3 SideOn = new(-24, 100, 0);

    private static readonly Dictionary<string, Design> Designs = new()
    {
        ["Gloves"] = new(EAnimator.NoWeapon, FlashSize: 0) { CardAngles = new(-62, 25, 0) },
        ["BurstRifle"] = new(EAnimator.AR, FlashSize: 0.9f),
        ["Blunderbuss"] = new(EAnimator.RF01, FlashSize: 1.4f) { CardAngles = new(-24, 122, 0) },
        ["LongRifle"] = new(EAnimator.RF02, FlashSize: 1.1f),
        ["Bazooka"] = new(EAnimator.BZK, FlashSize: 1.5f),
        ["Popgun"] = new(EAnimator.HG01, FlashSize: 0.7f),
        ["RayGun"] = new(EAnimator.HG02, FlashSize: 0),
        ["Bomb"] = new(EAnimator.GND, FlashSize: 0) { CardAngles = new(0, 172, -14) },
        ["Cutlass"] = new(EAnimator.KF, FlashSize: 0) { CardAngles = new(-38, 95, 0) },
        ["Gatling"] = new(EAnimator.MG, FlashSize: 1) { CardAngles = new(-20, 118, 0) },
    };

    /// <summary>A weapon's bare mesh, as for a pickup: y-up, pointing along +z, with its grip at the origin.</summary>
    public static Mesh Model(ContentFiles content, string visualID) => Models.Load(content, "guns/" + visualID);

    internal static void Register(Catalogue catalogue, ContentFiles content, GunsSO guns)
    {
        foreach (FGun gun in guns.Data)
        {
            string name = gun.VisualID;
            Design design = Designs.GetValueOrDefault(name)
                ?? throw new ContentException("data/guns.json", $"no weapon looks like \"{name}\"");
            catalogue.Add(CombatAddresses.GunVisual(name), new Template<GunVisual>(name, () => Build(content, name, design)));
            HeroTemplates.RegisterCard(catalogue, Constants.Inv.Gun, gun.ID, Model(content, name), design.CardAngles);
        }
    }

    private static GunVisual Build(ContentFiles content, string name, Design design)
    {
        Mesh model = Model(content, name);
        Vector3 tip = HeroAnimators.AimingHand(content, design.Kind)
            + new Vector3(0, BarrelHeight, model.Max.Z) * HeroRig.WeaponScale;
        Component flash = design.FlashSize > 0
            ? Looks.MuzzleFlash().Scaled(design.FlashSize)
            : Node("Report", new Momentary()).Inactive();

        return Node(name, new MeshRenderer { Mesh = model, Material = new Material { Outline = HeroTemplates.Outline } })
            .Holding(
                Node("Muzzle").Placed(Vector3.Min(tip, new(WidestMuzzle, tip.Y, FarthestMuzzle))).As(out Transform muzzle),
                flash.Placed(tip).With(new PlayAudio { OnEnableSound = "Shot" + name, bOnScreenOnly = true }))
            .With(new PoolObject())
            .Add(new GunVisual { AnimatorType = design.Kind, Muzzle = muzzle, MuzzleVFX = flash.SceneObject });
    }

    /// <param name="FlashSize">0 for a weapon that is only heard.</param>
    private sealed record Design(EAnimator Kind, float FlashSize)
    {
        public Vector3 CardAngles { get; init; } = SideOn;
    }
}
