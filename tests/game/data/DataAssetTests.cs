/*
 * Builds small tables in code and checks what the data assets draw, look up and compute from them,
 * so that the expected figures can be worked out by hand. The rig catches the log, and a test that
 * provokes an error takes it from there by its exact text, spelling included.
 */
namespace Kestrel.Tests;

/// <summary>The lookups, draws and formulas of the data assets, on small tables.</summary>
public sealed class DataAssetTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_skill_has_one_chance_more_than_its_weight()
    {
        var skills = new AllSkillsSO { Skills = [Skill("first", 1), Skill("second", 2)] };
        int firsts = Enumerable.Range(0, 4000).Count(_ => skills.GetRandom(1, 0, null)[0].UID == "first");
        // By weight alone the first would win 1 draw in 3, about 1333. One chance more makes it 2
        // in 4, about 2000, and the band of 100 either way is some three standard deviations.
        Assert.InRange(firsts, 1900, 2100);
    }

    [Fact]
    public void An_offer_leaves_out_locked_used_up_and_weightless_skills_and_never_repeats()
    {
        var skills = new AllSkillsSO { Skills = [Skill("open", 4), Skill("locked", 4, 3), Skill("used", 4), Skill("off", 0)] };
        var taken = new Dictionary<string, int> { ["used"] = 2, ["open"] = 1 };

        // Three are asked for and one qualifies: "locked" opens at level 3, "used" has reached its
        // maximum of 2 and "off" weighs 0. Each of the two draws left over logs an error.
        Assert.Equal(["open"], skills.GetRandom(3, 2, taken).Select(skill => skill.UID));
        rig.TakeError("Somethign went wrong in weighted selection!");
        rig.TakeError("Somethign went wrong in weighted selection!");
        // Level -1 lifts the unlock limit and null counts as nothing taken, but a weight of 0
        // still shuts a skill out.
        Assert.Equal(["locked", "open", "used"], skills.GetRandom(3, -1, null).Select(skill => skill.UID).Order());
    }

    [Fact]
    public void Of_two_entries_with_one_identifier_the_first_wins()
    {
        var skills = new AllSkillsSO { Skills = [Skill("twin", 1), Skill("twin", 2)] };
        skills.OnLoad();
        rig.TakeError("Duplicated Skill! twin");
        Assert.Same(skills.Skills[0], skills.Get("twin"));

        var effects = new EffectsConfigSO { Data = [new() { UID = "twin" }, new() { UID = "twin" }] };
        effects.OnLoad();
        rig.TakeError("Duplicated effects UID! twin");
        Assert.Same(effects.Data[0], effects.Get("twin"));

        var parts = new FHeroPartsConfigSO { Parts = [Head("3"), Head("3"), Head("")] };
        parts.OnLoad();
        Assert.Equal("Duplicaated HEAD UID: 3 - Skippped.", Assert.Single(rig.Log.Entries).Message);
        Assert.Same(parts.Parts[0], parts.GetByUID(FHeroPart.EType.HEAD, "3"));
        Assert.Equal(parts.Parts[..2], parts.GetByRarity(FHeroPart.EType.HEAD, FHeroPart.ERarity.NONE));

        static FHeroPart Head(string uid) => new() { Type = FHeroPart.EType.HEAD, UID = uid };
    }

    [Theory]
    [InlineData(FHeroPart.ERarity.RARE, 2.5f, "SOFT", 2)]
    [InlineData(FHeroPart.ERarity.EPIC, 3.5f, "HARD", 4)]
    [InlineData(FHeroPart.ERarity.O_GO_GO, 1, null, 1)]
    public void An_upgrade_costs_the_currency_of_its_rarity_rounded_to_even(
        FHeroPart.ERarity rarity, float curve, string? currency, int amount)
    {
        Item cost = new FHeroPart { Rarity = rarity, UpData = { Cost = { C = curve } } }.GetUpgradeCost(1);
        Assert.Equal(("Resource", currency, amount), (cost.Type, cost.UID, cost.Amount));
    }

    [Theory]
    [InlineData(-0.3f, 0, "RATING 10")]
    [InlineData(0.125f, 0, "RATING 12")]
    [InlineData(0.375f, 0, "high 1,RATING 18")]
    [InlineData(0.3f, 2, "low 1,RATING 18")]
    [InlineData(1.4f, 1, "high 1,RATING 31")]
    public void A_battle_pays_the_box_reached_and_then_the_rating(float performance, int badges, string expected)
    {
        var settings = new CombatSettingsSO
        {
            CombatRatingReward = new Item("Resource", "RATING", 10, 30),
            PerfomanceReward = { Levels = [Box(13, "low"), Box(38, "high")] },
        };
        // The rating runs from 10 to 30 with the performance, held between 0 and 1, plus 1 for
        // each badge: 0.3 with two badges gives 10 + 6 + 2 = 18. Halves go to the even number, so
        // 12.5 pays 12 and 17.5 pays 18. Likewise 0.125 counts as 12 percent, short of the box at
        // 13, and 0.375 as 38, enough for the second box. Only the number of badges matters, so
        // the array holds nulls.
        List<Item> reward = settings.GetReward(new() { Perfomance = performance, Achievements = [.. new string[badges]] });

        Assert.Equal(expected, string.Join(',', reward.Select(item => $"{item.UID} {item.Amount}")));
        // The payout must be an object of its own, so that changing it can't alter the table.
        Assert.All(settings.PerfomanceReward.Levels, level => Assert.NotSame(level.Reward, reward[0]));

        static AProgress.Level Box(int required, string uid) => new() { Required = required, Reward = new("LootBox", uid, 1, 0) };
    }

    [Fact]
    public void The_gacha_helper_spells_out_ranges_of_parts()
    {
        var config = new GachaConfigSO();
        var box = new GachaConfigHelper.SimpleGachaStruct
        {
            Items = [new GachaItem(new Item("Resource", "SOFT", 5, 9), 2)],
            BodyData = [new() { Range = new(4, 5), Amount = new(1, 3), Weight = 7 }, new() { Range = new(3, 2) }],
        };
        rig.Scene.Add(Node("Helper", new GachaConfigHelper { ConfigToModify = config, Data = [null, box] }));
        rig.Step();

        // The range 4 to 5 includes both ends and gives two entries with the same amounts and
        // weight. The reversed range 3 to 2 gives none, and the null box is passed over.
        Assert.Equal(
            ["Item: Resource/SOFT [5/9] 2", "Item: Body/4 [1/3] 7", "Item: Body/5 [1/3] 7"],
            Assert.Single(config.Boxes).RewardsList.Select(entry => $"{entry.Item} {entry.Weight}"));
    }

    private static FSkill Skill(string uid, int weight, int unlockLevel = 0) =>
        new() { UID = uid, Weight = weight, UnlockLevel = unlockLevel, MaxAmount = 2 };
}
