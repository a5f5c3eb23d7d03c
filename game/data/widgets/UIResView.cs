namespace KT;

/// <summary>Shows one resource: its icon with an amount, a range or a reward.</summary>
public sealed class UIResView : Component
{
    public required Image ResImage { get; init; }

    public required Label ResAmount { get; init; }

    public Shadow? Shadow { get; init; }

    /// <summary>The reward shown; only <see cref="SetForReward"/> sets it.</summary>
    public Item? GetItem { get; private set; }

    public void SetBoth(Item? item, bool bUseX = false)
    {
        if (string.IsNullOrEmpty(item?.UID))
            return;
        if (item.UID == "FREE")
            Log.Info("FREE!");
        SetSprite(item.Type, item.UID);
        SetAmount(item.Amount, bUseX);
    }

    public void SetAmount(int amount, bool bUseX = false) => ResAmount.Text = bUseX ? $"x{amount.ToText()}" : amount.ToText();

    public void SetAmountRange(int min, int max) => ResAmount.Text = $"{min.ToText()} - {max.ToText()}";

    /// <summary>The icon changes when the sprite has loaded, and stays when there is none.</summary>
    public void SetSprite(string? type, string? sprite) => ResImage.ShowPicture(type, sprite);

    public void SetTextColor(Color color) => ResAmount.Color = color;

    public void EnableShadow(bool bUseShadow) => Shadow?.Enabled = bUseShadow;

    public void SetForReward(Item item)
    {
        GetItem = item;
        SetAmount(item.Amount);
        SetSprite(ItemPictures.ShopFolder, ItemPictures.SmallestPack(item));
        EnableShadow(true);
    }
}
