namespace Kestrel.Desktop;

/// <summary>
/// What a start makes of the profile and its backup, from what was read of them alone: the state to play with, the state
/// that stands in for a backup, and each file not wholly understood with what comes of it, in words for the log.
/// </summary>
internal sealed record ProfileStart(
    ProfileReading? Chosen, Dictionary<string, object> Backup, (ProfileReading Reading, string Outcome)[] Flawed)
{
    /// <param name="keptCopies">The copies kept aside, the newest first; read only where there is no backup to use.</param>
    public static ProfileStart Of(ProfileReading? main, ProfileReading? backup, IEnumerable<ProfileReading?> keptCopies)
    {
        ProfileReading? chosen = ProfileReading.Choose(main, backup);
        (ProfileReading, string)[] flawed =
        [
            .. ((ProfileReading?[])[main, backup]).OfType<ProfileReading>()
                .Where(reading => reading.Problem is not null)
                .Select(reading => (reading, Outcome(reading, chosen, backup))),
        ];

        // Without a backup, the newest copy kept aside is what a backup would be: the state before one that could not be read.
        Dictionary<string, object> before = chosen != main ? []
            : backup?.Values is { } values ? values
            : keptCopies.FirstOrDefault(kept => kept?.Values is { Count: > 0 })?.Values ?? [];
        return new ProfileStart(chosen, before, flawed);
    }

    private static string Outcome(ProfileReading flawed, ProfileReading? chosen, ProfileReading? backup) =>
        flawed == chosen ? "what could be read in it is used"
        : chosen is not null && chosen == backup ? $"{Path.GetFileName(backup.File)} is loaded instead"
        : chosen is not null ? $"{PreferenceFile.FileName} is loaded"
        : "the game starts afresh";
}
