namespace Kestrel.Engine;

/// <summary>One thing that a layer can be doing: a clip, or a blend of clips that lie around a plane and run in step.</summary>
/// <param name="Clips">The first one gives the state its length and its events.</param>
public sealed record AnimatorState(string Name, params (AnimationClip Clip, Vector2 Place)[] Clips)
{
    public AnimatorState(string name, AnimationClip clip) : this(name, (clip, Vector2.Zero)) { }

    internal AnimationClip Lead => Clips[0].Clip;
}
