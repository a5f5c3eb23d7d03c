namespace Kestrel.Engine;

/// <summary>A picture for the canvas: a drawing under "sprites/", or a mesh's portrait. The renderer makes the pixels.</summary>
public sealed record Sprite(string Name)
{
    /// <summary>The mesh that this is a portrait of, or null for a drawing.</summary>
    public Mesh? Model { get; private init; }

    /// <summary>How the model is turned before a camera that looks along +z and frames it.</summary>
    public Vector3 ModelAngles { get; private init; }

    /// <summary>The drawing's file among the content.</summary>
    public string File => $"sprites/{Name}.svg";

    public static Sprite OfModel(string name, Mesh model, Vector3 angles) => new(name) { Model = model, ModelAngles = angles };
}
