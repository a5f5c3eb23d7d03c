namespace KT;

/// <summary>Word of a loot box that is ready, or will be.</summary>
/// <param name="UID">The box's identifier; null when it is about any box.</param>
/// <param name="DT">When to deliver it, in local time.</param>
public sealed record ChestNotification(string? UID, DateTime DT, string Title, string Body);
