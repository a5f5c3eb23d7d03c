/*
 * Starts the game on the shipped files and on spoiled copies of them. Tests on the shipped content
 * look for completeness, for texts that agree with the numbers of the effects, and for enough
 * skills at each level. The slip tests share one scratch copy, in which WithSlip changes a file,
 * runs the check, takes the message of the exception and puts the file back, so a test must leave
 * that copy as it found it. A test that adds a file makes a copy of its own.
 */
using System.Text.RegularExpressions;
using KT.Scenes;
using static KT.Constants;

namespace Kestrel.Tests;

/// <summary>The shipped content passes the start-up check; a slip stops the game with a message that finds it.</summary>
public sealed class ContentCheckTests(ContentCheckTests.ContentCopy copy) : IClassFixture<ContentCheckTests.ContentCopy>
{
    [Fact]
    public void The_shipped_content_passes_and_is_complete()
    {
        using Runtime runtime = KestrelGame.Start(new Host());
        Configs configs = Configs.I;

        Assert.Equal(469, RandomNames.Names(ContentFiles.Shipped).Count);
        // Integer division puts four UIDs in each rarity: 0 to 3 give 1, 4 to 7 give 2 and 16 to
        // 19 give 5.
        Assert.All(configs.HeroConfig.Parts, part => Assert.Equal(part.UID.ToInt() / 4 + 1, (int)part.Rarity));
        Assert.Equal((20, 20), (configs.HeroConfig.HeadsByUID.Count, configs.HeroConfig.BodiesByUID.Count));
        Assert.Equal(9, configs.AllSkills.Skills.SelectMany(skill => skill.Effects).DistinctBy(effect => effect.ImplUID).Count());
    }

    /// <summary>A signed number in a skill's text is a change that its effects make; a bare one may also be a time.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_skill_tells_its_effects_by_their_own_numbers(string language)
    {
        using var rig = new GameRig(language: language);
        rig.Start();
        rig.Run(1);
        foreach (FSkill skill in Configs.I.AllSkills.Skills)
        {
            string text = Locale.GetText("SID_SKILL_" + skill.UID);
            // Effects with no number to tell give null, which OfType drops.
            List<double> changes = [.. skill.Effects.Select(Change).OfType<double>()];
            List<double> times = [.. from effect in skill.Effects where effect.Duration > 0 select (double)effect.Duration];
            if (skill.bActive)
                times.Add(skill.Cooldown);

            // The minus sign in the texts is an en dash, so a hyphen before a number isn't taken
            // as a sign.
            MatchCollection numbers = Regex.Matches(text, @"([+–]?)(\d+)");
            Assert.True(numbers.Count > 0 || skill.Effects.All(effect => Change(effect) is null), $"{skill.UID}: \"{text}\"");
            foreach (Match number in numbers)
            {
                double value = double.Parse(number.Groups[2].Value);
                // An effect with a factor of 1.2 may be told as "+20" or "20", and one of 0.85 as
                // "–15" or "15". A bare number may also match a duration or an active skill's
                // cooldown.
                bool known = number.Groups[1].Value switch
                {
                    "+" => changes.Contains(value),
                    "–" => changes.Contains(-value),
                    _ => changes.Contains(value) || changes.Contains(-value) || times.Contains(value),
                };
                Assert.True(known, $"{skill.UID}: {number.Value} in \"{text}\"");
            }
        }
    }

    /// <summary>The game says "ты" to the player, so that a formal "вы" in any one text speaks in another voice.</summary>
    [Fact]
    public void Every_Russian_text_speaks_to_the_player_as_one_friend_to_another()
    {
        // The lookarounds demand a whole word, so that "вымпел" isn't caught by its first two
        // letters, while "ваш" is matched with any ending.
        var formal = new Regex(@"(?<!\p{L})(вы|вас|вам|вами|ваш\p{L}*)(?!\p{L})", RegexOptions.IgnoreCase);
        IEnumerable<string> slips =
            from entry in ContentFiles.Shipped.ReadJson<LocaleData>("locale/Locale_ru.json").Data
            where formal.IsMatch(entry.LString)
            select $"{entry.SID}: {entry.LString}";

        Assert.Empty(slips);
    }

