/*
 * Runs the Proofreader over the game's screens and skill cards, and then tests the Proofreader
 * itself. The first two tests bring a GameRig to a state in a given language and expect no flaws.
 * The others build a tiny canvas with one caption in a bare Rig and check that a given flaw is
 * reported, or is not when the caption is in order.
 */
namespace Kestrel.Tests;

public sealed class EveryScreenTests
{
    /// <summary>
    /// Pairs each scenario with each language. Only the name is passed on, and the test looks it up
    /// with Single, so two scenarios must not share a name.
    /// </summary>
    public static IEnumerable<object[]> Screens =>
        from scenario in Scenario.All
        from language in new[] { "en", "ru" }
        select new object[] { scenario.Name, language };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_is_translated_fits_its_box_and_has_its_glyphs_in_every_window_shape(string screen, string language)
    {
        using var rig = new GameRig(language: language);
        Scenario.All.Single(scenario => scenario.Name == screen).Play(rig);

        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            // The scenario is played once and the window is then resized in place, so a screen
            // must also adapt while it is open. The step lets the new size take effect before the
            // check.
            rig.Runtime.Resize(width, height);
            rig.Step();
            List<string> flaws = [.. Proofreader.FindFlaws(rig, atRest: true)];
            Assert.True(flaws.Count == 0, $"{screen} {language} {width}x{height}: {string.Join(" | ", flaws)}");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_skill_s_card_reads_whole(string language)
    {
        using var rig = new GameRig(language: language);
        rig.StartInBattle();
        List<UISkillButton> cards = rig.Scene.Find<UISkillSelect>()!.SkillButtons;
        // The skills are dealt in hands as large as the number of cards. The last hand can be
        // smaller, as with 7 skills on 3 cards, which deal 3, 3 and 1, so the wait below covers
        // just the cards in use.
        foreach (FSkill[] deal in Configs.I.AllSkills.Skills.Chunk(cards.Count))
        {
            foreach ((int index, FSkill skill) in deal.Index())
            {
                cards[index].Init(skill, (_, _) => { });
                cards[index].Show(index);
            }

            rig.RunUntil(() => cards.Take(deal.Length).All(card => card.SkillTitle.Text != ""));
            Assert.Empty(Proofreader.FindFlaws(rig));
        }
    }

    /// <summary>
    /// Each text must raise exactly one flaw, as Single demands. The two long captions differ in
    /// degree: one can still be shrunk into the 200 by 50 box but becomes too small, while the
    /// other does not fit at all.
    /// </summary>
    [Theory]
    [InlineData("SID_PLAY", "is an identifier")]
    [InlineData("Play \u4E16", "lacks a letter")]
    [InlineData("A caption far too long for a small button", "overflows")]
    [InlineData("A long caption", "too small to read")]
    public void The_proofreader_notices(string text, string flaw)
    {
        using var rig = new Rig();
        rig.Scene.Add(Element("Canvas", new Canvas()).Holding(Element("Caption", new Label { Text = text }).Sized(200, 50)));

        Assert.Contains(flaw, Assert.Single(Proofreader.FindFlaws(rig)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(40, false)]
    public void The_proofreader_notices_a_text_pressed_against_the_sides_of_its_slab(float room, bool flawed)
    {
        using var rig = new Rig();
        // The caption is inset by room on both sides, so 40 leaves it 220 of the slab's 300 units
        // and clears the flaw.
        rig.Scene.Add(Element("Canvas", new Canvas()).Holding(
            Element("Slab", new Image { Shape = KT.Scenes.Theme.ButtonShape }).Sized(300, 80).Holding(
                Element("Caption", new Label { Text = "A caption that fills it", FontSize = 40 }).Stretch(room, 0, room, 0))));

        Assert.Equal(flawed, Proofreader.FindFlaws(rig).Any(found => found.Contains("presses against")));
    }

    /// <summary>
    /// The caption is 50 high, so 490 and 540 are just one height apart: the first is still clear
    /// of the edge and the second is flagged. At 700 it is wholly out of sight and must not be
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(0, 540, true)]
    [InlineData(-950, 0, true)]
    [InlineData(0, 490, false)]
    [InlineData(0, 700, false)]
    public void The_proofreader_notices_a_text_at_the_window_s_edge_but_not_one_out_of_sight(float x, float y, bool flawed)
    {
        using var rig = new Rig();
        rig.Scene.Add(Element("Canvas", new Canvas()).Holding(
            Element("Caption", new Label { Text = "Edge" }).Sized(200, 50).At(x, y)));

        Assert.Equal(flawed, Proofreader.FindFlaws(rig, atRest: true).Any(found => found.Contains("edge")));
    }
}
