using System.Text.Json;

namespace CorvaneAnalytics;

/// <summary>Records analytics events, one JSON object to a line, in a file that never leaves the machine.</summary>
public sealed class AnalyticsManager : Component
{
    public const string FileName = "analytics.jsonl";

    /// <param name="bSendEventsBuffer">Asks for buffered events to go out too; this service buffers none.</param>
    public static void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters, bool bSendEventsBuffer)
    {
        if (Registered<AnalyticsManager>.Instance is null)
        {
            Log.Error($"[Corvane] Unable to send the event \"{name}\": analytics is not running.");
            return;
        }

        string line = JsonSerializer.Serialize(new { time = WallClock.UtcNow, @event = name, parameters = parameters });
        Runtime.Current.Host.Device.AppendLine(FileName, line);
    }

    protected override void OnCreate() => Registered<AnalyticsManager>.Instance = this;
}
