namespace Kestrel.Engine;

/// <summary>The components that get one per-step hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<(Component Component, int Enabling)> entries = [];

    public void Add(Component component) => entries.Add((component, component.Enabling));

    public void Run()
    {
        // Disabled components leave lazily, so that hooks may switch anything on and off while the list is walked.
        int kept = 0;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            (Component component, int enabling) = entries[i];
            if (!component.IsRunning || component.Enabling != enabling)
                continue;

            entries[kept++] = entries[i];
            if (component.HasStarted)
                component.Run(hook);
        }

        entries.RemoveRange(kept, count - kept);
    }
}
