namespace KT.Scenes;

/// <summary>The two colours of a vertical gradient.</summary>
public readonly record struct Tone(Color Top, Color Bottom)
{
    public Tone(string top, string bottom) : this(Color.Hex(top), Color.Hex(bottom)) { }
}
