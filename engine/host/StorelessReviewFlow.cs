namespace Kestrel.Engine;

/// <summary>The review flow of a machine without a store, such as a desktop: it completes with a line in the log.</summary>
public sealed class StorelessReviewFlow : IReviewFlow
{
    public Task<ReviewStep> Request() => Task.FromResult(new ReviewStep());

    public Task<ReviewStep> Launch(object? info)
    {
        Log.Info("The player would review the game, but there is no store here.");
        return Task.FromResult(new ReviewStep());
    }
}
