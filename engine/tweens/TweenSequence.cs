namespace Kestrel.Engine;

/// <summary>Tweens that play one after another, each with its own ease.</summary>
internal sealed class TweenSequence : Tween
{
    private readonly Tween[] members;
    private int playing;
    private float played;

    public TweenSequence(Tween[] members) : base(members[0].Target, members.Sum(member => member.TotalTime))
    {
        this.members = members;
        foreach (Tween member in members)
            member.IsInSequence = true;
    }

    private protected override void Begin() { }

    private protected override void Apply(float time)
    {
        // The last call hands on more than enough, so that no member is left short by rounding.
        float seconds = time < 1 ? time * Duration - played : Duration + 1;
        played += seconds;
        while (IsPlaying && playing < members.Length)
        {
            seconds = members[playing].Advance(seconds);
            if (members[playing].IsPlaying)
                break;
            playing++;
        }
    }
}
