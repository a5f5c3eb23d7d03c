namespace HXPlugin;

/// <summary>What the two kinds of flying reward share: how many icons there are, and how each is sent off.</summary>
public abstract class ResVFXBunchBase : Component
{
    private const int MostIcons = 12;
    private const int IconsWithoutItem = 10;

    protected static int IconCount(Item? item) => item is null ? IconsWithoutItem : Math.Clamp(item.Amount, 0, MostIcons);

    protected void Launch(UIResVFX icon, int index, int count, string sprite, Vector3 start, float scale, Transform destination)
    {
        icon.Transform.SetParent(Transform);
        icon.Placed(start).Scaled(scale);
        icon.SceneObject.Find<Image>()?.LoadSpriteAsync(sprite);
        icon.SetDistort(index, destination, index == count - 1 ? SceneObject : null);
    }
}
