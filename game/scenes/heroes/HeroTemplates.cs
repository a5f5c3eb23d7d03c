/*
 * Catalogues the hero's template and a card picture for each head, body and weapon, and assembles
 * the hero itself. Register is the entry point; GunTemplates.Register, which it calls, comes back
 * to RegisterCard for the weapons' cards. Build hangs a head, a body and a gun socket on one
 * HeroRig, so that a single skeleton poses them all.
 */
namespace KT.Scenes;

/// <summary>The hero's model, and the card pictures of its parts.</summary>
public static class HeroTemplates
{
    /// <summary>The width of the ink line around heroes and their weapons.</summary>
    internal const float Outline = 0.075f;

    /// <summary>
    /// 160 degrees about y is 20 short of a half turn, so the head is pictured slightly from one
    /// side.
    /// </summary>
    private static readonly Vector3 HeadCardAngles = new(4, 160, 0);
    private static readonly Vector3 BodyCardAngles = new(6, 160, 0);

    /// <summary>Catalogues the hero, the weapons and all their cards.</summary>
    public static void Register(Catalogue catalogue, ContentFiles content, Configs configs)
    {
        catalogue.Add(CombatAddresses.HeroBase, new Template<CombatPawnVisual>("BP_HeroBase", () => Build(configs)));
        RegisterCards(catalogue, Constants.Inv.Head, configs.BodyHeads.Heads, HeadCardAngles);
        RegisterCards(catalogue, Constants.Inv.Body, configs.BodyHeads.Bodies, BodyCardAngles);
        // A weapon without an entry among the gun looks ends this call with a ContentException.
        GunTemplates.Register(catalogue, content, configs.AllGuns);
    }

    internal static void RegisterCard(Catalogue catalogue, string type, int uid, Mesh model, Vector3 angles) =>
        catalogue.Add(Assets.InvItemAddress(type, uid.ToText()), Sprite.OfModel(type + uid.ToText(), model, angles));

    private static void RegisterCards(Catalogue catalogue, string type, List<Mesh> models, Vector3 angles)
    {
        // The position in the list is the uid in the card's address, so inserting a model at 2
        // moves the old 2 to 3 and shifts all after it.
        for (int index = 0; index < models.Count; index++)
            RegisterCard(catalogue, type, index, models[index], angles);
    }

    /// <summary>Stands y-up on its origin and faces +z; whoever places it turns it.</summary>
    private static CombatPawnVisual Build(Configs configs)
    {
        Transform root = Node("Hero");
        // The enumeration's value is used as an index, so Anims must keep the order of the kinds.
        var rig = new HeroRig(root, configs.AnimConfig.Anims[(int)AnimatorsByTypeSO.EAnimator.NoWeapon]);
        // Figure and Reach are bones that no clip moves, so the pose can turn them without the
        // animator overwriting it. It starts disabled.
        BattlePose pose = root.Add(new BattlePose { Figure = rig.Figure, Reach = rig.Reach, Enabled = false });
        MeshRenderer Part(string name, Mesh mesh) =>
            Node(name, new MeshRenderer { Mesh = mesh, Skeleton = rig.Skeleton, Material = new Material { Outline = Outline } });

        // Entry 0 of each list is the starting look, so an empty list throws here.
        return root
            .Holding(
                Part("HeadMesh", configs.BodyHeads.Heads[0]).As(out MeshRenderer head),
                Part("BodyMesh", configs.BodyHeads.Bodies[0]).As(out MeshRenderer body),
                Node("GunSocket", new GunHolder { Skeleton = rig.Skeleton, Pose = pose }).As(out GunHolder socket))
            .Add(new CombatPawnVisual
            {
                Anim = rig.Animator,
                HeadRenderer = head,
                BodyRenderer = body,
                GunSocket = socket.Transform,
                Pose = pose,
            });
    }
}
