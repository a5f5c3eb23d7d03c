/*
 * Connects the lobby's buttons to the wardrobe, shop, settings and rating road, and spawns what
 * appears on top of them. Panels are loaded through Spawn, which lists them for DespawnAll.
 * Notices are recycled through one queue, while opened boxes wait in another and are revealed one
 * at a time by a routine. Flying currency is instantiated straight from its template and destroys
 * itself on landing.
 */
namespace KT;

/// <summary>The root of the lobby's interface: it routes the buttons, and spawns notices, reveals and flying currency.</summary>
public sealed class UILobby : Component
{
    private const int MostNotices = 3;

    private readonly List<Panel> SpawnedInstances = [];
    /// <summary>
    /// The notice used longest ago comes first. Null stands for a spawned panel that was not an
    /// InfoPanel.
    /// </summary>
    private readonly Queue<InfoPanel?> InfoPanels = [];
    private List<ShowHideElement> ShowHideElems = [];

    /// <summary>The box whose reveal is playing, then those that wait for it to be collected.</summary>
    private readonly Queue<(FLootBox Box, List<Item> Reward)> openedBoxes = [];

    public required WardrobePanel WardrobePanel { get; init; }

    public required LobbyCamera LobbyCamera { get; init; }

    public required UIShopPanel UIShop { get; init; }

    public UIRatingRoadmap? RatingRoadmap { get; init; }

    public required UILobbyRess UILobbyRess { get; init; }

    public required Transform BottomButtons { get; init; }

    public required SettingsPanel SettingsPanel { get; init; }

    /// <summary>The parent of every panel that this screen spawns.</summary>
    public required Transform UIPanels { get; init; }

    /// <summary>The address of the reveal's template.</summary>
    public required string OpenedBoxPanelRef { get; init; }

    /// <summary>The address of a notice's template.</summary>
    public required string InfoPanelRef { get; init; }

    public required UILootBoxes UIBoxes { get; init; }

    public required UIUserPanel UIUserPanel { get; init; }

    public Template<ResVFX>? ResVFXPrefab { get; init; }

    /// <summary>Where flying hard currency lands.</summary>
    public required Transform HardT { get; init; }

    public required Transform SoftT { get; init; }

    public required Transform RatingT { get; init; }

    /// <summary>
    /// Opening and closing are both refused while the wardrobe moves, so that camera, buttons and
    /// panel change together.
    /// </summary>
    private bool IsWardrobeSliding => WardrobePanel.IsShowing() || WardrobePanel.IsClosing();

    /// <summary>
    /// Without the flag the counters are left as they are, not hidden.
    /// </summary>
    public void Show(bool bShowRess)
    {
        SetObjectActive(true);
        ShowHideElems.ForEach(element => element.Show());
        if (bShowRess)
            UILobbyRess.SetObjectActive(true);
    }

    public void Hide(bool bHideRess)
    {
        ShowHideElems.ForEach(element => element.Hide());
        if (bHideRess)
            UILobbyRess.SetObjectActive(false);
    }

    public void OpenHeroInventory()
    {
        // The button can still be hit while the screen slides away for a search.
        if (IsWardrobeSliding || (LobbyGameMode.Exist && LobbyGameMode.I.bMatchSearching))
            return;

        LobbyCamera.ShowForInventory();
        if (LobbyGameMode.Exist)
            LobbyGameMode.I.FaceCamera();
        WardrobePanel.ShowFor(WardrobePanel.HeadsTab);
        BottomButtons.SetObjectActive(false);
        // The counters stay in view beside the open wardrobe.
        Hide(bHideRess: false);
    }

    public void CloseHeroInventory()
    {
        if (IsWardrobeSliding)
            return;

        LobbyCamera.ShowForMenu();
        WardrobePanel.OnCloseClick();
        BottomButtons.SetObjectActive(true);
        Show(bShowRess: true);
    }

    public void OnSettingsClick() => SettingsPanel.Show();

    public void OnUpperRessClick() => UIShop.Open();

    public void ShowComingSoon() => ShowInfoPanel(InfoPanelType.COMING_SOON);

    public void ShowRoadmap() => RatingRoadmap?.Show();

