/*
 * Moves strays back to the player and heals the wounded before each step of the scripted player.
 */
namespace Kestrel.Playtest;

/// <summary>Keeps the running battle as crowded as it gets: every bot is brought to the player, armed, and nobody dies.</summary>
internal sealed class Brawl
{
    private const float RingRadius = 8;
    private const float StraysBeyond = 16;

    private readonly CombatState state = Staging.Match;
    private readonly ScriptedPlayer player;

    public Brawl(Rig rig)
    {
        player = new ScriptedPlayer(rig);
        // Waits until every hero has a gun, but for no more than 15 seconds of game time.
        for (int step = 0; step < 15 * Clock.StepsPerSecond && !state.Heroes.TrueForAll(hero => hero.HasGun); step++)
            StepUnharmed();
    }

    public void Step()
    {
        Vector3 centre = state.GetPlayerHero()!.Transform.Position;
        for (int i = 0; i < state.Heroes.Count; i++)
        {
            CombatPawn hero = state.Heroes[i];
            // Each hero has its own angle on the ring, so strays do not land on one spot: of eight
            // heroes, the third comes in at 90 degrees.
            if (Vector3.Distance(hero.Transform.Position, centre) > StraysBeyond)
                hero.Controller!.SetPawnPos(centre + (Vector2.UnitX.Rotate(360f * i / state.Heroes.Count) * RingRadius).WithZ(0));
        }

        StepUnharmed();
    }

    private void StepUnharmed()
    {
        foreach (CombatPawn hero in state.Heroes)
        {
            // Healing starts well above zero, as damage within the step comes after this check.
            if (hero.Health.Percent < 0.7f)
                hero.Health.DeltaHP(hero.Health.MaxHP, hero.FCPlayer.UID);
        }

        player.Step();
    }
}
