namespace Kestrel.Engine;

/// <summary>
/// The key-value preference store. A value of another type than the one asked for counts as absent.
/// All changes of one step are committed together at its end.
/// </summary>
public sealed class Preferences
{
    private readonly IPreferenceFile file;
    private readonly Dictionary<string, object> values;

    /// <summary>The keys that the game has asked for or set in this run.</summary>
    private readonly HashSet<string> asked = [];
    private IReadOnlyDictionary<string, object>? backup;
    private bool changed;

    internal Preferences(IPreferenceFile file)
    {
        this.file = file;
        values = new Dictionary<string, object>(file.Load());
    }

    public static Preferences Current => Runtime.Current.Preferences;

    /// <summary>True while the last commit could not be written. The file keeps trying; the player should be told.</summary>
    public bool IsFailingToSave => file.IsFailing;

    public bool Has(string key) => Ask(key) is not null;

    public bool HasInt(string key) =>
        Ask(key) is double number and >= int.MinValue and <= int.MaxValue && double.IsInteger(number);

    public bool HasText(string key) => Ask(key) is string;

    public int GetInt(string key, int fallback = 0) => HasInt(key) ? (int)(double)values[key] : fallback;

    public float GetFloat(string key, float fallback = 0) => Ask(key) is double number ? (float)number : fallback;

    public string GetText(string key, string fallback = "") => Ask(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetText(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        asked.Add(key);
        changed |= values.Remove(key);
    }

    /// <summary>
    /// Keeps the stored state aside as it is now, before something unreadable in it is overwritten, and leaves the backup
    /// where it is for the rest of the run. Returns the name under which the copy is kept.
    /// </summary>
    public string KeepCopy() => file.KeepCopy();

    /// <summary>The value under a key in the state before the loaded one, read only when the loaded one fails.</summary>
    public object? GetFromBackup(string key) => (backup ??= file.LoadBackup()).GetValueOrDefault(key);

    internal void Commit()
    {
        if (!changed)
            return;
        changed = false;
        file.Save(values, asked);
    }

    private object? Ask(string key)
    {
        asked.Add(key);
        return values.GetValueOrDefault(key);
    }

    private void Set(string key, object value)
    {
        asked.Add(key);
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
