/*
 * Draws the player's loot-box slots and turns taps on them into actions. On creation it subscribes
 * to the controller's updates and draws once by hand; after that, each update redraws all the
 * views. A tap comes back through the callback handed to each view, and ends in a box action, in
 * the panel for that box, or in nothing.
 */
namespace KT;

/// <summary>The slot bar: one view for each loot-box slot, and what a tap on it does.</summary>
public sealed class UILootBoxes : Component
{
    private const int SpeedUpSeconds = 100;

    public LootBoxController? Controller { get; private set; }

    public required List<UILootBox> UIBoxes { get; init; }

    public required LootboxPanel LootboxPanel { get; init; }

    public required CombatRewardAnimation CRAnim { get; init; }

    /// <summary>Unused: the lobby screen spawns a reveal for each box.</summary>
    public OpenedBoxPanel? OpenedBoxPanel { get; init; }

    public void RefreshBoxes(FLootBoxStore? playerBoxes)
    {
        if (playerBoxes is null)
        {
            Log.Error("Player boxes is null! WTF?!", this);
        }
        else if (UIBoxes.Count != playerBoxes.Slots.Count)
        {
            Log.Error("Dynamically changins slots count is not supported yet!", this);
        }
        else
        {
            // Views and slots are paired by index, which is why unequal counts are refused above
            // and leave the views as they were.
            for (int i = 0; i < UIBoxes.Count; i++)
                UIBoxes[i].Refresh(playerBoxes.Slots[i], i, BoxActionButtonClickCallback);
        }
    }

    public void ShowCombatReward() => CRAnim.Init(UIBoxes);

    public void BoxAction(int index) => Controller?.BoxAction(index, SpeedUpSeconds);

    protected override void OnCreate()
    {
        if (!KTGameInstance.Exist)
        {
            Log.Error("LootBox UI is not initialized!", this);
            return;
        }

        Controller = KTGameInstance.I.LBController;
        Controller.EventOnUpdate += Controller_EventOnUpdate;
        RefreshBoxes(Controller.PlayerBoxes);
    }

    /// <summary>
    /// Controller is still null when creation stopped early, and then there is nothing to
    /// unsubscribe.
    /// </summary>
    protected override void OnDestroy() => Controller?.EventOnUpdate -= Controller_EventOnUpdate;

    private void Controller_EventOnUpdate(FLootBoxStore playerBoxes) => RefreshBoxes(playerBoxes);

    private void BoxActionButtonClickCallback(FLootBox myBox, int index)
    {
        // A supply box acts only when it is ready; before that, a tap on it does nothing. Other
        // boxes act when new or ready, and open the panel in any other state.
        if (myBox.State == FLootBox.EState.READY_TO_OPEN || (myBox.State == FLootBox.EState.NEW && !myBox.IsSupply()))
            BoxAction(index);
        else if (!myBox.IsSupply())
            LootboxPanel.Init(myBox, index);
    }
}
