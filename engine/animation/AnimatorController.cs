namespace Kestrel.Engine;

/// <summary>The layers, states and clips that an <see cref="Animator"/> plays. Animators may share it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<AnimationClip, int[]> targetsByClip = [];

    public AnimatorController(params AnimatorLayer[] layers)
    {
        Layers = layers;
        List<(string, Channel)> targets = [];
        int IndexOf(Track track)
        {
            (string, Channel) target = (track.Node, track.Channel == Channel.At ? Channel.Move : track.Channel);
            if (!targets.Contains(target))
                targets.Add(target);
            return targets.IndexOf(target);
        }

        foreach (AnimatorLayer layer in layers)
        {
            foreach ((AnimationClip clip, _) in layer.States.SelectMany(state => state.Clips))
                targetsByClip[clip] = [.. clip.Tracks.Select(IndexOf)];

            IEnumerable<string> named = layer.Transitions.SelectMany(way => new[] { way.To, way.From ?? way.To });
            if (named.FirstOrDefault(state => layer.Find(state) is null) is { } unknown)
                throw new ArgumentException($"The layer \"{layer.Name}\" has no state \"{unknown}\".");
        }

        Targets = [.. targets];
    }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every channel that some clip changes.</summary>
    internal (string Node, Channel Channel)[] Targets { get; }

    /// <summary>A controller that does nothing but play one clip.</summary>
    public static AnimatorController Of(AnimationClip clip) => new(new AnimatorLayer("Base", new AnimatorState("Play", clip)));

    /// <summary>For each track of a clip, its index among the <see cref="Targets"/>.</summary>
    internal int[] TargetsOf(AnimationClip clip) => targetsByClip[clip];
}
