namespace Kestrel.Engine;

/// <summary>Preferences that outlive a runtime but not the process.</summary>
public sealed class MemoryPreferenceFile : IPreferenceFile
{
    public Dictionary<string, object> Values { get; private set; } = [];

    public List<Dictionary<string, object>> Copies { get; } = [];

    public IReadOnlyDictionary<string, object> Load() => Values;

    public void Save(IReadOnlyDictionary<string, object> values) => Values = new Dictionary<string, object>(values);

    public void KeepCopy() => Copies.Add(new Dictionary<string, object>(Values));
}
