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

    public void SetTextOnVFX(int delta, bool bIsHard)
    {
        if (bIsHard)
            Hard += delta;
        else
            Soft += delta;
    }

    public void OnAfterVFX(Item? current) => OnResChange(current, 0, bInstant: true);

    protected override void OnStart()
    {
        if (!KTGameInstance.Exist)
            return;

        inventory = KTGameInstance.I.Usr.Inv;
        inventory.EventOnResChange += OnResChange;
        Hard = inventory.GetUserItem(Constants.Inv.ResType, Constants.Inv.Hard)?.Amount ?? 0;
        Soft = inventory.GetUserItem(Constants.Inv.ResType, Constants.Inv.Soft)?.Amount ?? 0;
    }

    protected override void OnDestroy() => inventory?.EventOnResChange -= OnResChange;

    private void OnResChange(Item? current, int delta, bool bInstant)
    {
        if (current?.UID == Constants.Inv.Hard && (bInstant || current.Amount < Hard))
            Hard = current.Amount;
        else if (current?.UID == Constants.Inv.Soft && (bInstant || current.Amount < Soft))
            Soft = current.Amount;
    }

    private int Write(Label label, int amount)
    {
        label.Text = amount.ToText();
        LayoutGroup.Rebuild(Transform);
        return amount;
    }
}
