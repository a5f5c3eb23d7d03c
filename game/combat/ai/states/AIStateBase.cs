namespace KT;

/// <summary>
/// A way for a bot to move. One object serves all of the bot's decisions and lives; every state fires when told to.
/// </summary>
public class AIStateBase
{
    public bool bActive { get; private set; }

    /// <summary>Set at the first arrival or end and never cleared: from then on each decision begins the state afresh.</summary>
    public bool bDone { get; protected set; }

    protected AIController Controller { get; private set; } = null!;
    protected AIBlackBoard BB => Controller.BB;
    protected CombatPawn Pawn => Controller.Pawn!;
    protected NavigationAgent Agent => Controller.Agent!.NMAgent;

    public virtual void BeginPlay(AIController controller) => (Controller, bActive) = (controller, true);

    public virtual void Tick(float deltaTime) { }

    /// <summary>The action tick.</summary>
    public virtual void Coroutine()
    {
        if (BB.bFire)
            Pawn.Gun.Fire();
    }

    public virtual void EndPlay() => (bDone, bActive) = (true, false);
}
