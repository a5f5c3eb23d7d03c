namespace KT;

/// <summary>Plays the battle's sounds, any clip of each, when there is a sound manager.</summary>
public static class CombatSounds
{
    private const int AnyClip = -1;

    public static void Play(string sound) => Audio.I?.PlaySound(sound, AnyClip, Audio.ESFXType.INGAME);

    public static void PlayAfter(float seconds, string sound) => Audio.I?.PlaySoundWithDelay(sound, AnyClip, seconds);
}
