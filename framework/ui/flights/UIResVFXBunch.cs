namespace HXPlugin;

/// <summary>A reward that flies to its counter as a bunch of pooled icons.</summary>
public sealed class UIResVFXBunch : ResVFXBunchBase
{
    private const string DefaultSprite = "Resource/SOFT.png";

    public void Init(Item? item, Transform destination, Vector3 startPosLocal, float scale)
    {
        string sprite = item is null ? DefaultSprite : $"{item.Type}/{item.UID}.png";
        int count = IconCount(item);
        for (int index = 0; index < count; index++)
        {
            if (TheObjectPool.Get(Constants.VFX.SoftVFX, bSetPosAndRot: false)?.Find<UIResVFX>() is { } icon)
                Launch(icon, index, count, sprite, startPosLocal, scale, destination);
        }
    }
}
