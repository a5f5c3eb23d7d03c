namespace Kestrel.Engine;

/// <summary>Preferences that outlive a runtime but not the process.</summary>
public sealed class MemoryPreferenceFile : IPreferenceFile
{
    public Dictionary<string, object> Values { get; private set; } = [];

    /// <summary>What <see cref="LoadBackup"/> gives.</summary>
    public Dictionary<string, object> Backup { get; set; } = [];

    public List<Dictionary<string, object>> Copies { get; } = [];

    /// <summary>Set to stand for a disk that refuses every save.</summary>
    public bool IsFailing { get; set; }

    public IReadOnlyDictionary<string, object> Load() => Values;

    public IReadOnlyDictionary<string, object> LoadBackup() => Backup;

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        if (!IsFailing)
            Values = new Dictionary<string, object>(values);
    }

    public string KeepCopy()
    {
        Copies.Add(new Dictionary<string, object>(Values));
        return $"copy {Copies.Count}";
    }
}
