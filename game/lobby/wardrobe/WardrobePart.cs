/*
 * Keeps a card for each configured hero part of its EType, in a section for owned parts or in one
 * for the part's rarity. Preload must run first: it stores the panel's callback, creates the cards
 * and subscribes to the inventory. A click passes through OnViewClick, which marks the card and
 * reports it to the panel. An inventory change passes through OnHeadBodyChanged, which redraws the
 * card and moves it to the owned section. AllViews serves the lookup by UID, and SelectedView is
 * the one marked card.
 */
namespace KT;

/// <summary>The wardrobe's list of heads or of bodies: those that the player owns, then the others by rarity.</summary>
public sealed class WardrobePart : Component
{
    /// <summary>
    /// Filled as unbought parts turn up, so a rarity whose parts are all owned at preload gets
    /// neither heading nor section.
    /// </summary>
    private readonly Dictionary<FHeroPart.ERarity, Transform> CreatedContentsByRarity = [];
    private readonly List<UIInventoryItemView> AllViews = [];
    private Inventory? UserInventory;
    private UIInventoryItemView? SelectedView;
    private WardrobePanel.OnItemSelected? OnItemSelected;

    public required FHeroPart.EType EType { get; init; }

    public required Template<UIInventoryItemView> ItemViewPrefab { get; init; }

    /// <summary>The section of the owned parts.</summary>
    public required Transform YourParts { get; init; }

    /// <summary>The heading of a rarity's section; it holds a label.</summary>
    public required Template Header { get; init; }

    public required Template RarityContent { get; init; }

    /// <summary>The parent of the rarities' headings and sections.</summary>
    public required Transform AllContent { get; init; }

    public void Preload(WardrobePanel.OnItemSelected onItemSelected)
    {
        OnItemSelected = onItemSelected;
        UserInventory = KTGameInstance.I.Usr.Inv;
        // Missing configuration counts as an empty set and leaves the list without cards.
        foreach (FHeroPart part in (Configs.GetFHeroParts(EType) ?? []).Values.SelectMany(parts => parts))
        {
            if (UserInventory.HasPart(part))
                CreateYours(part);
            else
                CreateUnbought(part, part.Rarity);
        }

        // Each list listens only for its own kind of part, though both share one handler.
        if (EType == FHeroPart.EType.HEAD)
            UserInventory.EventOnHeadChange += OnHeadBodyChanged;
        else
            UserInventory.EventOnBodyChange += OnHeadBodyChanged;
    }

    public void Unsubscribe()
    {
        // Removing a handler that was never added does nothing, so both events can be cleared
        // without asking which one was used.
        UserInventory?.EventOnHeadChange -= OnHeadBodyChanged;
        UserInventory?.EventOnBodyChange -= OnHeadBodyChanged;
    }

    /// <summary>Tries the part on the lobby's hero, which equips it when it is owned.</summary>
    public void OnViewClick(UIInventoryItemView view)
    {
        if (LobbyGameMode.Exist && KTGameInstance.Exist)
        {
            // The part's UID, a number kept as text, serves as the index for this half of the
            // hero; the other half keeps the player's own index.
            int index = (view.ItemOffer.Data?.UID).ToInt();
            if (EType == FHeroPart.EType.HEAD)
                LobbyGameMode.I.SwitchHeadBody(index, KTGameInstance.GetUserBodyIndex());
            else
                LobbyGameMode.I.SwitchHeadBody(KTGameInstance.GetUserHeadIndex(), index);
            SwitchActiveItem(view);
        }

        // The panel is told last, when the card is already marked, and also when there is no lobby
        // hero to try the part on.
        OnItemSelected?.Invoke(view);
    }

    public void SetActiveView(string uid)
    {
        // A UID without a card leaves the present mark in place.
        if (FindView(uid) is { } view)
            SwitchActiveItem(view);
    }

    public void MoveToYours(UIInventoryItemView view) => view.Transform.SetParent(YourParts);

    public void SetToStart() => SceneObject.Get<ScrollView>().Progress = 0;

    public UIInventoryItemView? GetSelectedView() => SelectedView;

    private UIInventoryItemView? FindView(string? uid) => AllViews.Find(view => view.HeroPartData?.UID == uid);

    private void CreateYours(FHeroPart part) => CreateCard(part, YourParts);

    private void CreateUnbought(FHeroPart part, FHeroPart.ERarity rarity) =>
        CreateCard(part, CreatedContentsByRarity.GetValueOrDefault(rarity) ?? CreateContent(rarity));

    private void CreateCard(FHeroPart part, Transform section)
    {
        // A part with no configured offer gets an empty one, so it still has a card in the list.
        ItemWithPrice offer = Configs.GetItemWithPrice(part.Type, part.UID) ?? new ItemWithPrice();
        UIInventoryItemView view = ItemViewPrefab.Instantiate(section).Named($"{offer.Data?.Type}{part.UID}");
        view.Init(offer, UserInventory?.GetUserItem(offer.Data), part, OnViewClick);
        AllViews.Add(view);
    }

    private Transform CreateContent(FHeroPart.ERarity rarity)
    {
        SceneObject heading = Header.Instantiate(AllContent);
        heading.Name = $"{rarity}Header";
        heading.FindInChildren<Label>()?.Text = Locale.GetText($"SID_{rarity}");
        // Recorded as it is created, so that the next card of this rarity joins the section
        // instead of starting another.
        return CreatedContentsByRarity[rarity] = RarityContent.Instantiate(AllContent).Transform.Named($"{rarity}Content");
    }

    private void OnHeadBodyChanged(Item current, int delta, bool bInstant)
    {
        if (FindView(current.UID) is not { } view)
            return;
        view.Refresh(current);
        // A reported change is taken to mean that the player holds the part; nothing here moves a
        // card back to its rarity.
        MoveToYours(view);

        // A box from the shop can bring the part that is selected; the action bar must not go on selling it.
        if (view == SelectedView && IsActiveAndEnabled)
            OnItemSelected?.Invoke(view);
    }

    private void SwitchActiveItem(UIInventoryItemView view)
    {
        // The old mark is cleared before the new one is set. When the same card is chosen twice it
        // goes off and on again; the other order would leave it unmarked.
        SelectedView?.SetActive(false);
        SelectedView = view;
        view.SetActive(true);
    }
}
