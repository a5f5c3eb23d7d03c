namespace KT;

/// <summary>
/// Currency on its way to a counter: up to twelve stars burst out, fly in an arc, and each raises the counter by its share.
/// This object is the first star; the others are copies of its template.
/// </summary>
public sealed class ResVFX : Component
{
    private const int MostStars = 12;
    private const float StarInterval = 0.08f;
    private const float BurstSeconds = 0.35f;
    private const float FlightSeconds = 0.6f;

    private static readonly Vector3 Bend = new(-150, 200, 0);
    private static readonly Vector3 LandingOffset = new(0, 8, 0);

    private Transform Destination = null!;
    private Label? DestText;
    private UILobbyRess UILobbyRess = null!;
    private Item Item = null!;
    private int Delta;
    private int VFXAmount;

    /// <summary>The sound of each star's landing, or null.</summary>
    public string? LandingSound { get; init; }

    public void Init(Item item, Transform destination, UILobbyRess counters)
    {
        (Item, Destination, UILobbyRess) = (item, destination, counters);
        if (item.Amount < 0)
            Log.Info("Not correct");
        if (item.Amount <= 0)
        {
            SceneObject.Destroy();
            return;
        }

        DestText = item.UID switch
        {
            Constants.Inv.Hard => counters.HardAmountLabel,
            Constants.Inv.Soft => counters.SoftAmountLabel,
            _ => null,
        };
        VFXAmount = Math.Min(item.Amount, MostStars);
        Delta = item.Amount / VFXAmount;

        for (int i = 1; i < VFXAmount; i++)
            SetDistort(SceneObject.Template!.Instantiate(Transform.Position, Transform.Rotation, Transform.Parent).Transform, i);
        SetDistort(Transform, 0);
    }

    private static void DoPunchScale(Transform destination) => destination.PunchFromRest(new Vector3(0.1f), 0.1f);

    private void SetDistort(Transform star, int index)
    {
        star.SetObjectActive(false);
        star.SceneObject.Get<Image>().ShowPicture(Constants.Inv.ResType, Item.UID);

        Vector2 burstTo = star.LocalPosition.XY() + new Vector2(Rng.Range(-250f, 250f), Rng.Range(-200f, -50f));
        star.MoveLocalTo(burstTo.WithZ(0), BurstSeconds).Eased(Ease.OutSine).After(StarInterval * index)
            .OnStart(() => star.SetObjectActive(true));
        star.ScaleTo(1.5f, BurstSeconds).Eased(Ease.OutCirc).After(StarInterval * index)
            .OnComplete(() => SetStarPath(star, index));
    }

    private void SetStarPath(Transform star, int index)
    {
        // The bend is measured from the line to the destination itself, not to where the star lands.
        star.ArcTo(Destination.Position + LandingOffset, Bend - LandingOffset / 2, FlightSeconds);
        star.ScaleTo(0.5f, FlightSeconds).OnComplete(() => OnStarLanded(star, index));
    }

    private void OnStarLanded(Transform star, int index)
    {
        DoPunchScale(Destination);
        if (LandingSound is not null)
            Audio.I?.PlaySound(LandingSound, -1, Audio.ESFXType.UI);
        if (DestText is not null)
            UILobbyRess.SetTextOnVFX(Delta, Item.UID == Constants.Inv.Hard);

        // The shares are rounded down; the last star makes up the difference.
        if (index == VFXAmount - 1 && KTGameInstance.Exist)
            UILobbyRess.OnAfterVFX(KTGameInstance.I.Usr.Inv.GetUserItem(Item));
        star.SceneObject.Destroy();
    }
}
