namespace Kestrel.Engine;

/// <summary>Where the lines of a label stand in its rectangle.</summary>
public enum TextAlign
{
    Centre,
    Left,
    Right,
}
