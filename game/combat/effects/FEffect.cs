namespace KT;

/// <summary>One row of the effects table: which modifier to run on a hero, for how long and with which values.</summary>
public sealed class FEffect
{
    public string UID = "";

    /// <summary>The kind of implementation; see <see cref="Constants.EffectKinds"/>.</summary>
    public string ImplUID = "";

    /// <summary>The effect also acts once a second while it lasts.</summary>
    public bool bTicking;

    /// <summary>Seconds until it is reverted. With 0 or less it acts once and is permanent.</summary>
    public float Duration;

    /// <summary>Parameters, read by position. One that is absent keeps the implementation's default.</summary>
    public List<float>? FVals;

    /// <inheritdoc cref="FVals"/>
    public List<string>? SVals;
}
