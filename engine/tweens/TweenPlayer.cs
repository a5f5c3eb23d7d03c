namespace Kestrel.Engine;

/// <summary>Advances every tween once a step, in order of creation.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAllOf(Component target)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    public void Step()
    {
        // A tween made by a callback in this pass begins with the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsInSequence)
                Advance(tweens[i]);
        }

        tweens.RemoveAll(static tween => !tween.IsPlaying || tween.IsInSequence);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Exception(error, tween.Target);
        }
    }
}
