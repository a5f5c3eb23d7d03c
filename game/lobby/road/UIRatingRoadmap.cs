/*
 * Builds the rating road and tracks which of its rewards can still be claimed. Preload stores the
 * user and starts a load for each level, plus one for the closing element; each finished load
 * links its element to the one added before it and draws it. A claim comes back through
 * OnClaimClick, which takes the element off the claimable list and updates the lobby's
 * notification. Preload has to come before Show, which reads the stored progress.
 */
namespace KT;

/// <summary>The rating road: an element for every level of the rating, on which its reward is claimed.</summary>
public sealed class UIRatingRoadmap : Panel
{
    private readonly List<UIRoadmapElement> SpawnedInstances = [];
    private readonly List<UIRoadmapElement> CanClaimThis = [];
    private User U = null!;

    public required CanvasGroup CGroup { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>The address of an element's template.</summary>
    public required string ElementRef { get; init; }

    public required Transform ElementsParent { get; init; }

    /// <summary>Marks the element of the current level.</summary>
    public required RectTransform Pointer { get; init; }

    public required Label CurrentRating { get; init; }

    public int AllLevelsCount { get; private set; }

    public void Preload()
    {
        if (!KTGameInstance.Exist)
            return;

        U = KTGameInstance.I.Usr;
        if (U.RatingProgress.Config?.Levels is not { } levels)
            return;

        AllLevelsCount = levels.Count;
        for (int i = 0; i < levels.Count; i++)
            Spawn(levels[i], i);
        // The closing element takes the index after the last level: with 10 levels, numbered 0 to
        // 9, it gets 10.
        Spawn(null, levels.Count);
        CurrentRating.Text = U.RatingProgress.CurrentAmount.ToText();
    }

    public override void Show()
    {
        base.Show();
        SetObjectActive(true);
        CGroup.FadeScreenTo(1, OnOpenComplete);
        // U is set whenever elements exist. The position is a share of the road: level 3 among 12
        // children scrolls to 0.25.
        if (SpawnedInstances.Count > 0)
            ScrollRect.Progress = (float)U.RatingProgress.CurrentLevel / ElementsParent.ChildCount;
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a Panel reference does not
    /// run this fade.
    /// </summary>
    public new void Close()
    {
        OnCloseStart();
        CGroup.FadeScreenTo(0, OnCloseComplete);
    }

    public void OnCloseClick() => Close();

    public void OnClaimClick(UIRoadmapElement element)
    {
        if (CanClaimThis.Remove(element))
            UpdateNotification();
        else
            Log.Info("Something is wrong with notifs");
    }

    protected override void OnDestroy() => DespawnAll();

    /// <param name="level">Null for the element that closes the road.</param>
    private void Spawn(AProgress.Level? level, int idx) => AssetLoader.Instantiate(ElementRef, ElementsParent).Then(load =>
    {
        if (load.Result?.Find<UIRoadmapElement>() is not { } element)
            return;
        // Read before the element joins the list, or it would become its own predecessor and a
        // claim would recurse without end. The links follow the order in which the loads finish.
        element.Previous = SpawnedInstances.LastOrDefault();
        SpawnedInstances.Add(element);
        OnInstanceCreated(element, level, idx);
    });

    private void OnInstanceCreated(UIRoadmapElement element, AProgress.Level? level, int idx)
    {
        if (element.Init(level, U.RatingProgress, idx, OnClaimClick))
            CanClaimThis.Add(element);
        if (idx == U.RatingProgress.CurrentLevel)
            element.SetPointer(Pointer);
        if (level is not null)
            return;

        // Reached only for the closing element, so the notification and the layout are brought up
        // to date once, not for each level.
        element.SetLast();
        UpdateNotification();
        LayoutGroup.Rebuild(Pointer);
    }

    private void UpdateNotification() => LobbyGameMode.Screen?.SetNotification(CanClaimThis.Count > 0);

    private void DespawnAll()
    {
        SpawnedInstances.ForEach(element => AssetLoader.Release(element.SceneObject));
        SpawnedInstances.Clear();
    }

    private void OnOpenComplete()
    {
        OnShowFinish();
        CGroup.Interactable = true;
    }

    private void OnCloseComplete()
    {
        OnCloseFinish();
        // Deactivated only after the fade, which would otherwise not be seen.
        SetObjectActive(false);
        CGroup.Interactable = true;
    }
}