    /// <summary>The reward is in the inventory already; the counters wait for its stars.</summary>
    public void ShowOpenedBoxReward(FLootBox box, List<Item> reward)
    {
        openedBoxes.Enqueue((box, reward));
        // The box on show stays in the queue until its reveal is gone, so a count of 1 means that
        // no routine is running. A second box only joins the queue, and the running routine gets
        // to it.
        if (openedBoxes.Count == 1)
            StartRoutine(RevealInTurn());
    }

    public void ShowInfoPanel(InfoPanelType type)
    {
        void Present(InfoPanel? notice)
        {
            notice?.CentreAt(NoticeCentre());
            notice?.Init(type);
            // A reused notice would otherwise keep its old place among its siblings, beneath newer
            // ones.
            notice?.Transform.MoveToLastSibling();
            // With A, B and C in the queue, a fourth notice reuses A and leaves B, C, A.
            InfoPanels.Enqueue(notice);
        }

        if (InfoPanels.Count >= MostNotices)
            Present(InfoPanels.Dequeue());
        else
            Spawn(InfoPanelRef, panel => Present(panel as InfoPanel));
    }

    public void Despawn(Panel panel) => AssetLoader.Release(panel.SceneObject);

    /// <summary>Over the wardrobe while it is open, as the shop has its notices over itself; else the middle.</summary>
    private float NoticeCentre()
    {
        if (!WardrobePanel.IsOpened || UIPanels is not RectTransform parent)
            return 0;

        float wardrobeMiddle = Canvas.ScreenToElement(UIPanels, Canvas.ScreenCentre(WardrobePanel.RT)).X;
        // Turned into an offset from the parent's middle: a parent that spans 0 to 1920 has its
        // middle at 960, so a wardrobe centred on 1440 gives 480.
        return wardrobeMiddle - (parent.Min.X + parent.Size.X / 2);
    }

    public void SetResVFX(List<UIResView> resList)
    {
        foreach (UIResView view in resList)
        {
            if (view.GetItem is { } item)
                SetResVFXForItem(view.Transform.Position, item);
        }
    }

    public void SetResVFXForItem(Vector3 startPos, Item item)
    {
        // Whatever is neither hard nor soft currency flies to the rating.
        Transform destination = item.UID switch
        {
            Constants.Inv.Hard => HardT,
            Constants.Inv.Soft => SoftT,
            _ => RatingT,
        };
        ResVFXPrefab?.Instantiate(startPos, Quaternion.Identity, Transform).Init(item, destination, UILobbyRess);
    }

    public void SetNotification(bool bCanClaimSomething) => UIUserPanel.SetNotification(bCanClaimSomething);

    public void DespawnAll()
    {
        SpawnedInstances.ForEach(Despawn);
        SpawnedInstances.Clear();
    }

    protected override void OnCreate()
    {
        // Show and Hide move only the elements found here; until then the list is empty and they
        // move nothing.
        ShowHideElems = SceneObject.FindOnChildren<ShowHideElement>();
        UIShop.Preload();
        RatingRoadmap?.Preload();
        UIBoxes.ShowCombatReward();
    }

    private IEnumerator<Wait> RevealInTurn()
    {
        while (openedBoxes.Count > 0)
        {
            (FLootBox box, List<Item> reward) = openedBoxes.Peek();
            Load<SceneObject> reveal = Spawn(OpenedBoxPanelRef, panel => (panel as OpenedBoxPanel)?.Init(box, reward));
            // The next box waits until the loaded object is gone. A load that ends without an
            // object passes as well, so it does not block the queue.
            yield return Wait.Until(() => reveal.IsDone && !reveal.Result.Exists());
            openedBoxes.Dequeue();
        }
    }

    private Load<SceneObject> Spawn(string address, Action<Panel?> callback) =>
        AssetLoader.Instantiate(address, UIPanels).Then(load =>
        {
            // The callback is skipped on failure, so a notice that did not load takes no place in
            // the queue.
            if (!load.Succeeded)
                return;

            Panel? panel = load.Result.Find<Panel>();
            if (panel is not null)
                SpawnedInstances.Add(panel);
            // Called with null when the loaded object has no Panel, so callbacks have to allow for
            // it.
            callback(panel);
        });
}
