/*
 * Rotates a fixed set of feed lines: OnStart fills the queue with hidden ones, and a kill or
 * streak takes whichever was used longest ago, even if it is still showing.
 */
namespace KT;

/// <summary>The kill feed: a few lines that are reused in turn.</summary>
public sealed class UICombatEvents : Component
{
    private const int Lines = 8;

    private readonly Queue<UICombatEventEntry> EntriesList = [];

    public required Template<UICombatEventEntry> EEPrefab { get; init; }

    public required Transform ParentPos { get; init; }

    public void AddEventEntry(FCombatPlayer dead, FCombatPlayer? killer) => NextEntry().Init(dead, killer);

    public void AddStreakEntry(FCombatPlayer? hero, string text, Color color)
    {
        if (hero is not null)
            NextEntry().ShowKillStreakEvent(text, hero.HeroName, color, hero.UID == CombatID.User);
    }

    protected override void OnStart()
    {
        for (int i = 0; i < Lines; i++)
            EntriesList.Enqueue(EEPrefab.Instantiate(ParentPos).Inactive());
    }

    private UICombatEventEntry NextEntry()
    {
        // Dequeue throws on an empty queue, so OnStart must come first. The ninth announcement
        // reuses the first one's line.
        UICombatEventEntry entry = EntriesList.Dequeue();
        EntriesList.Enqueue(entry);
        return entry;
    }
}
