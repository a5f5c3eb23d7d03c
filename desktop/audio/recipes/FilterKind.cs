namespace Kestrel.Desktop;

/// <summary>Which frequencies a filter lets through.</summary>
public enum FilterKind
{
    None,
    Low,
    Band,
    High,
}
