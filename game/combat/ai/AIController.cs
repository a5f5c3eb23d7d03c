/*
 * Drives a bot's pawn through an agent that walks for it. Revive starts two routines: Decisions
 * refreshes the blackboard, has the behaviour tree choose a state, enters it and then tries the
 * active skills, while Actions runs the current state's action tick, which fires the gun.
 * ControllerUpdate ticks the same state's movement in between. InitAI has to run before BeginPlay
 * and Revive, since they use the agent, tree and perception it finds.
 */
using EAIState = KT.AIBehaviourTree.EAIState;

namespace KT;

/// <summary>
/// A bot: it decides every 1.5 s how to move, acts every 0.5 s, and takes a random card when it is offered skills.
/// </summary>
public sealed class AIController : CombatPawnController
{
    /// <summary>
    /// Counted in gun ranges and far above FireWithinRanges, so bFire turns out false whenever
    /// there is nothing to measure.
    /// </summary>
    private const float NotMeasured = 100;
    private const float FireWithinRanges = 1.5f;
    private const float ZoneMargin = 3;

    private static readonly Wait BehaviourUpdateCooldown = Wait.Seconds(1.5f);
    private static readonly Wait ActionCooldown = Wait.Seconds(0.5f);

    /// <summary>
    /// GetState picks by position, so the order must match its indices. Each bot needs its own set,
    /// because a state remembers its controller and whether it is done.
    /// </summary>
    private readonly AIStateBase[] AIStates =
        [new AIStateIdle(), new AIStateMoveTo(), new AIStateKeepDistance(), new AIStateRunAway()];
    private AIBehaviourTree? BTree;

    /// <summary>None when the agent's template failed to load; such a bot stands still.</summary>
    public AIAgent? Agent { get; private set; }

    public AIPerception? Perception { get; private set; }
    public AIBlackBoard BB { get; } = new();

    /// <summary>None before the first decision of a life.</summary>
    public AIStateBase? CurrentState { get; private set; }

    /// <summary>The last decision.</summary>
    public EAIState EState { get; private set; }

    public void InitAI(SceneObject agentObject)
    {
        Agent = agentObject.Find<AIAgent>();
        BTree = agentObject.Find<AIBehaviourTree>();
        Perception = agentObject.FindInChildren<AIPerception>();
    }

    /// <summary>The handicap of the bots that a weak user meets.</summary>
    public void LowPerfomanceInit() => Configs.GetLowPerfomanceEffects()?.ForEach(ApplyEffectInner);

    public override void BeginPlay(CombatPawn newPawn)
    {
        base.BeginPlay(newPawn);
        BTree?.BeginPlay(this);
    }

    public override void Revive()
    {
        base.Revive();
        if (Pawn is null || Agent is null)
            return;
        Perception?.BeginPlay(this);
        // The agent does the walking, so it has to be given the pawn's speed.
        Agent.NMAgent.Speed = Pawn.MoveComp.Speed;
        Agent.NMAgent.Enabled = true;
        StartRoutine(Actions());
        StartRoutine(Decisions());
    }

    public override void HandlePawnDeath()
    {
        base.HandlePawnDeath();
        BB.Clear();
        Agent?.NMAgent.Enabled = false;
        // Having no state makes the first decision after a revive begin one, whichever it chooses.
        CurrentState = null;
    }

    public override void EndPlay()
    {
        Agent?.NMAgent.Enabled = false;
        base.EndPlay();
        StopAllRoutines();
        CurrentState = null;
    }

    public override void SetPawnPos(Vector3 position)
    {
        base.SetPawnPos(position);
        // The pawn copies the agent's position, so moving the pawn alone would not last.
        Agent?.NMAgent.Teleport(position);
    }

    /// <summary>
    /// Searching for a gun is an ordinary walk and shares its object with MOVE_TO, so going from
    /// one to the other does not count as a change of state.
    /// </summary>
    public AIStateBase GetState(EAIState state) => AIStates[state switch
    {
        EAIState.MOVE_TO or EAIState.SEARCH_FOR_GUN => 1,
        EAIState.KEEP_DISTANCE => 2,
        EAIState.RUN_AWAY => 3,
        _ => 0,
    }];

