/*
 * Opens the revive offer with two recording callbacks, answers it a tenth of a second before time
 * runs out, or not at all, and checks that the expected callback ran exactly once.
 */
using static Kestrel.Playtest.Staging;

namespace Kestrel.Tests;

public sealed class RevivePanelTests : IDisposable
{
    private readonly GameRig rig = new();

    public RevivePanelTests()
    {
        rig.StartInBattle();
        HaltBots();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("revive", "RevivePay")]
    [InlineData("exit", "CloseRevive")]
    [InlineData("revive", "ReviveAdvert", "AdvertDone")]
    [InlineData("exit", "ReviveAdvert", "AdvertLeave")]
    [InlineData("exit")]
    public void A_last_moment_answer_stops_the_countdown_and_one_callback_ends_the_offer(string outcome, params string[] clicks)
    {
        List<string> calls = [];
        Hud.ShowRevivePanel(Configs.GetReviveCost()!, () => calls.Add("revive"), () => calls.Add("exit"));
        rig.Run(Hud.RevivePanel.ReviveSeconds - 0.1f);

        foreach (string button in clicks)
        {
            if (button == "AdvertDone")
                rig.WatchAdvert();
            else
                rig.Click(button);
        }

        // Far longer than the 0.1 s left, so a countdown that kept going would add a second call.
        rig.Run(3);

        Assert.Equal([outcome], calls);
        // The 0.1 s left shows as 1; the label reaches 0 when nobody answers.
        Assert.Equal(clicks.Length > 0 ? "1" : "0", Hud.RevivePanel.TimerLabel.Text);
        Assert.False(Hud.RevivePanel.IsActiveAndEnabled);
    }
}
