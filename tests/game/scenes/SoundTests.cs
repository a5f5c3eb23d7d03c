/*
 * Looks for sound names in the project's code and animations, and plays battles on a test rig to
 * learn which sounds are heard. The search only reads text: SoundName picks out the literals, and
 * each goes to the content check together with the file it came from. The other tests run a
 * battle, then have Heard turn the played clips into a set of names.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kestrel.Tests;

/// <summary>A sound without a clip, or one that nothing plays, fails in silence; these make it heard.</summary>
public partial class SoundTests
{
    [Fact]
    public void Every_sound_that_the_code_or_an_animation_names_has_a_clip()
    {
        var check = new ContentCheck(ContentFiles.Shipped);
        var project = new ContentFiles(ProjectFolder());
        var named = (
            from file in project.List("game", "*.cs")
                .Concat(project.List("framework", "*.cs"))
                .Concat(project.List("content/animations", "*.json"))
            from match in SoundName().Matches(project.ReadText(file))
            select (File: file, Sound: match.Groups["name"].Value)).ToList();

        named.ForEach(use => check.In(use.File).RequireSound(use.Sound));

        // One for each way of naming a sound, so that the search cannot go blind unnoticed.
        Assert.Superset(
            new HashSet<string> { "Click", "FootStep", "Explosion", "Death", "Hurt", "Coin", "ChestShake", "VoiceUnstoppable" },
            named.Select(use => use.Sound).ToHashSet());
    }

    [Fact]
    public void A_battle_has_its_music_and_the_sounds_of_a_fight()
    {
        using var rig = new GameRig();
        rig.StartInBattle();
        Assert.Equal("M_Battle", rig.Sound.Loop?.Name);
        // None of these may have played yet, or the check after the battle would prove nothing
        // about Impact and Hurt.
        Assert.Empty(Heard(rig).Intersect(["Impact", "Heal", "Hurt"]));

        var player = new ScriptedPlayer(rig);
        player.PlayUntil(() => player.IsOver);

        Assert.Superset(new HashSet<string> { "FootStep", "PickupGun", "Impact", "Hurt", "Death", "AddXP" }, Heard(rig));
        Assert.Contains(Heard(rig), sound => sound.StartsWith("Shot", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dash_is_heard_only_when_it_is_seen()
    {
        using var battle = new StagedBattle();
        battle.Rig.Run(1);

        battle.Bots[0].AnimTrigger("Dash");
        Assert.DoesNotContain("Dash", Heard(battle.Rig));

        battle.User.AnimTrigger("Dash");
        Assert.Contains("Dash", Heard(battle.Rig));
    }

    [Fact]
    public void A_heal_chimes_but_a_tick_of_regeneration_does_not()
    {
        using var battle = new StagedBattle();
        battle.Rig.Run(1);
        Health health = battle.User.Health;
        // Half the health goes first to make room: the raises by a fiftieth and by a quarter then
        // end near 0.77 of the maximum, so neither is cut short.
        health.DeltaHP(-health.MaxHP / 2, -1);

        health.DeltaHP(health.MaxHP / 50, -1);
        Assert.DoesNotContain("Heal", Heard(battle.Rig));

        health.DeltaHP(health.MaxHP / 4, -1);
        Assert.Contains("Heal", Heard(battle.Rig));
    }

    /// <summary>
    /// The name is the second part between underscores, so M_Battle gives Battle; a clip without an
    /// underscore would throw.
    /// </summary>
    private static HashSet<string> Heard(Rig rig) => [.. rig.Sound.Played.Keys.Select(clip => clip.Split('_')[1])];

    /// <summary>
    /// The compiler fills in this source file's path, and three folders up from its own is the
    /// project's root, so moving the file to another depth breaks the search.
    /// </summary>
    private static string ProjectFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath("../../..", Path.GetDirectoryName(thisFile)!);

    /// <summary>A text handed whole to something that plays it. Names made from data are the content check's.</summary>
    [GeneratedRegex("""
        (?: (?:Sounds\.Play|PlaySound|PlayIfSeen|Sounding)\("
          | (?:PlayAfter|Heard)\([\w.]+,\ " | Sound\ =\ " | "Sound:(?!NAME) | "(?=Voice\w) )
        (?<name>\w+)"(?!\ \+)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SoundName();
}
