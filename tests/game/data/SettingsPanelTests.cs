/*
 * Works the settings panel by clicking buttons by name, as a player would, and checks both what a
 * switch does and how it looks. The second test compares the buttons on offer in a battle with
 * those in the lobby.
 */
using static Kestrel.Playtest.Staging;

namespace Kestrel.Tests;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Each row turns off one switch and expects the other two to stay on, which would expose
    /// crossed wiring.
    /// </summary>
    [Theory]
    [InlineData("Sounds", false, true, true)]
    [InlineData("Music", true, false, true)]
    [InlineData("Vibration", true, true, false)]
    public void A_switch_acts_at_once_and_is_still_off_at_the_next_start(string name, bool sounds, bool music, bool vibration)
    {
        using var rig = new GameRig();
        rig.StartInBattle();
        rig.Click("Menu");
        rig.Click(name);
        AssertSwitches();

        rig.Restart();
        // No battle has been finished, so start-up leads back to the battle scene and the same
        // menu can be opened again.
        rig.WaitForScene(KT.Constants.Scenes.POLYGON);
        rig.Click("Menu");
        AssertSwitches();

        void AssertSwitches()
        {
            rig.Step();
            // Fetched on each call, because the restart replaces the scene and its panel. The
            // second colour in the list marks a switch that is on.
            SettingsPanel panel = Hud.SettingsPanel;
            bool IsOn(Image knob) => knob.Color == panel.Colors[1];
            Assert.Equal(
                (sounds, music, vibration),
                (Audio.I!.SFXVolume > 0, Audio.I.BGMusicVolume > 0, Haptics.Current.Enabled));
            Assert.Equal((sounds, music, vibration), (IsOn(panel.SFXImage), IsOn(panel.MusicImage), IsOn(panel.VibroImage)));
        }
    }

    [Theory]
    [InlineData(true, "Menu")]
    [InlineData(false, "Settings")]
    public void Only_a_battle_offers_the_way_out_and_only_the_lobby_the_documents(bool inBattle, string opener)
    {
        using var rig = new GameRig();
        if (inBattle)
            rig.StartInBattle();
        else
            rig.StartInLobby();
        rig.Click(opener);
        rig.Run(1);

        HashSet<string> offered = [.. rig.LiveButtons().Select(button => button.SceneObject.Name)];
        Assert.Equal(
            (inBattle, !inBattle, !inBattle),
            (offered.Contains("ExitBattle"), offered.Contains("Privacy"), offered.Contains("Terms")));
    }
}
