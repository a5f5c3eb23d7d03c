namespace Kestrel.Engine;

/// <summary>How a step of the review flow ended: with an error code, or with what the next step needs.</summary>
public sealed record ReviewStep(string? ErrorCode = null, object? Info = null);

/// <summary>A store's way of asking for a review inside the game. It never tells whether one was written.</summary>
public interface IReviewFlow
{
    Task<ReviewStep> Request();

    Task<ReviewStep> Launch(object? info);
}