    /// <summary>What an effect adds, in percent where it scales; null for one that has no number to tell.</summary>
    private static double? Change(FEffect effect)
    {
        static double Percent(double factor) => Math.Round((factor - 1) * 100);
        // The order of the arms decides. Armor with a lone 0 must come before the factors, or it
        // would read as -100 percent. MaxHP takes its second value as a plain amount when the
        // first is 0 and as a factor otherwise. A DeltaHP of at most 1 in size is a share, so 0.25
        // gives 25, while 30 stays 30.
        return (effect.ImplUID, effect.FVals) switch
        {
            (EffectKinds.Armor, [0]) => null,
            (EffectKinds.Damage or EffectKinds.Reload or EffectKinds.Speed
                or EffectKinds.Armor, [var factor, ..]) => Percent(factor),
            (EffectKinds.MaxHP, [0, var amount, ..]) => amount,
            (EffectKinds.MaxHP, [_, var factor, ..]) => Percent(factor),
            (EffectKinds.DeltaHP, [var share, ..]) when Math.Abs(share) <= 1 => Math.Round(share * 100),
            (EffectKinds.DeltaHP or EffectKinds.AddXP or EffectKinds.AddLife, [var amount, ..]) => amount,
            _ => null,
        };
    }

    [Fact]
    public void An_offer_never_runs_dry_even_for_a_hero_who_uses_up_the_scarcest_skills_first()
    {
        using Runtime runtime = KestrelGame.Start(new Host());
        var taken = new Dictionary<string, int>();
        for (int level = 2; level < Configs.I.CombatHeroLevels.Levels.Count; level++)
        {
            List<FSkill> open = Configs.I.AllSkills.GetSkillsForLevel(level, taken);
            Assert.True(open.Count >= 3, $"at level {level}");
            // Picks the skill with the fewest copies left, the first of them on a tie. Taking it
            // at each level closes skills as early as possible, which is the hardest case for an
            // offer of three.
            string scarcest = open.MinBy(skill => skill.MaxAmount - taken.GetValueOrDefault(skill.UID))!.UID;
            taken[scarcest] = taken.GetValueOrDefault(scarcest) + 1;
        }
    }

    /// <summary>
    /// Each row gives a file, a pattern, its replacement and a fragment that the message must
    /// contain. The pattern is a regular expression of which only the first match is replaced, so a
    /// row depends on the order of entries in its file: a new first entry with the same text would
    /// move the slip and change the name in the complaint.
    /// </summary>
    [Theory]
    [InlineData(DataFiles.Guns, "\"FireCooldown\"", "\"Cooldown\"", "Cooldown")]
    [InlineData(DataFiles.Guns, "\"ID\": 3", "\"ID\": 4", "LongRifle")]
    [InlineData(DataFiles.Guns, "\"FireCooldown\": [0-9.]+", "\"FireCooldown\": 0", "Gloves")]
    [InlineData(DataFiles.Guns, "\"Popgun\"", "\"Peashooter\"", "Peashooter")]
    [InlineData(DataFiles.Guns, "\"Rocket\"", "\"Rockit\"", "Bazooka")]
    [InlineData(DataFiles.Guns, "\"Data\": \\[", "\"Data\": [null,", "line")]
    [InlineData(DataFiles.Projectiles, "\"Pellet\"", "\"Punch\"", "Punch")]
    [InlineData(DataFiles.Projectiles, "\"BombBlast\"", "\"BombBurst\"", "BombBurst")]
    [InlineData(BattleTuning.File, "\"Shots\": \\[", "\"Shots\": [{ \"UID\": \"Dart\", \"Radius\": 1, \"Copies\": 1 },", "Dart")]
    [InlineData(DataFiles.Effects, "\"DMG_MF\"(.*)\\[[0-9.]+\\]", "\"DMG_MF\"$1[0]", "PowerDamage")]
    [InlineData(BattleTuning.File, "\"Fuse\"", "\"Wick\"", "effects/Wick.json")]
    [InlineData(DataFiles.Effects, "ADD_XP", "ADD_EXP", "Experience")]
    [InlineData(DataFiles.Skills, "\"Sprite\": \"Scout\"", "\"Sprite\": \"Spy\"", "SkillIcons/Spy")]
    [InlineData(DataFiles.Skills, "\"SCOUT\"", "\"SPY\"", "SID_SKILL_SPY")]
    [InlineData(DataFiles.HeroParts, "\"Requirements\": {[^}]*}", "\"Requirements\": { \"C\": 1 }", "level 0")]
    [InlineData(DataFiles.HeadPrices, "\"UID\": \"7\"", "\"UID\": \"6\"", "6")]
    [InlineData(DataFiles.Gacha, "\\[16, 19\\]", "[99, 99]", "Head \"99\"")]
    [InlineData(DataFiles.LootBoxes, "\"GACHAuid\": \"RareBox\"", "\"GACHAuid\": \"Rare\"", "RareBox")]
    [InlineData(DataFiles.RatingRoad, "\"EpicBox\"", "\"EpikBox\"", "EpikBox")]
    [InlineData(DataFiles.Shop, "\"SOFT_2\"", "\"SOFT_9\"", "ShopResources/SOFT_9")]
    public void A_slip_is_named_and_the_profile_left_alone(string file, string pattern, string replacement, string entry)
    {
        var host = new Host { Content = copy.Files };

        string message = copy.WithSlip(file, pattern, replacement, () => KestrelGame.Start(host));

        Assert.StartsWith(file, message);
        Assert.Contains(entry, message);
        // Start threw before it could return its runtime, so the one it left behind is reached
        // through Current.
        Runtime.Current.Dispose();
        Assert.Empty(host.PreferenceFile.Load());
    }

