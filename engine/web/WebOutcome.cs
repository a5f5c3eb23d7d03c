namespace Kestrel.Engine;

/// <summary>How a <see cref="WebCall"/> ended.</summary>
/// <param name="StatusCode">0 when no answer came.</param>
/// <param name="Error">Null on success.</param>
public sealed record WebOutcome(int StatusCode, string Text, string? Error)
{
    public bool IsConnectionFailure => StatusCode == 0;

    public static WebOutcome Unreached(string error) => new(0, "", error);
}
