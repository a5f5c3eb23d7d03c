namespace Kestrel.Engine;

/// <summary>Whose axes a rotation is about.</summary>
public enum Space
{
    Self,
    World,
}
