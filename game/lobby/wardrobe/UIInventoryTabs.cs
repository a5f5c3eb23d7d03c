/*
 * Keeps the index of the lit tab: OpenTab turns the old tab off before it lights the new one, and
 * asking for the open tab again does nothing.
 */
namespace KT;

/// <summary>A set of tabs of which at most one is active.</summary>
public sealed class UIInventoryTabs : Panel
{
    private const int NoTab = -1;

    public required UITab[] Tabs { get; init; }

    public int ActiveTabIndex { get; private set; } = NoTab;

    public void OpenTab(int tabIndex)
    {
        if (tabIndex == ActiveTabIndex)
            return;

        CloseTabs();
        Tabs[tabIndex].SetActive();
        ActiveTabIndex = tabIndex;
    }

    public void CloseTabs()
    {
        if (ActiveTabIndex != NoTab)
            Tabs[ActiveTabIndex].SetInactive();
        ActiveTabIndex = NoTab;
    }
}
