using System.Collections.Concurrent;

namespace Kestrel.Desktop;

/// <summary>The frames of the clips that have been synthesised so far. One thread may fill it while others read.</summary>
public sealed class SoundBank
{
    private readonly ConcurrentDictionary<string, Vector2[]> clips = new();

    /// <summary>Null until the clip is ready.</summary>
    public Vector2[]? Find(string name) => clips.TryGetValue(name, out Vector2[]? frames) ? frames : null;

    public void Add(string name, Vector2[] frames) => clips[name] = frames;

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
