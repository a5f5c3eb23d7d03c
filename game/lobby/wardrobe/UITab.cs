namespace KT;

/// <summary>One tab of the wardrobe.</summary>
public class UITab : Component
{
    public required Image Frame { get; init; }

    public required Shadow InnerShadow { get; init; }

    public required Image IconImage { get; init; }

    public required Label IconText { get; init; }

    /// <summary>The colour of the icon and text while inactive, then while active.</summary>
    public required Color[] IconImageColors { get; init; }

    public virtual void SetActive() => Draw(active: true);

    public virtual void SetInactive() => Draw(active: false);

    private void Draw(bool active)
    {
        Frame.Enabled = active;
        InnerShadow.Enabled = !active;
        IconImage.Color = IconText.Color = IconImageColors[active ? 1 : 0];
    }
}
