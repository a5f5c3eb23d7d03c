namespace KT.Scenes;

/// <summary>Builds the object that lives through every scene, and the configuration hub that it carries.</summary>
public static class GameInstanceTemplate
{
    /// <summary>A hub with everything that the content gives it, on no object yet.</summary>
    public static Configs LoadConfigs(ContentFiles content)
    {
        Configs configs = new ConfigsReader(content).Read();
        configs.BodyHeads = new BodyHeadsSO { Heads = Meshes(content, "heads"), Bodies = Meshes(content, "bodies") };
        configs.AnimConfig = new AnimatorsByTypeSO { Anims = HeroAnimators.Load(content) };
        return configs;
    }

    /// <summary>Catalogues the hub's template and the pictures that are addressed after its data.</summary>
    public static void Register(Catalogue catalogue, ContentFiles content, Configs configs)
    {
        catalogue.Add(Utils.ConfigTemplateAddress, new Template<Configs>("Configs", () => Node("Configs", LoadConfigs(content))));
        foreach (FSkill skill in configs.AllSkills.Skills)
            catalogue.Add(Assets.SkillIconAddress(skill.Sprite), new Sprite($"SkillIcons/{skill.Sprite}"));
    }

    /// <summary>The hub comes first on the object: it is registered before the profile reads it, and survives with it.</summary>
    public static KTGameInstance Build(Configs configs) =>
        Node("GameInstance", configs)
            .Holding(
                Node("Effects", new AudioSource()).As(out AudioSource effects),
                Node("Interface", new AudioSource()).As(out AudioSource ui),
                Node("Music", new AudioSource()).As(out AudioSource music),
                UnsavedProgressTemplate.Build())
            .Add(new User()).As(out User user)
            .Add(new Locale()).As(out Locale locale)
            .Add(new Audio { SFXSource = effects, UISource = ui, MusicSource = music }).As(out Audio audio)
            .Add(new Gacha()).As(out Gacha gacha)
            .Add(new LootBoxController { Data = configs.LootBoxes, GACHA = gacha }).As(out LootBoxController boxes)
            .Add(new KTNotifications()).As(out KTNotifications notifications)
            .Add(new KTGameInstance
            {
                C = configs,
                Usr = user,
                Locale = locale,
                GameNotificationsManager = notifications,
                AudioManager = audio,
                LBController = boxes,
            });

    /// <summary>Profiles know a part by its index, so a file out of order would change what players own.</summary>
    private static List<Mesh> Meshes(ContentFiles content, string folder) =>
    [
        .. Models.List(content, folder).Select((name, index) =>
        {
            string number = index.ToText().PadLeft(2, '0');
            return name.StartsWith($"{folder}/{number}-", StringComparison.Ordinal)
                ? Models.Load(content, name)
                : throw new ContentException($"models/{name}.json", $"the next part's name must begin with \"{number}-\"");
        }),
    ];
}
