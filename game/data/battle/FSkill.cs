namespace KT;

/// <summary>A skill that a hero may choose on reaching a level in battle.</summary>
public sealed class FSkill
{
    public string UID = "";
    public EType Type;

    /// <summary>The lowest hero level at which it is offered.</summary>
    public int UnlockLevel;

    /// <summary>Its odds in an offer; 0 keeps it out of every offer.</summary>
    public int Weight;

    /// <summary>How often one hero may take it in a battle.</summary>
    public int MaxAmount;

    /// <summary>It gets a button and a cooldown; otherwise its effects apply when it is taken.</summary>
    public bool bActive;

    public float Cooldown;

    /// <summary>The name of its icon.</summary>
    public string Sprite = "";

    public List<FEffect> Effects = [];

    /// <summary>The colour group of its card.</summary>
    public enum EType
    {
        A,
        B,
        C,
        D,
        E,
    }
}
