namespace HXPlugin;

/// <summary>A reward that flies to its counter as a bunch of pooled icons.</summary>
public sealed class UIResVFXBunch : ResVFXBunchBase
{
    private const string DefaultSprite = "Resource/SOFT.png";

    public void Init(Item? Item, Transform Destination, Vector3 StartPosLocal, float Scale)
    {
        string sprite = Item is null ? DefaultSprite : $"{Item.Type}/{Item.UID}.png";
        int count = IconCount(Item);
        for (int index = 0; index < count; index++)
        {
            if (TheObjectPool.Get(Constants.VFX.SoftVFX, bSetPosAndRot: false)?.Find<UIResVFX>() is { } icon)
                Launch(icon, index, count, sprite, StartPosLocal, Scale, Destination);
        }
    }
}
