namespace KT;

/// <summary>
/// The safe circle about the world's origin. It shrinks over the match time, and heroes outside suffer its effect.
/// </summary>
public sealed class SafeArea : Component, ITriggerHandler
{
    public required string EffectUID { get; init; }
    public required Vector3 MinScale { get; init; }
    public required Vector3 InitialScale { get; init; }

    /// <summary>The warning that the user sees while outside.</summary>
    public required SceneObject DangerZoneAlert { get; init; }

    public required CircleCollider2D MyCollider { get; init; }

    public float CollapseTime { get; set; } = 10;

    /// <summary>Counted from the start of the scene, loading included.</summary>
    public float ElapsedTime { get; set; }

    public float CurrentRadius => MyCollider.Radius * Transform.LocalScale.X;

    /// <summary>A hero that stands up outside never crosses the edge, so the trigger cannot tell of it.</summary>
    public void OnHeroRevived(CombatPawn hero)
    {
        float reach = CurrentRadius + (hero.ColliderTrigger is CircleCollider2D body ? body.Radius : 0);
        if (hero.Transform.Position.XY().Length() <= reach)
            return;
        if (!hero.Effects.HasEffect(EffectUID))
            hero.Controller?.ApplyEffect(EffectUID);
        SetDangerZoneAlert(hero, true);
    }

    public void SetDangerZoneAlert(CombatPawn hero, bool bIsDanger)
    {
        if (!hero.IsUser)
            return;
        if (bIsDanger)
            DangerZoneAlert.Transform.LocalScale = Vector3.One;
        DangerZoneAlert.SetActive(bIsDanger);
    }

    void ITriggerHandler.OnTriggerExit(Collider2D other)
    {
        if (HeroOf(other) is not { Controller: { } controller } hero)
            return;
        controller.ApplyEffect(EffectUID);
        SetDangerZoneAlert(hero, true);
    }

    void ITriggerHandler.OnTriggerEnter(Collider2D other)
    {
        if (HeroOf(other) is not { Controller: { } controller } hero)
            return;
        controller.RemoveEffect(EffectUID);
        SetDangerZoneAlert(hero, false);
    }

    protected override void OnStart()
    {
        CollapseTime = Configs.MatchTime();
        Transform.LocalScale = InitialScale;
    }

    protected override void OnUpdate()
    {
        if (ElapsedTime >= CollapseTime)
            return;
        ElapsedTime += Clock.Delta;
        Transform.LocalScale = Vector3.Lerp(InitialScale, MinScale, Maths.Clamp01(ElapsedTime / CollapseTime));
    }

    /// <summary>None for a collider that is off: a dying hero's exit does not count.</summary>
    private static CombatPawn? HeroOf(Collider2D collider) =>
        collider.IsActiveAndEnabled ? collider.SceneObject.Find<CombatPawn>() : null;
}
