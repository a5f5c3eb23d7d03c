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
    private const float WidestMuzzle = 0.42f;

    /// <summary>A weapon's bare mesh, as for a pickup: y-up, pointing along +z, with its grip at the origin.</summary>
    public static Mesh Model(ContentFiles content, string visualID) => Models.Load(content, "guns/" + visualID);

    internal static void Register(Catalogue catalogue, ContentFiles content, GunsSO guns)
    {
        foreach (FGun gun in guns.Data)
        {
            string name = gun.VisualID;
            GunLook look = GunLook.Of(content, name);
            catalogue.Add(CombatAddresses.GunVisual(name), new Template<GunVisual>(name, () => Build(content, name, look)));
            HeroTemplates.RegisterCard(catalogue, Constants.Inv.Gun, gun.ID, Model(content, name), look.CardAngles);
        }
    }

    private static GunVisual Build(ContentFiles content, string name, GunLook look)
    {
        Mesh model = Model(content, name);
        Vector3 tip = HeroAnimators.AimingHand(content, look.Hold)
            + new Vector3(0, BarrelHeight, model.Max.Z) * HeroRig.WeaponScale;
        Component flash = look.FlashSize > 0
            ? Looks.MuzzleFlash().Scaled(look.FlashSize)
            : Node("Report", new Momentary()).Inactive();

        return Node(name, new MeshRenderer { Mesh = model, Material = new Material { Outline = HeroTemplates.Outline } })
            .Holding(
                Node("Muzzle").Placed(Vector3.Min(tip, new(WidestMuzzle, tip.Y, FarthestMuzzle))).As(out Transform muzzle),
                Node("FlashMount").Holding(
                    flash.Placed(tip).With(new PlayAudio { OnEnableSound = "Shot" + name, bOnScreenOnly = true })))
            .With(new PoolObject())
            .Add(new GunVisual { AnimatorType = look.Hold, Muzzle = muzzle, MuzzleVFX = flash.SceneObject });
    }
}
