namespace KT;

/// <summary>
/// Tells the player, over every scene, while progress cannot be saved, and goes once a save succeeds. The store keeps
/// trying by itself; this only watches it.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public required ShowHideElement Notice { get; init; }

    public bool IsShown { get; private set; }

    protected override void OnUpdate()
    {
        bool failing = Preferences.Current.IsFailingToSave;
        if (failing == IsShown)
            return;

        IsShown = failing;
        if (failing)
            Notice.Show(bFromHidden: true);
        else
            Notice.Hide();
    }
}
