/*
 * Stands in for a real machine: calls are kept in lists and a flag that the caller can read back,
 * and the language, data folder and settings can be set beforehand.
 */
namespace Kestrel.Engine;

/// <summary>A device that only records what it is asked to do.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Language { get; set; } = "en";

    public string AppIdentifier => "com.kestrel.holdfast";

    public string AppVersion => typeof(HeadlessDevice).Assembly.GetName().Version!.ToString(3);

    public string DataFolder { get; set; } = Path.GetTempPath();

    public Dictionary<string, string> Settings { get; } = [];

    public List<(string FileName, string Line)> Lines { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public List<HapticStrength> Vibrations { get; } = [];

    public bool IsKeptAwake { get; private set; }

    /// <summary>
    /// Null for a name that nobody has put into Settings.
    /// </summary>
    public string? GetSetting(string name) => Settings.GetValueOrDefault(name);

    public void AppendLine(string fileName, string line) => Lines.Add((fileName, line));

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Vibrate(HapticStrength strength) => Vibrations.Add(strength);

    public void KeepAwake() => IsKeptAwake = true;
}
