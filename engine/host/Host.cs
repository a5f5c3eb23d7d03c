namespace Kestrel.Engine;

/// <summary>The outside world as a runtime sees it. The defaults touch nothing but the shipped content.</summary>
public sealed record Host
{
    public ContentFiles Content { get; init; } = ContentFiles.Shipped;

    public IPreferenceFile PreferenceFile { get; init; } = new MemoryPreferenceFile();

    public ILog Log { get; init; } = new MemoryLog();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public IDevice Device { get; init; } = new HeadlessDevice();

    public ISoundOutput Sound { get; init; } = new SilentOutput();

    public ITypeface Typeface { get; init; } = new FixedWidthTypeface();

    public INotificationDisplay Notifications { get; init; } = new MemoryNotificationDisplay();

    public IReviewFlow Reviews { get; init; } = new StorelessReviewFlow();

    public long Seed { get; init; }
}
