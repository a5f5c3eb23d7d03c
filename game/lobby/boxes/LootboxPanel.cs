/*
 * Keeps a pop-up in step with one box slot. Init subscribes to the box controller and fills in
 * what stays fixed for the box; each controller update then rereads the slot by Index and passes
 * through SetUpButtons, which closes the panel for an empty slot and otherwise picks the buttons
 * by the box's state. While the box is opening, TimerRoutine refreshes the time and the price
 * between those updates. Clicks do not change the box here but pass the slot's index to the
 * controller, and OnDisable ends the subscription.
 */
using static HXPlugin.FLootBox;

namespace KT;

/// <summary>
/// The pop-up of a box in a slot: start it, speed it up, or open it. It follows the slot and closes when that empties.
/// </summary>
public sealed class LootboxPanel : PopupPanel
{
    private const int AdsSpeedUpSeconds = 1800;

    private FLootBox? MyBox;
    private int Index;
    private int SecondsLeft;
    private float SecondsInGemsCoeff;
    /// <summary>
    /// Written by UpdatePrice together with the label, so OnOpenNowClick charges the price on
    /// display.
    /// </summary>
    private int HardPriceToUnlock;
    private LootBoxController? LBController;

    public required Button OpenButton { get; init; }

    public required Button SpeedupButton { get; init; }

    public required Button UnlockButton { get; init; }

    public required Button OpenForHardButton { get; init; }

    public required SceneObject SpeedupContainer { get; init; }

    /// <summary>Stands in for the unlock button while no more boxes may be opening.</summary>
    public required SceneObject UnlockLocked { get; init; }

    public required Image MainImage { get; init; }

    public required Label TitleText { get; init; }

    public required Label UnlockTime { get; init; }

    public required CanvasGroup CGroup { get; init; }

    public required UIResView HardPrice { get; init; }

    public required Label TimerText { get; init; }

    public required UIChestDescription UIChestDescription { get; init; }

    public void Init(FLootBox box, int index)
    {
        // The handler has to leave the old controller before the field is replaced; without this,
        // a second Init on an open panel would subscribe it twice.
        Unsubscribe();
        LBController = KTGameInstance.Exist ? KTGameInstance.I.LBController : LBController;
        LBController?.EventOnUpdate += Controller_EventOnUpdate;
        (MyBox, Index) = (box, index);

        MainImage.ShowBox(box.UID);
        UnlockTime.Text = TimerFormat.ShortTime(box.OpeningSeconds());
        TitleText.Text = Locale.GetText($"SID_{box.UID}");
        // UpdatePrice divides by this, so it must be set before SetUpButtons runs.
        SecondsInGemsCoeff = Configs.GetSecInGemCoeff();
        UIChestDescription.SetDescription(box);
        Show();
        SetUpButtons();
    }

    /// <summary>Takes the box one step on: starts it or opens it.</summary>
    public void OnAnyButtonClick() => LBController?.BoxAction(Index, AdsSpeedUpSeconds);

    public void OnAdButtonClick() => TryShowAd();

    public void OnFinishAds(bool success)
    {
        if (success)
            LBController?.SpeedUp(Index, AdsSpeedUpSeconds);
        // Runs whether or not the ad succeeded, so the button comes back either way.
        OnAdDismissed();
    }

    public void OnOpenNowClick()
    {
        if (MyBox is null || LBController is null)
            return;

        // A box that can pay nothing costs nothing: opening it only logs why, and the player keeps it.
        var price = new Item(Constants.Inv.ResType, Constants.Inv.Hard, HardPriceToUnlock, 0);
        if (!LBController.CanOpen(MyBox) || KTGameInstance.I.Usr.Inv.PayItem(price, out _))
        {
            LBController.OpenSlot(Index);
            return;
        }

        // Reached only when the box can be opened but the payment did not go through.
        Close();
        LobbyGameMode.Screen?.OnUpperRessClick();
    }

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe() => LBController?.EventOnUpdate -= Controller_EventOnUpdate;

    private void TryShowAd() => SpeedupButton.Interactable = false;

    private void OnAdDismissed()
    {
        SpeedupButton.Interactable = true;
        TimerText.Text = TimerFormat.ShortTime(Math.Max(MyBox?.SecondsLeft() ?? 0, 0));
        TimerText.Transform.PunchFromRest(new Vector3(0.3f), 0.5f, vibrato: 1);
    }

    private void Controller_EventOnUpdate(FLootBoxStore playerBoxes)
    {
        // The slot may hold another box by now, or null, which SetUpButtons takes as emptied. An
        // index beyond the list leaves the last known box in place.
        if (Index < playerBoxes.Slots.Count)
            MyBox = playerBoxes.Slots[Index];
        CGroup.Interactable = true;
        SetUpButtons();
    }

    private void SetUpButtons()
    {
        if (MyBox is not { State: var state })
        {
            Close();
            return;
        }

        // The limit matters only to an idle box; one that is already opening keeps its other
        // buttons.
        bool locked = state == EState.IDLE && LBController?.OpeningLimitReached() == true;
        OpenButton.SetObjectActive(state == EState.READY_TO_OPEN);
        OpenForHardButton.SetObjectActive(state is EState.OPENING or EState.IDLE);
        UnlockLocked.SetActive(locked);
        SpeedupContainer.SetActive(state == EState.OPENING);
        UnlockButton.SetObjectActive(state == EState.IDLE && !locked);

        UpdatePrice(MyBox);
        if (state == EState.OPENING)
        {
            // Each controller update comes through here, so the previous routine is stopped first
            // or they would pile up. In any other state the routine ends by itself when it next
            // tests the box.
            OnTimerOver();
            StartRoutine(TimerRoutine());
        }
    }

    /// <summary>Like the slot's, writes the time and the price in the step in which the box's time changes.</summary>
    private IEnumerator<Wait> TimerRoutine()
    {
        // Differs from any real remaining time, so the first pass writes the label.
        int shown = int.MinValue;
        while (MyBox is { State: EState.OPENING } && MyBox.SecondsLeft() > 0)
        {
            if (MyBox.SecondsLeft() != shown)
            {
                // This also sets the SecondsLeft field that the label prints, so it has to come
                // first.
                UpdatePrice(MyBox);
                TimerText.Text = TimerFormat.ShortTime(shown = SecondsLeft);
            }

            yield return Wait.Frame;
        }
    }

    private void OnTimerOver() => StopAllRoutines();

    private void UpdatePrice(FLootBox box)
    {
        SecondsLeft = box.SecondsLeft();
        // Rounds up, so a unit that has begun costs a full one: with a coefficient of 60, 60
        // seconds cost 1 and 61 cost 2. An overdue box gives a negative quotient, which is raised
        // to 0.
        HardPriceToUnlock = Math.Max(Maths.CeilToInt(SecondsLeft / SecondsInGemsCoeff), 0);
        HardPrice.SetAmount(HardPriceToUnlock);
    }
}
