/*
 * Builds a complete Configs from the files named in DataFiles. Each file passes through the
 * generic Read, which deserialises it and then scans its text for nulls; price lists also build
 * their index in ReadPrices. Once all the assets are assigned, Read expands the gacha boxes and
 * runs the remaining OnLoad steps, so the hub is returned with its lookups ready.
 */
using System.Text;
using System.Text.Json;

namespace KT;

/// <summary>Reads the data files into a configuration hub. Each hub gets its own copy of the data.</summary>
public sealed class ConfigsReader(ContentFiles content)
{
    /// <summary>A hub that is on no object yet, and still without meshes and animators.</summary>
    public Configs Read()
    {
        HubFile hub = Read<HubFile>(DataFiles.Hub);
        var configs = new Configs
        {
            InitialInventory = hub.InitialInventory,
            RarityItemBonuses = hub.RarityItemBonuses,
            RarityColors = hub.RarityColors,
            PolygonCombats = hub.PolygonCombats,
            PerformanceCountLag = hub.PerformanceCountLag,
            MaxSoftAvailableForAd = hub.MaxSoftAvailableForAd,
            RatingProgress = Read<ProgressConfigSO>(DataFiles.RatingRoad),
            CombatHeroLevels = Read<ProgressConfigSO>(DataFiles.HeroLevels),
            Bodies = ReadPrices(DataFiles.BodyPrices),
            Heads = ReadPrices(DataFiles.HeadPrices),
            Guns = ReadPrices(DataFiles.GunPrices),
            HeroConfig = Read<FHeroPartsConfigSO>(DataFiles.HeroParts),
            AllGuns = Read<GunsSO>(DataFiles.Guns),
            AllProjectiles = Read<ProjectilesSO>(DataFiles.Projectiles),
            AllEffects = Read<EffectsConfigSO>(DataFiles.Effects),
            AllSkills = Read<AllSkillsSO>(DataFiles.Skills),
            Combat = Read<CombatSettingsSO>(DataFiles.Combat),
            PolygonCombat = Read<CombatSettingsSO>(DataFiles.FirstCombat),
            LootBoxes = Read<LootBoxConfigSO>(DataFiles.LootBoxes),
            ShopSettings = Read<ShopSettingsSO>(DataFiles.Shop),
        };
        // The gacha boxes lie in a file of their own in a compact form. They are expanded and
        // attached here because LootBoxes has to be read first.
        configs.LootBoxes.GACHAData = new GachaConfigSO
        {
            Boxes = GachaConfigHelper.Expand(Read<List<GachaConfigHelper.SimpleGachaStruct>>(DataFiles.Gacha)),
        };

        configs.LootBoxes.GACHAData.OnLoad();
        // Until this runs, the hero part lookups are empty and GetByUID finds nothing. The price
        // lists aren't repeated here, as ReadPrices has already loaded them.
        configs.HeroConfig.OnLoad();
        configs.AllEffects.OnLoad();
        configs.AllSkills.OnLoad();
        return configs;
    }

    private ItemsSO ReadPrices(string file)
    {
        ItemsSO prices = Read<ItemsSO>(file);
        try
        {
            prices.OnLoad();
            return prices;
        }
        catch (ArgumentException duplicate)
        {
            // The ArgumentException from building the index doesn't know which file was being
            // read, so it is rethrown with the file's name. Other exceptions pass through
            // unchanged.
            throw new ContentException(file, duplicate.Message);
        }
    }

    private T Read<T>(string file)
    {
        T asset = content.ReadJson<T>(file);
        // Runs after deserialising, so a file that ReadJson rejects fails there first and never
        // reaches the null scan.
        RejectNulls(file);
        return asset;
    }

    /// <summary>Strict reading lets a null pass as an entry of a list, where nothing that uses the data expects one.</summary>
    private void RejectNulls(string file)
    {
        byte[] json = Encoding.UTF8.GetBytes(content.ReadText(file));
        // Comments are skipped so that they don't stop the scan; by default the reader throws on
        // them.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        while (reader.Read())
        {
            // Looks at tokens and not at text, so the word null inside a string passes, while a
            // null value is refused at any depth, for a property as well as for a list entry.
            if (reader.TokenType != JsonTokenType.Null)
                continue;
            int line = json.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
            throw new ContentException(file, $"line {line.ToText()}: leave out what has no value instead of writing null");
        }
    }

    /// <summary>
    /// Carries only the values that lie directly in the hub file. Read copies them over one by one,
    /// so a new value needs a member here and an assignment there.
    /// </summary>
    private sealed class HubFile
    {
        public required List<Item> InitialInventory { get; init; }

        public required List<float> RarityItemBonuses { get; init; }

        public required List<Color> RarityColors { get; init; }

        public required int PolygonCombats { get; init; }

        public required int PerformanceCountLag { get; init; }

        public required int MaxSoftAvailableForAd { get; init; }
    }
}