    [Fact]
    public void A_hero_part_that_would_renumber_the_others_is_named()
    {
        // WithSlip restores a changed file but wouldn't remove an added one, hence a copy that no
        // other test sees.
        using var own = new ContentCopy();
        string heads = Path.Combine(own.Files.Root, "models", "heads");
        File.Copy(Path.Combine(heads, "01-fox.json"), Path.Combine(heads, "01-wolf.json"));

        var error = Assert.Throws<ContentException>(() => KestrelGame.Start(new Host { Content = own.Files }));
        Assert.StartsWith("models/heads/01-wolf.json", error.Message);
    }

    [Fact]
    public void A_text_missing_from_one_language_is_named()
    {
        var check = new ContentCheck(new ContentFiles(copy.Files.Root));
        // A dot doesn't match a line feed, so the pattern takes in just the one line that holds
        // the entry.
        string message = copy.WithSlip("locale/Locale_ru.json", ".*\"SID_KILL_STREAK_3\".*", "", () => TextsCheck.Run(check));
        Assert.Contains("SID_KILL_STREAK_3 is missing from locale/Locale_ru.json", message);
    }

    [Fact]
    public void A_missing_pool_or_scene_is_named()
    {
        using Runtime runtime = KestrelGame.Start(new Host());
        var check = new BattleDataCheck(new ContentCheck(ContentFiles.Shipped), Configs.I);
        // Pools for the projectiles alone, so that RocketBlast is left without one.
        string[] shotsOnly = [.. Configs.I.AllProjectiles.AllProjectiles.Select(projectile => projectile.UID!)];

        Assert.Contains("RocketBlast", Assert.Throws<ContentException>(() => check.CheckPools(shotsOnly)).Message);
        Assert.Contains("Polygon", Assert.Throws<ContentException>(() => check.CheckScenes(new SceneDirector())).Message);
    }

    /// <summary>A scratch copy of the shipped content to make slips in.</summary>
    public sealed class ContentCopy : IDisposable
    {
        private readonly TempFolder folder = new();

        public ContentCopy()
        {
            Files = new ContentFiles(folder.Root);
            foreach (string file in ContentFiles.Shipped.List(""))
                folder.Write(file, ContentFiles.Shipped.ReadText(file));
        }

        public ContentFiles Files { get; }

        /// <summary>The complaint that an action ends in while the first match of a pattern is replaced.</summary>
        public string WithSlip(string file, string pattern, string replacement, Action action)
        {
            (string path, string sound) = (Path.Combine(Files.Root, file), Files.ReadText(file));
            // A pattern that matches nothing leaves the file as it was, and the test then fails
            // because the action throws no complaint.
            File.WriteAllText(path, new Regex(pattern).Replace(sound, replacement, 1));
            try
            {
                // Accepts exactly this type; another exception, even a derived one, fails the
                // test.
                return Assert.Throws<ContentException>(action).Message;
            }
            finally
            {
                // Runs after a failure too, since the next test reads the same copy.
                File.WriteAllText(path, sound);
            }
        }

        public void Dispose() => folder.Dispose();
    }
}
