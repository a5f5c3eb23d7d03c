namespace Kestrel.Engine;

/// <summary>A runtime's particle systems, the wakes that they have left, and their own random stream.</summary>
internal sealed class PlayingEffects
{
    public List<ParticleSystem> Systems { get; } = [];

    /// <summary>Faded ones stay in the list until they are used again.</summary>
    public List<Wake> Wakes { get; } = [];

    public RandomStream Seeds { get; } = new(1);

    public Wake BeginWake(ParticleEffect effect)
    {
        Wake? wake = Wakes.Find(static wake => wake.HasFaded);
        if (wake is null)
            Wakes.Add(wake = new Wake());
        wake.Begin(effect);
        return wake;
    }
}
