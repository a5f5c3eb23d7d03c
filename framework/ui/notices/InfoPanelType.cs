namespace HXPlugin;

/// <summary>The kinds of information notice.</summary>
public enum InfoPanelType
{
    NO_ADS,
    ADSFREE,
    NO_INTERNET,
    COMING_SOON,
    ERROR,
    NO_LEVELS,
    NO_RES,
}
