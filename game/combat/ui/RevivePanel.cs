/*
 * Takes a revive offer from Init to a single answer. The pay, advertisement and close handlers,
 * Withdraw and the end of the countdown lead to Answer, where awaitsAnswer lets only the first
 * through. Answer runs the revive or exit callback and then has the panel close, which runs the
 * overlay callback. NextReviveCost, the hidden AdsButton and bCharLoaded outlive an offer and
 * shape the next one.
 */
using Skerry;

namespace KT;

/// <summary>
/// The offer to stand up again, for a price or an advertisement, against a countdown. Exactly one callback ends an offer.
/// The panel serves every offer of a match, and remembers the raised price and the advertisement that was used.
/// </summary>
public sealed class RevivePanel : PopupPanel
{
    private Item ReviveCost = new();
    private Action? ReviveCallback;
    private Action? ExitCallback;
    private Action? OverlayCallback;
    private int NextReviveCost = -1;
    private bool bCharLoaded;
    private bool awaitsAnswer;
    private Routine? countdown;

    public required Button AdsButton { get; init; }

    public required Button PayHardButton { get; init; }

    public required Button CloseB { get; init; }

    public required UIResView HardCostView { get; init; }

    public required Label TimerLabel { get; init; }

    /// <summary>For the last third of the countdown, the middle one and the first.</summary>
    public required IReadOnlyList<Color> TimerLabelColors { get; init; }

    /// <summary>The parent of the hero's preview.</summary>
    public required Transform Placement { get; init; }

    public int ReviveSeconds { get; init; } = 8;

    /// <summary>The factor on the price after each paid revive.</summary>
    public float ReviveCoeff { get; init; } = 2;

    public int ReviveSecondsLeft { get; private set; } = -1;

    private Item Price => new(ReviveCost) { Amount = NextReviveCost >= 0 ? NextReviveCost : ReviveCost.Amount };

    private static Inventory? Purse => KTGameInstance.Exist ? KTGameInstance.I.Usr.Inv : null;

    public void Init(Item cost, Action reviveCallback, Action exitCallback, Action overlayCallback)
    {
        // Once a revive has been paid for, the stored cost stays and NextReviveCost sets the
        // amount, whatever cost is passed in.
        if (NextReviveCost < 0)
            ReviveCost = cost;
        (ReviveCallback, ExitCallback, OverlayCallback, awaitsAnswer) = (reviveCallback, exitCallback, overlayCallback, true);

        Show();
        HardCostView.SetAmount(Price.Amount);
        countdown = StartRoutine(Countdown());
        // Enables all three buttons, so it has to come before the pay button is set by what the
        // user can afford.
        DisableButtons(false);
        bool affordable = Purse?.HasItem(Price) ?? false;
        PayHardButton.Interactable = affordable;
        HardCostView.SetTextColor(affordable ? Color.White : Color.Red);
        if (!bCharLoaded)
            StartRoutine(LoadCharacter());
    }

    public void OnPayClick()
    {
        if (!awaitsAnswer)
            return;
        // A payment that fails ends the offer with the exit callback. After a success the price
        // grows: with a factor of 2, 10 becomes 20, then 40; the cast drops any fraction.
        bool paid = Purse?.PayItem(Price, out _) ?? false;
        if (paid)
            NextReviveCost = (int)(ReviveCoeff * Price.Amount);
        Answer(paid);
    }

    public void OnAdsClick()
    {
        if (!awaitsAnswer || !AdsManager.ShowRewardedWithSubstitution(SceneObject, OnFinishAds, Constants.AdPlacement.Revive))
            return;
        // Keeps the countdown from declining the offer while the advertisement runs; awaitsAnswer
        // stays set for OnFinishAds. A preview still loading is stopped too, and the next Init
        // starts it again because bCharLoaded is false.
        StopAllRoutines();
        DisableButtons(true);
    }

    public void OnFinishAds(bool success)
    {
        if (success)
            AdsButton.SetObjectActive(false);
        Answer(success);
    }

    public void OnAdCancelled() => Answer(revive: false);

    public void OnCloseButtonClick() => Answer(revive: false);

    /// <summary>Gives up an open offer, because the match is over.</summary>
    public void Withdraw() => Answer(revive: false);

    public void DisableButtons(bool disabled) =>
        AdsButton.Interactable = PayHardButton.Interactable = CloseB.Interactable = !disabled;

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        OverlayCallback?.Invoke();
    }

    private void Answer(bool revive)
    {
        if (!awaitsAnswer)
            return;
        // Cleared before the callback, so that a Withdraw or another answer made from inside it
        // does nothing.
        awaitsAnswer = false;
        countdown?.Stop();
        DisableButtons(true);
        (revive ? ReviveCallback : ExitCallback)?.Invoke();
        StartRoutine(CloseOnceShown());
    }

    /// <summary>A panel ignores a close while it is still opening.</summary>
    private IEnumerator<Wait> CloseOnceShown()
    {
        yield return Wait.Until(() => !IsShowingAnim);
        Close();
    }

    private IEnumerator<Wait> Countdown()
    {
        ShowSecondsLeft(ReviveSeconds);
        // With 8 seconds it shows 8 down to 0, one second apart, and declines as soon as 0 is up.
        while (ReviveSecondsLeft > 0)
        {
            yield return Wait.Seconds(1);
            TimerLabel.Transform.PunchScale(new Vector3(0.3f), 0.7f, vibrato: 1, elasticity: 0);
            ShowSecondsLeft(ReviveSecondsLeft - 1);
        }

        Answer(revive: false);
    }

    private void ShowSecondsLeft(int seconds)
    {
        ReviveSecondsLeft = seconds;
        TimerLabel.Text = seconds.ToText();
        // Integer division picks the colour. Of 8 seconds, 8 to 6 give index 2 (8 gives 3, capped
        // to 2), 5 to 3 give 1, and 2 to 0 give 0. ReviveSeconds must not be zero.
        TimerLabel.Color = TimerLabelColors[Math.Min(seconds * 3 / ReviveSeconds, 2)];
    }

    private IEnumerator<Wait> LoadCharacter()
    {
        Load<Template> model = AssetLoader.Load<Template>(CombatAddresses.HeroBase);
        yield return model;
        if (!model.Succeeded)
        {
            Log.Error("Couldn't load Character", this);
            yield break;
        }

        if (CombatGameMode.Current?.CState.GetPlayerHero()?.FCPlayer is not { } user)
            yield break;
        var preview = model.Result.Instantiate(Placement).Get<CombatPawnVisual>();
        preview.SwitchMeshes(user.HeadIndex, user.BodyIndex);
        preview.EquipWeapon(null, bIdle: false);
        preview.Anim.Speed = 1;
        preview.Anim.SetBool(CombatPawnVisual.DizzyKey, true);
        // Set only at the end, so a failed load is tried again at the next offer, while a finished
        // preview is kept.
        bCharLoaded = true;
    }
}
