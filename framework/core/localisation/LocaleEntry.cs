namespace HXPlugin;

/// <summary>One text of a language table.</summary>
public sealed class LocaleEntry
{
    public string SID = "";
    public string LString = "";
}
