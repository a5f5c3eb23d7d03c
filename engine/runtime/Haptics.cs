/*
 * Passes a vibration on to the device only while Enabled is true; otherwise the request is
 * dropped, not kept.
 */
namespace Kestrel.Engine;

/// <summary>Haptic feedback behind one global switch.</summary>
public sealed class Haptics(IDevice device)
{
    public static Haptics Current => Runtime.Current.Haptics;

    public bool Enabled { get; set; } = true;

    public void Play(HapticStrength strength)
    {
        if (Enabled)
            device.Vibrate(strength);
    }
}
