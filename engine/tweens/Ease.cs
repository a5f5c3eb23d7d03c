namespace Kestrel.Engine;

/// <summary>The named ways in which a tween gathers and loses speed. The first is the default.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutCirc,
    InBack,
    OutBack,
}
