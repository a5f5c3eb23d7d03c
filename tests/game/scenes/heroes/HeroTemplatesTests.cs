/*
 * Checks the hero and weapon templates by posing real copies of them and reading bones, animator
 * states and renderers. The constructor starts the game to have its catalogue and configs, then
 * swaps in an empty scene, so that the copied hero stands there without the game's own scene.
 * Tests hand it weapons through Equip, set animator parameters and run the rig before they look,
 * because states and poses follow only as time passes.
 */
namespace Kestrel.Tests;

public sealed class HeroTemplatesTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly CombatPawnVisual hero;

    public HeroTemplatesTests()
    {
        rig.Start();
        rig.Runtime.Scenes.Register("Empty", _ => { });
        rig.Runtime.Scenes.LoadNow("Empty");
        hero = Copy(CombatAddresses.HeroBase).Get<CombatPawnVisual>();
    }

    private static int GunCount => Configs.I.AllGuns.Data.Count;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_part_and_weapon_has_a_card_and_hangs_on_bones_of_the_rig()
    {
        HashSet<string> bones = [.. hero.SceneObject.Tree().Select(node => node.Name)];
        BodyHeadsSO parts = Configs.I.BodyHeads;
        foreach (var (type, count) in new[] { ("Head", parts.Heads.Count), ("Body", parts.Bodies.Count), ("Gun", GunCount) })
        {
            for (int uid = 0; uid < count; uid++)
            {
                Mesh model = rig.Runtime.Catalogue.Find<Sprite>(Assets.InvItemAddress(type, uid.ToText()))!.Model!;
                // A negative index means that the vertex hangs on no bone; it is tested first, as
                // it could not be used to look up a name.
                bool holdsTogether = model.Vertices.All(vertex => vertex.Bone >= 0 && bones.Contains(model.Bones[vertex.Bone]));
                Assert.True(holdsTogether, $"{model.Name} has a loose piece.");
            }
        }
    }

    [Fact]
    public void Every_weapon_stays_in_the_hand_while_its_muzzle_stands_still()
    {
        Transform hand = hero.SceneObject.Tree().Single(node => node.Name == "HandR").Transform;
        hero.Anim.SetBool(Animator.Id("bMoving"), true);
        hero.Anim.SetBool(Animator.Id("bFire"), true);
        for (int id = 0; id < GunCount; id++)
        {
            GunVisual gun = Equip(id);
            // Taken before the animation runs, and compared exactly afterwards: the attack may
            // move the hand but not the muzzle.
            Matrix4x4 muzzle = gun.Muzzle.LocalToWorld;
            rig.Run(0.4f);

            Vector3 grip = gun.SceneObject.Get<MeshRenderer>().Skeleton!.ModelToWorld("Gun").Translation;
            Assert.InRange(Vector3.Distance(grip, hand.Position), 0, 0.001f);
            Assert.Equal(muzzle, gun.Muzzle.LocalToWorld);
            Assert.Equal("Attack", hero.Anim.CurrentState(hero.Anim.LayerIndex("Attack"))!.Name);
        }
    }

    [Fact]
    public void The_default_weapon_is_hidden_only_while_another_is_held()
    {
        // The order matters: the gloves are equipped first, so the rifle is the weapon held when
        // the step runs.
        MeshRenderer gloves = Equip(0).SceneObject.Get<MeshRenderer>(), rifle = Equip(1).SceneObject.Get<MeshRenderer>();
        rig.Step();
        Assert.Equal((false, true), (gloves.Enabled, rifle.Enabled));

        // With the rifle gone, nothing equips the gloves again; they must come back by themselves
        // within one step.
        rifle.SceneObject.DestroyNow();
        rig.Step();
        Assert.True(gloves.Enabled);
    }

    [Fact]
    public void A_flash_ends_by_itself_so_that_the_next_shot_is_heard()
    {
        for (int id = 0; id < GunCount; id++)
        {
            SceneObject flash = Equip(id).MuzzleVFX!;
            Assert.False(flash.ActiveSelf);
            // Nothing switches the flash off here, so it has to do so itself within a tenth of a
            // second.
            flash.SetActive(true);
            rig.Run(0.1f);
            Assert.False(flash.ActiveSelf);
        }
    }

    /// <summary>
    /// Each case lists the flags to set, then the states expected in layers 0 and 1. Where several
    /// flags are set, one wins: bMoving, bFire, Dizzy and bDead together give Dead.
    /// </summary>
    [Theory]
    [InlineData("", "Stance", "Hold")]
    [InlineData("bMoving", "Run", "Hold")]
    [InlineData("bMoving Dash", "Dash", "Hold")]
    [InlineData("bIdle", "Idle2", "Free")]
    [InlineData("bIdle Dizzy", "Dizzy", "Free")]
    [InlineData("bMoving bFire Dizzy bDead", "Dead", "Free")]
    public void The_parameters_choose_the_states_and_clearing_them_leads_back(string flags, string body, string hands)
    {
        // This picks the idle variant, which is why bIdle alone leads to Idle2.
        hero.Anim.SetInteger(Animator.Id("SubIdle"), 2);
        (string, string) StatesWith(bool value)
        {
            Array.ForEach(flags.Split(' '), flag => hero.Anim.SetBool(Animator.Id(flag), value));
            rig.Run(1);
            return (hero.Anim.CurrentState(0)!.Name, hero.Anim.CurrentState(1)!.Name);
        }

        Assert.Equal((body, hands), StatesWith(true));
        // Runs after the states above were reached, so it tests the way back and not just the
        // starting state.
        Assert.Equal(("Stance", "Hold"), StatesWith(false));
    }

    [Theory]
    [InlineData("bMoving", "Eyes Lids")]
    [InlineData("Dizzy", "Crosses")]
    [InlineData("bDead", "Crosses")]
    public void Only_a_dazed_hero_shows_crosses_for_eyes(string flag, string shown)
    {
        hero.Anim.SetBool(Animator.Id(flag), true);
        rig.Run(0.5f);
        hero.Anim.Pose();

        string[] layers = ["Eyes", "Lids", "Crosses"];
        // Eye parts are shown and hidden by the scale of their bones; one counts as shown when it
        // is above 0.9 of full width.
        bool IsOut(string bone) => hero.SceneObject.Tree().Single(node => node.Name == bone).Transform.LocalScale.X > 0.9f;
        // The names are compared in the order of the array, so a case must list them that way.
        Assert.Equal(shown.Split(' '), layers.Where(IsOut));
        // Every head needs all three bones, or the animation would have nothing to scale on it.
        Assert.All(Configs.I.BodyHeads.Heads, head => Assert.Empty(layers.Except(head.Bones)));
    }

    [Fact]
    public void The_battle_pose_moves_the_gun_and_its_flash_alike_and_leaves_the_muzzle_alone()
    {
        GunVisual gun = Equip(1);
        hero.Transform.Rotation = Maths.Euler(-90, 0, 0);
        rig.Run(0.4f);
        Vector3 Grip() => gun.SceneObject.Get<MeshRenderer>().Skeleton!.ModelToWorld("Gun").Translation;
        (Vector3 muzzle, Vector3 grip) = (gun.Muzzle.Position, Grip());
        Transform flash = gun.MuzzleVFX!.Transform;
        // The distance from grip to flash is measured before the pose is on, as the length to
        // compare with later.
        float barrel = Vector3.Distance(grip, flash.Position);

        hero.Pose.Enabled = true;
        rig.Step();
        flash.SetObjectActive(true);
        rig.Step();

        Assert.Equal(muzzle, gun.Muzzle.Position);
        Assert.True(Vector3.Distance(grip, Grip()) > 0.5f);
        // The pose scales the figure, and the distance must shrink or grow with it: a barrel of 2
        // at scale 0.5 would have to measure 1.
        Assert.Equal(barrel * hero.Pose.Figure.LocalScale.X, Vector3.Distance(Grip(), flash.Position), tolerance: 0.05f);
    }

    private GunVisual Equip(int id)
    {
        GunVisual gun = Copy(CombatAddresses.GunVisual(Configs.GetGunData(id)!.VisualID)).Get<GunVisual>();
        hero.EquipWeapon(gun, bIdle: false);
        return gun;
    }

    private SceneObject Copy(string address) => rig.Runtime.Catalogue.Find<Template>(address)!.Instantiate();
}
