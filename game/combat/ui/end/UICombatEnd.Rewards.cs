namespace KT;

// The show of the rewards: the bar with its chests, the stars that count up the rating, and the badges.
public sealed partial class UICombatEnd
{
    /// <summary>Percentage points of the bar for each star.</summary>
    private const int OneStar = 8;

    private const float FullBarSeconds = 2.5f;
    private const float BarDelay = 1.6f;
    private const float SpinDelay = 2;
    private const float StarSeconds = 0.5f;
    private const float BadgeTilt = 25;

    private static readonly Vector3 StarBend = new(0, 4.5f, 0);

    private readonly Dictionary<AProgress.Level, UIMiniChest> chests = [];
    private float PerfPercent;
    private List<string> Achieves = [];
    private List<AProgress.Level> PerfRewards = [];
    private bool bSlotsFull;

    /// <summary>How far the counter may count: without the badges' points until the bar is done.</summary>
    private int RatingAmountTotal;

    /// <summary>Percentage points that stars have covered so far.</summary>
    private int CurrentStarsSpawned;

    private int RatingNow;

    /// <summary>Unused: the stars fly at an even pace.</summary>
    public Curve? PathMoveCurve { get; init; }

    public required Slider PerfSlider { get; init; }

    public required Label SliderValue { get; init; }

    public required Label RatingValue { get; init; }

    public required Template StarPrefab { get; init; }

    public required Transform StarsParent { get; init; }

    public required Transform StarDestination { get; init; }

    /// <summary>The bar's handle, where its stars start.</summary>
    public required Transform Pointer { get; init; }

    public required Template<UIMiniBadge> UIMiniBadge { get; init; }

    public required Transform BadgesParent { get; init; }

    /// <summary>Badges beyond the last of these take the first.</summary>
    public required IReadOnlyList<Vector3> BadgesPositions { get; init; }

    public required Template<UIMiniChest> UIMiniChest { get; init; }

    /// <summary>Its origin is at the left end of the bar.</summary>
    public required Transform ChestsParent { get; init; }

    /// <summary>The slot that the won chest flies to.</summary>
    public required Image ChestDest { get; init; }

    public required SceneObject VFX_Chest { get; init; }

    /// <summary>Where the chest falls when all slots are full.</summary>
    public required SceneObject EmotyChestParent { get; init; }

    private int FinalPercent => Maths.RoundToInt(PerfPercent * 100);

    private void PlaceChests()
    {
        foreach (AProgress.Level level in PerfRewards)
        {
            if (string.IsNullOrEmpty(level.Reward?.Type))
                continue;
            UIMiniChest chest = chests[level] = UIMiniChest.Instantiate(ChestsParent);
            chest.Placed(chest.Transform.LocalPosition with { X = PerfSlider.RectTransform.Size.X * level.Required / 100 });
            chest.InitWith(level.Reward);
        }
    }

    private void SetPerfSlider()
    {
        (PerfSlider.Value, PerfSlider.Max) = (0, 1);
        PerfSlider.ValueTo(PerfPercent, PerfPercent * FullBarSeconds).After(BarDelay)
            .OnUpdate(OnSliderUpdate).OnComplete(OnSliderComplete);
        CombatSounds.PlayAfter(SpinDelay, "Spin");
    }

    private void OnSliderUpdate()
    {
        int percent = Maths.RoundToInt(PerfSlider.Value * 100);
        if (CurrentStarsSpawned < percent)
        {
            // There are seldom as many stars as points, so each brings its share of them.
            CurrentStarsSpawned += OneStar;
            SpawnStar(Pointer.Position, RatingAmountTotal * CurrentStarsSpawned / FinalPercent);
        }

        SliderValue.Text = percent.ToText() + "%";
    }

    private void OnSliderComplete()
    {
        if (RatingNow < RatingAmountTotal)
            SpawnStar(Pointer.Position, RatingAmountTotal);

        AProgress.Level? reached = PerfRewards.TakeWhile(level => level.Required <= FinalPercent).LastOrDefault();
        if (reached is not null && chests.TryGetValue(reached, out UIMiniChest? chest))
        {
            if (bSlotsFull)
                EmotyChestParent.Transform.Position = ChestDest.Transform.Position;
            chest.SetGlow(ChestDest, VFX_Chest, bSlotsFull ? EmotyChestParent.Transform : null);
        }

        RatingAmountTotal += Achieves.Count;
        foreach ((int index, string achievement) in Achieves.Index())
        {
            UIMiniBadge.Instantiate(BadgesParent)
                .Placed(BadgesPositions[index < BadgesPositions.Count ? index : 0])
                .Turned(0, 0, Rng.Range(-BadgeTilt, BadgeTilt))
                .SetSprite(achievement, index, position => SpawnStar(position, RatingNow + 1));
        }
    }

    /// <param name="rating">What the counter is to show with this star, if that much was earned.</param>
    private void SpawnStar(Vector3 position, int rating)
    {
        SceneObject star = StarPrefab.Instantiate(position, Quaternion.Identity, StarsParent);
        star.Transform.ArcTo(StarDestination.Position, StarBend, StarSeconds);
        star.Transform.PunchScale(new Vector3(1.5f), StarSeconds, vibrato: 1).Eased(Ease.InCubic)
            .OnComplete(() => star.SetActive(false));

        if (RatingNow >= RatingAmountTotal)
            return;
        RatingNow = Math.Clamp(rating, RatingNow + 1, RatingAmountTotal);
        RatingValue.Text = RatingNow.ToText();
        RatingValue.Transform.PunchFromRest(new Vector3(0.3f), 0.3f, vibrato: 1);
    }
}
