namespace KT;

/// <summary>Announces kill streaks: everyone's in the feed, the user's also with a banner and a voice.</summary>
public sealed class KillStreak : Component
{
    private const int ShortestStreak = 2;

    private static readonly string[] ExclamationsSounds =
        ["VoiceDoublekill", "VoiceTriplekill", "VoiceMultikill", "VoiceUnstoppable"];

    /// <summary>The ease of the banner's opacity. One that ends at 0 takes the banner away again.</summary>
    public required Curve ScaleAnimation { get; init; }

    /// <summary>The ease of the banner's growth.</summary>
    public required Curve MoveAnimation { get; init; }

    public float Duration { get; init; } = 2;

    public required Label ExclamationText { get; init; }

    /// <summary>For a streak of two, and so on; the last serves all longer ones.</summary>
    public required IReadOnlyList<Color> StreakColors { get; init; }

    public void TrySetNewStreak(CombatState? state, int killerID)
    {
        if (state?.GetPlayerKillStreak(killerID) is not (>= ShortestStreak and int streak))
            return;

        string text = Locale.GetText($"SID_KILL_STREAK_{streak.ToText()}");
        Color color = GetStreakColor(streak);
        if (killerID == CombatID.User)
        {
            SetExclamation(text, color);
            PlaySound(streak);
        }

        CombatGameMode.Current?.CombatUI.AddStreakEventEntry(state.GetHero(killerID), text, color);
    }

    public Color GetStreakColor(int streak) => EntryFor(streak, StreakColors);

    public void SetExclamation(string text, Color color)
    {
        Transform banner = ExclamationText.Transform;
        banner.KillTweens();
        ExclamationText.KillTweens();
        (ExclamationText.Text, ExclamationText.Color) = (text, color.WithAlpha(0));
        banner.LocalScale = new Vector3(0.2f);
        banner.PunchScale(Vector3.One, 1.5f, vibrato: 1);
        ExclamationText.FadeTo(1, Duration).Eased(ScaleAnimation);
        banner.ScaleTo(1, Duration).Eased(MoveAnimation);
    }

    private static void PlaySound(int streakNum) => CombatSounds.Play(EntryFor(streakNum, ExclamationsSounds));

    private static T EntryFor<T>(int streak, IReadOnlyList<T> entries) =>
        entries[Math.Clamp(streak - ShortestStreak, 0, entries.Count - 1)];
}
