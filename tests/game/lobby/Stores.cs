namespace Kestrel.Tests;

/// <summary>Steps that the tests of the wardrobe, the shop and the road share.</summary>
internal static class Stores
{
    /// <summary>Starts in the lobby and opens one of its screens.</summary>
    public static void Visit(this GameRig rig, string screen, Action<GameRig>? prepare = null)
    {
        rig.StartInLobby(prepare: prepare);
        rig.Click(screen);
        rig.Run(1);
    }

    public static (int Soft, int Hard) Purse(this GameRig rig) => (rig.Holding("SOFT"), rig.Holding("HARD"));

    public static (int Soft, int Hard) Counters(this GameRig rig)
    {
        UILobbyRess counters = rig.Scene.Find<UILobbyRess>()!;
        return (counters.SoftAmountLabel.Text.ToInt(), counters.HardAmountLabel.Text.ToInt());
    }

    /// <summary>Whether a text is on show after the moment that a notice takes to load.</summary>
    public static bool Says(this GameRig rig, string sid)
    {
        rig.Run(0.2f);
        return rig.Scene.FindAll<Label>().Exists(label => label.IsActiveAndEnabled && label.Text == Locale.GetText(sid));
    }
}
