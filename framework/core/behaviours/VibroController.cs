/*
 * Maps a requested power to a haptic strength and plays it, with the time of the last accepted
 * request held in a slot of the current runtime, so callers share one cooldown.
 */
namespace HXPlugin;

/// <summary>Haptic impulses, no closer together than a cooldown. Whether they are felt is up to <see cref="Haptics"/>.</summary>
public sealed class VibroController : Component
{
    public const float CooldownSec = 0.25f;

    public enum EVibroPower
    {
        LIGHT,
        MEDIUM,
        HEAVY,
    }

    public static void Vibrate(EVibroPower power)
    {
        Cooldown cooldown = Runtime.Current.Slot<Cooldown>();
        // The bound is inclusive: a call exactly 0.25 s after the last accepted one is still
        // dropped.
        if (Clock.Now - cooldown.LastVibroTime <= CooldownSec)
            return;

        // Stamped before the strength is resolved, so a value outside the enum plays nothing yet
        // starts the cooldown.
        cooldown.LastVibroTime = Clock.Now;
        HapticStrength? strength = power switch
        {
            EVibroPower.LIGHT => HapticStrength.Light,
            EVibroPower.MEDIUM => HapticStrength.Medium,
            EVibroPower.HEAVY => HapticStrength.Heavy,
            _ => null,
        };
        if (strength is not null)
            Haptics.Current.Play(strength.Value);
    }

    private sealed class Cooldown
    {
        public float LastVibroTime;
    }
}
