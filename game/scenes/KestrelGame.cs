/*
 * Turns a host into a runtime in a fixed order: the configs are loaded, templates and scenes are
 * registered, the content is checked, and the loading scene is loaded. One Configs instance goes
 * through all of these steps, so the checks judge the same data that the scene registrations
 * receive.
 */
namespace KT.Scenes;

/// <summary>Where the game is put together and started.</summary>
public static class KestrelGame
{
    /// <summary>Makes a runtime that stands in the loading scene.</summary>
    /// <exception cref="ContentException">The content is wrong. The profile has not been touched.</exception>
    public static Runtime Start(Host host)
    {
        var runtime = new Runtime(host);
        Configs configs = GameInstanceTemplate.LoadConfigs(host.Content);
        Register(runtime, configs);
        Check(new ContentCheck(host.Content), configs);
        // Stays last: an exception from loading or checking the content leaves the method before
        // this scene is loaded.
        runtime.Scenes.LoadNow(Constants.Scenes.LOADING);
        return runtime;
    }

    private static void Register(Runtime runtime, Configs configs)
    {
        GameInstanceTemplate.Register(runtime.Catalogue, runtime.Host.Content, configs);
        HeroTemplates.Register(runtime.Catalogue, runtime.Host.Content, configs);

        runtime.Scenes.Register(Constants.Scenes.LOADING, scene => LoadingScene.Build(scene, configs));
        LobbyScene.Register(runtime, configs);
        BattleScene.Register(runtime, configs);
    }

    private static void Check(ContentCheck check, Configs configs)
    {
        TextsCheck.Run(check);
        RenderSettings.Of(check.Content);
        new BattleDataCheck(check, configs).Run();
        BattleScene.Check(check, configs);
        new EconomyDataCheck(check, configs).Run();
        // This loop reaches an arena only through a battle listed here, whose SceneName finds the
        // plan.
        foreach (CombatSettingsSO battle in (CombatSettingsSO[])[configs.PolygonCombat, configs.Combat])
            ArenaCheck.Run(check, configs, ArenaPlan.Load(battle.SceneName));
    }
}
