using KT.Scenes;

namespace Kestrel.Playtest;

/// <summary>The real game, booted without a window. It is started with <see cref="Rig.Start"/> or one of the ways in.</summary>
public sealed class GameRig : Rig
{
    public GameRig(long seed = 1, string language = "en") : base(KestrelGame.Start, seed)
    {
        Device.Language = language;

        // The game logs these as errors although they are part of ordinary play.
        Tolerate("Unable to stop coroutine: Tick Coroutine is not running!");
        Tolerate("Unable to find respawn pos far from player!");
        Tolerate("Unable to initialize AProgress from save data!");
        Tolerate("Wrong name");
        Tolerate("There is no free slot!");
    }

    /// <summary>A player who has fought so many battles has left the first arena behind.</summary>
    public static int BattlesBeforeMainArena { get; } = new ConfigsReader(ContentFiles.Shipped).Read().PolygonCombats;

    /// <summary>The window's size in pixels; it takes effect at the next start.</summary>
    public Int2 WindowSize { get; set; } = new(1280, 720);

    public KTGameInstance Game => KTGameInstance.I;

    public User User => Game.Usr;

    /// <summary>Whether the loading screen or the overlay is up.</summary>
    public bool IsCovered =>
        Scene.Name == KT.Constants.Scenes.LOADING || Scene.Find<UILoaderBetween>() is { IsActiveAndEnabled: true };

    public override void Start()
    {
        base.Start();
        Runtime.Resize(WindowSize.X, WindowSize.Y);
    }

    /// <summary>Starts as a player who has fought some battles, and waits until the lobby can be used.</summary>
    /// <param name="prepare">Changes the profile while the loading screen is up.</param>
    public void StartInLobby(int battlesFought = 1, Action<GameRig>? prepare = null)
    {
        StartWith(battlesFought, prepare);
        WaitForScene(KT.Constants.Scenes.LOBBY);
    }

    /// <summary>Starts as a player who has fought some battles, and waits until the next one runs.</summary>
    /// <inheritdoc cref="StartInLobby"/>
    public void StartInBattle(int battlesFought = 0, Action<GameRig>? prepare = null)
    {
        StartWith(battlesFought, prepare);

        // Asking after the game instance has chosen the lobby skips it, so the battle depends on the seed alone.
        Step();
        if (battlesFought > 0)
            LoadingGameMode.I.EventOnLoadingComplete += Game.LoadCombat;
        WaitForScene(Configs.GetCombatSceneName());
    }

    /// <summary>Runs until a scene is loaded and uncovered.</summary>
    public void WaitForScene(string name)
    {
        UILoaderBetween? overlay = null;
        RunUntil(
            () => Scene.Name == name && (overlay ??= Scene.Find<UILoaderBetween>()) is { IsActiveAndEnabled: false },
            what: name);
    }

    /// <summary>Has advertisements of both kinds on hand, though the network's last answer was empty.</summary>
    public void StockAdverts() => Scene.Find<Skerry.TipCardAds>()!.Restock();

    /// <summary>From now on no advertisement is at hand.</summary>
    public void EmptyAdverts() => Skerry.AdsManager.Current!.Service = new UnfilledAdverts();

    /// <summary>Sits through the advertisement that is showing, however long it runs, and closes it.</summary>
    public void WatchAdvert()
    {
        RunUntil(
            () => LiveButtons().Exists(button => button.SceneObject.Name == "AdvertDone"),
            withinSeconds: Skerry.TipCardAds.RewardedSeconds.Most + 1,
            what: "the advertisement's end");
        Click("AdvertDone");
    }

    public int Holding(string resource) => User.Inv.GetUserItem(HXPlugin.Constants.ItemTypes.Resource, resource)?.Amount ?? 0;

    public void Give(string resource, int amount) =>
        User.Inv.Add(new Item(HXPlugin.Constants.ItemTypes.Resource, resource, amount, 0), true);

    private void StartWith(int battlesFought, Action<GameRig>? prepare)
    {
        Start();
        User.UpdateStat(KT.Constants.UserStatsUIDs.TotalBattles, battlesFought, true);
        prepare?.Invoke(this);
    }
}
