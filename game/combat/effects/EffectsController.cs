namespace KT;

/// <summary>
/// Runs the effects on one hero: activates each on the step after it is applied, ticks it once a second and reverts it when
/// its time is over. It sleeps with the hero's object, so effects keep their time through a death.
/// </summary>
public sealed class EffectsController : Component
{
    private static readonly Wait OneSec = Wait.Seconds(1);

    private readonly List<EffectBase> AllEffects = [];
    private readonly List<EffectBase> ToAdd = [];
    private readonly List<EffectBase> ToRemove = [];
    private CombatPawn Owner = null!;
    private Routine? TickCoroutineHandle;

    public bool bActive { get; set; }

    /// <summary>Set while a tick pass walks the effects. A tick may kill the hero; what follows from that must wait.</summary>
    public bool bTicking { get; private set; }

    public void BeginPlay(CombatPawn owner)
    {
        Owner = owner;
        AllEffects.Clear();
        ToAdd.Clear();
        ToRemove.Clear();
    }

    public void Revive()
    {
        Enabled = bActive = true;
        TickCoroutineHandle?.Stop();
        TickCoroutineHandle = null;
        ToggleTickCoroutine();
    }

    public void EndPlay()
    {
        Enabled = bActive = false;
        ToggleTickCoroutine();
        ToRemove.Clear();
        ToRemove.AddRange(AllEffects);
        ProcessRemovingEffects();
    }

    public void ApplyEffect(EffectBase? effect)
    {
        if (effect is not null)
            ToAdd.Add(effect);
    }

    /// <summary>Reverts the first tracked effect of that row at the end of the step's work.</summary>
    public void RemoveEffect(string? effectUID)
    {
        if (!string.IsNullOrEmpty(effectUID) && AllEffects.Find(effect => effect.Data.UID == effectUID) is { } first)
            ToRemove.Add(first);
    }

    /// <summary>Whether an effect of that row is tracked or about to be activated.</summary>
    public bool HasEffect(string effectUID) => AllEffects.Concat(ToAdd).Any(effect => effect.Data.UID == effectUID);

    /// <summary>Activates the effects that wait. Those that an activation applies wait for the next time.</summary>
    public void ProcessAddEffects()
    {
        if (bTicking)
            return;

        for (int due = ToAdd.Count; due > 0; due--)
        {
            EffectBase effect = ToAdd[0];
            ToAdd.RemoveAt(0);
            AddEffect(effect);
        }
    }

    protected override void OnCreate() => Enabled = bActive;

    protected override void OnUpdate()
    {
        ProcessAddEffects();
        UpdateEffects(Clock.Delta);
        ProcessRemovingEffects();
    }

    private void AddEffect(EffectBase effect)
    {
        effect.Activate(Owner);
        if (effect.DurationLeft <= 0)
            return;
        AllEffects.Add(effect);
        effect.OnAdd(Owner);
    }

    private void UpdateEffects(float deltaTime)
    {
        foreach (EffectBase effect in AllEffects)
        {
            effect.Update(deltaTime);
            if (effect.DurationLeft <= 0)
                ToRemove.Add(effect);
        }
    }

    private void ProcessRemovingEffects()
    {
        if (bTicking)
            return;

        for (int i = 0; i < ToRemove.Count; i++)
        {
            EffectBase effect = ToRemove[i];
            if (AllEffects.Remove(effect))
                effect.OnRemove();
            else
                Log.Error($"Unable to remove Effect: {effect.Data.UID} no such effect is present!", this);
        }

        ToRemove.Clear();
    }

    private void ToggleTickCoroutine()
    {
        if (bActive && TickCoroutineHandle is null)
            TickCoroutineHandle = StartRoutine(TickCoroutine());
        else if (bActive)
            Log.Error("Unable to Run! Tick Coroutine is already running!", this);
        else if (TickCoroutineHandle is not null)
            TickCoroutineHandle.Stop();
        else
            Log.Error("Unable to stop! Coroutine is not running!", this);
    }

    private IEnumerator<Wait> TickCoroutine()
    {
        while (bActive)
        {
            bTicking = true;
            for (int i = 0; i < AllEffects.Count && bActive; i++)
            {
                if (AllEffects[i].bTicking)
                    AllEffects[i].Tick();
            }

            bTicking = false;
            yield return OneSec;
        }

        TickCoroutineHandle = null;
    }
}
