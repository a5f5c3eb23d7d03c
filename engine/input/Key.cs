namespace Kestrel.Engine;

/// <summary>The keys that the game knows. Letters are named by their place on an English keyboard, whatever the layout.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,

    /// <summary>Either of them.</summary>
    Shift,

    /// <summary>Either of them; on a Mac, the command key.</summary>
    Control,
}
