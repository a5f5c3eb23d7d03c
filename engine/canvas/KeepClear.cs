namespace Kestrel.Engine;

/// <summary>Marks an element of a screen canvas, such as a button, that labels in the world keep off while it shows.</summary>
public sealed class KeepClear : Component
{
    internal static List<KeepClear> All => Runtime.Current.Slot<Marked>().Controls;

    /// <summary>Whether anything of it can be seen: no group at or above it has faded it out.</summary>
    internal bool Shows => !CanvasGroup.FadesOut(Transform);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    /// <summary>The marked elements of one runtime that are active, in the order in which they became so.</summary>
    private sealed class Marked
    {
        public readonly List<KeepClear> Controls = [];
    }
}