    public void SwitchState(EAIState state)
    {
        // Ending comes first because the old and new state can be the same object; the other way
        // round it would be left inactive.
        CurrentState?.EndPlay();
        CurrentState = GetState(state);
        CurrentState.BeginPlay(this);
    }

    protected override void ControllerUpdate(float deltaTime) => CurrentState?.Tick(deltaTime);

    protected override void UpdateAimTracking()
    {
        if (Perception is not null)
            Pawn?.MoveComp.Track(Perception.GetNearestHero(), CombatMovement2D.Forever);
    }

    protected override void SkillSelectRoutine(List<FSkill>? skills)
    {
        if (skills is { Count: > 0 })
            OnSkillSelected(skills.Random());
    }

    private IEnumerator<Wait> Actions()
    {
        while (true)
        {
            CurrentState?.Coroutine();
            yield return ActionCooldown;
        }
    }

    private IEnumerator<Wait> Decisions()
    {
        yield return Wait.Frame;
        // A dead pawn or a disabled agent only skips the decision; the loop ends by itself once
        // there is no pawn.
        while (Pawn is { } pawn)
        {
            if (pawn.Live && Agent is { NMAgent.Enabled: true } && BTree is not null)
            {
                UpdateBlackBoard(pawn);
                EState = BTree.UpdateState();
                // A state that is chosen again and not yet done runs on undisturbed. The
                // comparison also covers having no state, so bDone is never read from null.
                if (GetState(EState) != CurrentState || CurrentState.bDone)
                    SwitchState(EState);
                CheckActiveSkillsUsability();
            }

            yield return BehaviourUpdateCooldown;
        }
    }

    private void UpdateBlackBoard(CombatPawn pawn)
    {
        // Without a running battle the blackboard keeps its older values, and the tree still
        // decides from them.
        if (CombatGameMode.Current is not { CState.bRunning: true } mode)
            return;

        Vector3 position = pawn.Transform.Position;
        BB.PlayerTransform = mode.CState.GetPlayerHero()?.Transform;
        BB.NearestEnemy = Perception?.GetNearestHero();
        BB.HPPercent = pawn.Health.Percent;
        (BB.TargetObj, BB.TargetPos) = (null, Vector3.Zero);
        // A gun without data counts as 0, which the tree treats as unarmed.
        BB.CurrentGunIndex = pawn.Gun.GunData?.ID ?? 0;
        // With a range of 10, an enemy 12 away gives 1.2 and the bot fires; at 15 the result is
        // 1.5 and it does not.
        BB.FireDistancePercent = BB.NearestEnemy is { } enemy && pawn.MoveComp.HasTrackTarget && pawn.Gun.CanFire
            ? Vector3.Distance(position, enemy.Position) / pawn.Gun.Range
            : NotMeasured;
        BB.bFire = BB.FireDistancePercent < FireWithinRanges;
        // The arena's centre is the origin, so the negated position points there. At (30, 40) with
        // a radius of 52 only 2 units are left, which gives (-30, -40).
        BB.PreferedDirection = mode.Env.SafeAreaDistance(position) > ZoneMargin ? Vector2.Zero : -position.XY();
    }

    private void CheckActiveSkillsUsability()
    {
        foreach (FSkill skill in ActiveSkills)
        {
            if (IsActiveSkillReadyToUse(skill.UID))
                ActiveSkillsRoutine(skill.UID);
        }
    }

    private void ActiveSkillsRoutine(string skillUID)
    {
        // A skill without a case here is never used by a bot. At half health with an enemy in
        // sight, invulnerability is wanted but a full heal is not.
        bool wanted = skillUID switch
        {
            SkillUIDs.Dash => BB.NearestEnemy is not null,
            SkillUIDs.Invulnerability => BB.NearestEnemy is not null && BB.HPPercent < 0.75f,
            SkillUIDs.FullHeal => BB.HPPercent < 0.3f,
            _ => false,
        };
        if (wanted)
            UseActiveSkill(skillUID);
    }
}
