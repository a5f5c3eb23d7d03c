namespace KT;

/// <summary>
/// Lets a hero's hurts and finds be felt: a flash and a flinch, a jolt of the camera for the user, and the sounds of
/// blows, heals and pickups. A skill's animation plays the sound of the same name.
/// </summary>
public sealed class HeroFeedback : Component
{
    private const float FlashSeconds = 0.15f;
    private const float ShakeSeconds = 0.14f;

    /// <summary>The shake of a scratch, and that of losing half of the hit points at once.</summary>
    private const float LeastShake = 0.35f, MostShake = 1.1f;

    /// <summary>A share of the hit points. Less is a tick of regeneration, which would chime all battle long.</summary>
    private const float LeastHealHeard = 0.05f;

    private static readonly Color HurtFlash = new(1, 1, 1, 0.75f);
    private static readonly Color HealFlash = new(0.55f, 1, 0.6f, 0.45f);

    private Color flash;
    private float flashLeft;

    public required CombatPawn Hero { get; init; }

    private CombatPawnVisual? Visual => field ??= SceneObject.FindInChildren<CombatPawnVisual>();

    protected override void OnCreate()
    {
        Hero.Health.EventOnChange += Health_EventOnChange;
        Hero.EventOnItemTaken += item => PlayIfSeen(item.TakenSound);
        Hero.EventOnAnimTrigger += PlayIfSeen;
    }

    protected override void OnDisable() => ShowFlash(0);

    protected override void OnUpdate()
    {
        if (flashLeft > 0)
            ShowFlash(flashLeft - Clock.Delta);
    }

    private void Health_EventOnChange(int currentHP, int maxHP, int delta, int instigatorID)
    {
        if (delta == 0)
            return;
        flash = delta < 0 ? HurtFlash : HealFlash;
        ShowFlash(FlashSeconds);
        if (delta >= maxHP * LeastHealHeard)
            PlayIfSeen("Heal");
        if (delta > 0)
            return;

        // A lowered maximum, such as the handicap that a bot enters with, is nobody's blow.
        if (instigatorID != CombatID.Nobody)
            PlayIfSeen("Hurt");
        Visual?.Hit();
        float severity = Maths.Clamp01(-2f * delta / maxHP);
        if (Hero.IsUser)
            VCamShake.Shake(float.Lerp(LeastShake, MostShake, severity), ShakeSeconds, Transform.Position);
    }

    private void PlayIfSeen(string? sound)
    {
        if (sound is not null && Camera.Main is { } camera && camera.IsOnScreen(Transform.Position))
            CombatSounds.Play(sound);
    }

    private void ShowFlash(float secondsLeft)
    {
        flashLeft = secondsLeft;
        Color faded = flash.WithAlpha(flash.A * Maths.Clamp01(secondsLeft / FlashSeconds));
        if (Visual is { } visual)
            visual.HeadRenderer.Flash = visual.BodyRenderer.Flash = faded;
    }
}
