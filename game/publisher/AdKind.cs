namespace Skerry;

/// <summary>An advertisement that comes between screens, or one that the player asks for to earn something.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
