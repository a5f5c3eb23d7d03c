namespace Kestrel.Engine;

/// <summary>Where the preferences rest between runs. Every value is a <see cref="double"/> or a <see cref="string"/>.</summary>
public interface IPreferenceFile
{
    /// <summary>True while the latest state could not be written; the file keeps trying.</summary>
    bool IsFailing => false;

    IReadOnlyDictionary<string, object> Load();

    /// <summary>The state before the loaded one, for a value that cannot be read there; empty when there is none.</summary>
    IReadOnlyDictionary<string, object> LoadBackup() => new Dictionary<string, object>();

    /// <summary>Replaces the stored state as a whole, or not at all. It never throws.</summary>
    void Save(IReadOnlyDictionary<string, object> values);

    /// <summary>
    /// As <see cref="Save(IReadOnlyDictionary{string, object})"/>, told which keys the game has asked for in this run: where
    /// the state cannot be kept whole, the others go first.
    /// </summary>
    void Save(IReadOnlyDictionary<string, object> values, IReadOnlySet<string> asked) => Save(values);

    /// <inheritdoc cref="Preferences.KeepCopy"/>
    string KeepCopy();
}
