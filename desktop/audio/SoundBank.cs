using System.Collections.Concurrent;

namespace Kestrel.Desktop;

/// <summary>The clips that have been synthesised so far. One thread may fill it while others read.</summary>
public sealed class SoundBank
{
    private readonly ConcurrentDictionary<string, Recording> clips = new();

    /// <summary>Null until the clip is ready.</summary>
    public Recording? Find(string name) => clips.GetValueOrDefault(name);

    public void Add(string name, Vector2[] frames) => clips[name] = new Recording(frames);

    /// <summary>Synthesises the scores in their order on a thread of its own, which does not keep the process alive.</summary>
    public void FillInBackground(IReadOnlyList<Score> scores)
    {
        new Thread(Fill) { Name = "Synthesiser", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

        void Fill()
        {
            foreach (Score score in scores)
                Add(score.Name, Synthesiser.Render(score));
        }
    }
}
