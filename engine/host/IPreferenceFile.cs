namespace Kestrel.Engine;

/// <summary>Where the preferences rest between runs. Every value is a <see cref="double"/> or a <see cref="string"/>.</summary>
public interface IPreferenceFile
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Replaces the stored state as a whole, or not at all. It never throws.</summary>
    void Save(IReadOnlyDictionary<string, object> values);

    /// <inheritdoc cref="Preferences.KeepCopy"/>
    void KeepCopy();
}
