namespace KT;

/// <summary>The currency counters. A payment shows at once; a gain shows as its stars land.</summary>
public sealed class UILobbyRess : Component
{
    private Inventory? inventory;

    public required Label SoftAmountLabel { get; init; }

    public required Label HardAmountLabel { get; init; }

    /// <summary>The amount shown, which lags behind the inventory while stars fly.</summary>
    public int Hard { get; private set => field = Write(HardAmountLabel, value); }

    /// <inheritdoc cref="Hard"/>
    public int Soft { get; private set => field = Write(SoftAmountLabel, value); }

    /// <summary>Stops at what is held, because a payment or another flight's last star may have caught the counter up.</summary>
    public void SetTextOnVFX(int delta, bool bIsHard)
    {
        if (bIsHard)
            Hard = Math.Min(Amounts.Sum(Hard, delta), Held(Constants.Inv.Hard));
        else
            Soft = Math.Min(Amounts.Sum(Soft, delta), Held(Constants.Inv.Soft));
    }

    public void OnAfterVFX(Item? current) => OnResChange(current, 0, bInstant: true);

    protected override void OnStart()
    {
        if (!KTGameInstance.Exist)
            return;

        inventory = KTGameInstance.I.Usr.Inv;
        inventory.EventOnResChange += OnResChange;
        Hard = Held(Constants.Inv.Hard);
        Soft = Held(Constants.Inv.Soft);
    }

    protected override void OnDestroy() => inventory?.EventOnResChange -= OnResChange;

    private void OnResChange(Item? current, int delta, bool bInstant)
    {
        if (current?.UID == Constants.Inv.Hard && (bInstant || current.Amount < Hard))
            Hard = current.Amount;
        else if (current?.UID == Constants.Inv.Soft && (bInstant || current.Amount < Soft))
            Soft = current.Amount;
    }

    private int Held(string currency) => inventory?.GetUserItem(Constants.Inv.ResType, currency)?.Amount ?? 0;

    private int Write(Label label, int amount)
    {
        label.Text = amount.ToText();
        LayoutGroup.Rebuild(Transform);
        return amount;
    }
}
