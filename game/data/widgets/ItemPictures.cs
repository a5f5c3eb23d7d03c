namespace KT;

/// <summary>Puts the pictures of items on images. An image keeps what it shows when the picture cannot be loaded.</summary>
public static class ItemPictures
{
    public const string ShopFolder = "ShopResources";

    /// <summary>The picture in <see cref="ShopFolder"/> that stands for a reward of currency, however large.</summary>
    public static string SmallestPack(Item currency) => $"{currency.UID}_1";

    public static void ShowPicture(this Image image, string? folder, string? name)
    {
        if (Assets.Exist)
            Assets.I.LoadSpriteByName(folder, name, sprite => OnSpriteLoaded(image, sprite));
    }

    public static void ShowBox(this Image image, string? boxUID) =>
        image.ShowPicture(HXPlugin.Constants.ItemTypes.LootBox, boxUID);

    private static void OnSpriteLoaded(Image image, Sprite? sprite) => image.Sprite = sprite ?? image.Sprite;
}
