namespace Kestrel.Engine;

public enum HapticStrength
{
    Light,
    Medium,
    Heavy,
}

/// <summary>The machine that the game runs on, and what it knows of the application.</summary>
public interface IDevice
{
    /// <summary>The user's language as two lower-case letters.</summary>
    string Language { get; }

    string AppIdentifier { get; }

    string AppVersion { get; }

    /// <summary>The folder for the user's files.</summary>
    string DataFolder { get; }

    /// <summary>A setting from outside the game (on the desktop an environment variable), or null.</summary>
    string? GetSetting(string name);

    /// <summary>Adds a line to a size-bounded file in the data folder. It never throws.</summary>
    void AppendLine(string fileName, string line);

    void OpenUrl(string url);

    void Vibrate(HapticStrength strength);

    void KeepAwake();
}
