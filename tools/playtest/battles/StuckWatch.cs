namespace Kestrel.Playtest;

/// <summary>
/// Notices a bot that has been alive for 8 s with no enemy in sight and has moved less than a unit, unless it has stopped at
/// its distance from the user's hero.
/// </summary>
internal sealed class StuckWatch(AIController bot)
{
    private const float Patience = 8;

    private Vector3 anchor;
    private float since = Clock.SinceSceneLoad;

    /// <summary>Where it was first found stuck, or null.</summary>
    public Vector3? StuckAt { get; private set; }

    public void Look()
    {
        if (bot is not { Pawn: { Live: true } pawn, Agent.NMAgent: var agent })
        {
            since = Clock.SinceSceneLoad;
            return;
        }

        bool waitsForUser = bot.BB.TargetObj is { } target && target == bot.BB.PlayerTransform && agent.HasArrived;
        if (waitsForUser || bot.Perception?.GetNearestHero() is not null
            || Vector3.Distance(pawn.Transform.Position, anchor) >= 1)
            (anchor, since) = (pawn.Transform.Position, Clock.SinceSceneLoad);
        else if (Clock.SinceSceneLoad - since >= Patience)
            StuckAt ??= anchor;
    }
}
