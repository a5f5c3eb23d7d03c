using static Kestrel.Playtest.Staging;

namespace Kestrel.Playtest;

/// <summary>
/// A fight arranged for the camera in the main arena. The heroes are dressed, armed and put on their marks; their shots,
/// blasts and numbers are the game's own. It waits on what happens and not on the clock, so it outlasts any tuning.
/// </summary>
internal sealed class SetPiece
{
    /// <summary>No pickup is left this near to a mark.</summary>
    private const float Elbowroom = 3.5f;

    /// <summary>Far from every mark.</summary>
    private static readonly Vector3 Wings = new(-40, -26, 0);

    private readonly GameRig rig;
    private readonly Role[] roles;
    private readonly CombatPawn[] cast = [];

    /// <param name="roles">The player's first.</param>
    public SetPiece(GameRig rig, string light, Vector2 centre, params Role[] roles)
    {
        (this.rig, this.roles) = (rig, roles);
        rig.StartInBattle(GameRig.BattlesBeforeMainArena);
        foreach (Transform sun in CombatGameMode.I.Env.Lights.Children)
            sun.SetObjectActive(sun.SceneObject.Name == light);
        GiveThePlayerAPast();

        cast = [Hero, .. LiveBots.Take(roles.Length - 1)];
        foreach ((CombatPawn hero, Role role) in cast.Zip(roles))
        {
            hero.SceneObject.FindInChildren<CombatPawnVisual>()!.SwitchMeshes(role.Outfit, role.Outfit);
            int gun = Configs.I.AllGuns.Data.First(row => row.VisualID == role.Gun).ID;
            rig.Scene.FindAll<WeaponPickup>().First(pickup => pickup.GunIndex == gun).Pickup(hero);
            Vector3 mark = (centre + new Vector2(role.X, role.Y)).WithZ(0);
            foreach (PickupItem pickup in rig.Scene.FindAll<PickupItem>())
            {
                if (Vector3.Distance(pickup.Transform.Position, mark) < Elbowroom)
                    pickup.SetObjectActive(false);
            }

            hero.Controller!.SetPawnPos(mark);
            hero.Health.DeltaHP(-(int)(hero.Health.HP * role.Wounds), CombatID.Nobody);
        }

        Hero.Controller!.StopAllRoutines();
        foreach ((CombatPawn hero, Role role) in cast.Zip(roles))
            hero.MoveComp.Track(cast[role.Target].Transform, CombatMovement2D.Forever);
        rig.Run(2);
    }

    /// <summary>Two heroes fall out of sight, for the feed; then all fire, and it ends as the first blast blooms.</summary>
    public void Fight()
    {
        CombatPawn[] extras = [.. LiveBots.Except(cast)];
        Defeat(extras[0], by: extras[^1]);
        Defeat(extras[1], by: extras[^2]);
        Array.ForEach(cast, hero => hero.Health.AddArmor(0.75f));
        RunWithExtrasOffStage(0.5f);
        Fire(Cue.Opening);
        rig.RunUntil(() => rig.Scene.FindAll<Damage>().Any(IsBlast), what: "a blast");
        Fire(Cue.Blast);
        rig.Run(0.1f);
        Fire(Cue.Last);
        rig.Run(0.08f);
    }

    private static bool IsBlast(Damage damage) => damage.IsActiveAndEnabled && damage.SceneObject.Name.Contains("Blast");

    private void GiveThePlayerAPast()
    {
        Hero.Controller!.SetPawnPos(Vector3.UnitY * 4);
        for (int kill = 0; kill < 3; kill++)
        {
            RunWithExtrasOffStage(3);
            Defeat(LiveBots[0], by: Hero);
            RunWithExtrasOffStage(3);
            while (rig.Scene.Find<UISkillSelect>()!.bIsInProgress)
            {
                rig.Click(rig.WaitForCards()[0]);
                RunWithExtrasOffStage(1);
            }
        }

        RunWithExtrasOffStage(6);
    }

    private void RunWithExtrasOffStage(float seconds)
    {
        for (int step = 0; step < seconds * Clock.StepsPerSecond; step++)
        {
            // The zone is held back, or it would tint the marks near the border.
            CombatGameMode.I.Env.SArea.ElapsedTime = 0;
            HaltBots();
            foreach (CombatPawn extra in LiveBots.Except(cast))
                extra.Controller!.SetPawnPos(Wings);
            rig.Step();
        }
    }

    private void Fire(Cue cue)
    {
        foreach ((CombatPawn hero, Role role) in cast.Zip(roles))
        {
            if (role.Fires == cue)
                hero.Gun.Fire();
        }
    }

    /// <summary>When a hero fires: first, when the first blast goes off, or just before the picture.</summary>
    public enum Cue { Opening, Blast, Last }

    /// <param name="Target">The index of the role that it aims at.</param>
    /// <param name="Wounds">The share of its hit points that it has lost already.</param>
    public sealed record Role(int Outfit, string Gun, float X, float Y, int Target, Cue Fires, float Wounds = 0);
}
