/*
 * Plays one layer as a list of states, newest last, that cross-fade by weight. Step first lets a
 * transition add a state, then moves the blend point, advances progress and weights, drops what is
 * fully covered, and raises the events passed. The first entry has weight 1, which PoseMixer needs
 * when it mixes the list in order.
 */
namespace Kestrel.Engine;

/// <summary>Where one layer of one animator stands: its current state, and the earlier ones that are still fading out.</summary>
internal sealed class LayerPlayer(AnimatorLayer layer)
{
    /// <summary>How fast a blend follows its parameters, per second.</summary>
    private const float BlendRate = 14;

    private readonly List<Playing> playing = new(capacity: 8) { new(layer.States[0], Progress: 0, Weight: 1, Fade: 0) };

    public AnimatorLayer Layer => layer;

    /// <summary>Oldest first; each covers those before it by its weight.</summary>
    public List<Playing> States => playing;

    public Playing Current => playing[^1];

    public Vector2 BlendPoint { get; private set; }

    /// <summary>Carries on where a layer of another controller stood, if this one has a state of that name.</summary>
    public void Continue(LayerPlayer other)
    {
        // Replaces the first entry alone, so it suits a player that has not begun a fade. Progress
        // is in lengths, so 0.5 stays halfway through a clip of another length.
        BlendPoint = other.BlendPoint;
        if (layer.Find(other.Current.State.Name) is { } state)
            playing[0] = playing[0] with { State = state, Progress = other.Current.Progress };
    }

    public void Restart() => Enter(layer.States[0], fade: 0);

    public void Skip(float seconds) =>
        playing[^1] = Current with { Progress = Current.Progress + seconds / Current.State.Lead.Length };

    public void Step(Animator animator, float seconds)
    {
        TakeTransition(animator);
        var wanted = new Vector2(animator.GetFloat(layer.BlendParameters.X), animator.GetFloat(layer.BlendParameters.Y));
        // A step of 0.05 s closes 0.7 of the gap; the cap keeps a step longer than 1/14 s from
        // overshooting.
        BlendPoint = Vector2.Lerp(BlendPoint, wanted, MathF.Min(1, BlendRate * seconds));

        // Read after the transition, so a state just entered counts its events from 0.
        float before = Current.Progress;
        for (int index = playing.Count - 1; index >= 0; index--)
        {
            Playing entry = playing[index];
            playing[index] = entry = entry with
            {
                Progress = entry.Progress + seconds / entry.State.Lead.Length,
                Weight = entry.Weight < 1 ? MathF.Min(1, entry.Weight + seconds / entry.Fade) : 1,
            };
            // The cap above gives exactly 1, so equality is enough. Older entries are wholly
            // covered and need no advancing.
            if (entry.Weight == 1)
            {
                playing.RemoveRange(0, index);
                break;
            }
        }

        RaiseEvents(animator, Current.State.Lead, before, Current.Progress);
    }

    private void TakeTransition(Animator animator)
    {
        Playing current = Current;
        foreach (Transition transition in layer.Transitions)
        {
            if ((transition.From is not null && transition.From != current.State.Name)
                || current.Progress < transition.After || !AllHold(transition.When, animator))
                continue;

            foreach (Condition condition in transition.When)
            {
                if (condition.IsTrigger)
                    animator.SetBool(condition.Parameter, false);
            }

            // An any-state transition to the current state still clears its triggers and ends the
            // search, but lets the state run on.
            if (transition.From is not null || transition.To != current.State.Name)
                Enter(layer.Find(transition.To)!, transition.Fade);
            return;
        }
    }

    private void Enter(AnimatorState state, float fade)
    {
        if (fade == 0)
            playing.Clear();
        playing.Add(new Playing(state, Progress: 0, Weight: fade == 0 ? 1 : 0, fade));
    }

    private static bool AllHold(Condition[] conditions, Animator animator)
    {
        foreach (Condition condition in conditions)
        {
            if (!condition.HoldsFor(animator))
                return false;
        }

        return true;
    }

    private static void RaiseEvents(Animator animator, AnimationClip clip, float start, float end)
    {
        // Starts a lap early for an event at the very end of a loop: with start 1.0 and end 1.1,
        // it is due at 0 + 1 = 1.0, in lap 0. The range includes start but not end, so consecutive
        // steps do not raise an event twice.
        for (int lap = clip.Loops ? Math.Max(0, (int)start - 1) : 0; lap <= (clip.Loops ? (int)end : 0); lap++)
        {
            foreach (ClipEvent clipEvent in clip.Events)
            {
                float due = lap + clipEvent.Time / clip.Length;
                if (start <= due && due < end)
                    animator.Raise(clipEvent);
            }
        }
    }

    /// <param name="Progress">Time in lengths of the state.</param>
    public readonly record struct Playing(AnimatorState State, float Progress, float Weight, float Fade);
}
