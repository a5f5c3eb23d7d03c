namespace Kestrel.Engine;

/// <summary>Marks an element of a screen canvas, such as a button, that labels in the world keep off while it shows.</summary>
public sealed class KeepClear : Component
{
    internal static List<KeepClear> All => Runtime.Current.Slot<List<KeepClear>>();

    /// <summary>Whether anything of it can be seen: no group at or above it has faded it out.</summary>
    internal bool Shows
    {
        get
        {
            for (Transform? at = Transform; at is not null; at = at.Parent)
            {
                if (at.SceneObject.Find<CanvasGroup>() is { Enabled: true, Alpha: < WorldLabel.Unseen })
                    return false;
            }

            return true;
        }
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
