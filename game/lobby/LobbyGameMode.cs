/*
 * Wires the lobby's hero, turntable, match search and loading screen together. OnStart dresses the
 * hero in the stored outfit, starts the idle loop and asks for the stored gun; once that load
 * ends, well or badly, the loading screen is lifted. SearchMatch raises bMatchSearching, which
 * blocks a second search and silences the idle loop until OnSearchResult clears it, and a
 * successful result leads on to LoadCombat. Steps that go through KTGameInstance.I are skipped
 * when no instance exists.
 */
namespace KT;

/// <summary>Directs the lobby: the hero on its turntable, what it wears, and the search that leads to the next battle.</summary>
public sealed class LobbyGameMode : AManager<LobbyGameMode>
{
    private const int PartsOfEachType = 20;
    private const float FaceCameraSeconds = 0.5f;

    /// <summary>
    /// Read from the turntable in OnStart, so the pose it has at that moment defines the front to
    /// which FaceCamera returns.
    /// </summary>
    private Quaternion facingCamera = Quaternion.Identity;

    public DragRotateTag DragRotation { get; init; } = null!;

    public SceneObject DizzyStarsGO { get; init; } = null!;

    public float DizzyTime { get; init; } = 3;

    public DoubleClickListener DCListener { get; init; } = null!;

    /// <summary>Switches itself off again.</summary>
    public SceneObject HitVFX { get; init; } = null!;

    public CombatPawnVisual HeroVisual { get; init; } = null!;

    /// <summary>
    /// Null until the first gun has loaded; OnGunLoaded then replaces it and destroys the one
    /// before.
    /// </summary>
    public SceneObject? GunGO { get; private set; }

    public UILobby UILobby { get; init; } = null!;

    public MatchSearchController MSearch { get; init; } = null!;

    public UILoaderBetween Loader { get; init; } = null!;

    /// <summary>The least and the most seconds that a search lasts.</summary>
    public Vector2 SearchTime { get; init; }

    public int MaxPlayers { get; private set; }

    public bool bMatchSearching { get; private set; }

    /// <summary>The lobby's screen, or null in any other scene.</summary>
    public static UILobby? Screen => Exist ? I.UILobby : null;

    /// <summary>Stops the spin and turns the hero back to the camera, so that what it wears is seen from the front.</summary>
    public void FaceCamera()
    {
        DragRotation.Stop();
        Transform turntable = DragRotation.HeroVisual.Transform;
        Quaternion from = turntable.LocalRotation;
        // An older turn that is still running would write the same rotation and fight the new one.
        turntable.KillTweens();
        // The number runs from 0 to 1 and is the share of the way from the rotation at the call to
        // the front: a hero turned by 90 degrees has 45 left at 0.5.
        turntable.TweenNumber(_ => 0, (t, share) => t.LocalRotation = Quaternion.Slerp(from, facingCamera, share), 1,
            FaceCameraSeconds);
    }

    public void SearchMatch()
    {
        // The play button can still be hit while the screen slides away, for a search or for the wardrobe.
        if (bMatchSearching || UILobby.WardrobePanel.IsOpened)
            return;

        bMatchSearching = true;
        MaxPlayers = Configs.ActiveMaxPlayers().Y;
        MSearch.Search(MaxPlayers, Rng.Range(SearchTime.X, SearchTime.Y));
        MSearch.EventOnSearchResult += OnSearchResult;
        HeroVisual.SwitchIdle(false);
        UILobby.Hide(bHideRess: true);
    }

    public void SwitchGun(int index)
    {
        // The choice is stored before the visual is checked, so it stands even when the gun has no
        // visual or its load fails.
        FGun? gun = Configs.GetGunData(index);
        if (KTGameInstance.Exist)
            KTGameInstance.I.SetGun(index);

        if (string.IsNullOrEmpty(gun?.VisualID))
        {
            // No load follows on this path, so OnGunLoaded will not lift the loading screen and it
            // has to be done here.
            Log.Error("Something went wrong here!", this);
            Uncover();
            return;
        }

        AssetLoader.Load<Template>(CombatAddresses.GunVisual(gun.VisualID)).Then(OnGunLoaded);
    }

    /// <summary>Shows both parts, and equips each one that the player owns.</summary>
    public void SwitchHeadBody(int headIndex, int bodyIndex)
    {
        HeroVisual.SwitchMeshes(headIndex, bodyIndex);
        if (!KTGameInstance.Exist)
            return;

        // The parts are checked separately: an owned head tried on with a body that is not owned
        // shows both but stores only the head. ResetHeadBody then brings back the stored pair.
        User user = KTGameInstance.I.Usr;
        if (user.Inv.HasHead(headIndex.ToText()))
            user.Data.Hero.HeadIndex = headIndex;
        if (user.Inv.HasBody(bodyIndex.ToText()))
            user.Data.Hero.BodyIndex = bodyIndex;
    }

    public void ResetHeadBody()
    {
        if (KTGameInstance.Exist)
            WearEquipped();
    }

    public void LoadCombat() => Loader.Show(() =>
    {
        if (KTGameInstance.Exist)
            KTGameInstance.I.LoadCombat();
    });

    public void DisableDIzzyStars() => DizzyStarsGO.SetActive(false);

    /// <summary>Flicks through random outfits for five minutes, as for a trailer.</summary>
    public IEnumerator<Wait> FastMeshSwitchingEffect()
    {
        // At one outfit per 0.2 seconds, the 300 seconds allow at most 1500 changes.
        for (float end = Clock.SinceSceneLoad + 300; Clock.SinceSceneLoad < end;)
        {
            SwitchHeadBody(Rng.Range(0, PartsOfEachType), Rng.Range(0, PartsOfEachType));
            yield return Wait.Seconds(0.2f);
        }
    }

    protected override void OnStart()
    {
        HeroVisual.HRenderer.CastsShadow = HeroVisual.BRenderer.CastsShadow = true;
        facingCamera = DragRotation.HeroVisual.Transform.LocalRotation;
        WearEquipped();
        StartRoutine(IdleRoutine());
        SwitchGun(KTGameInstance.GetUserGun());
        DragRotation.EventOnFastRotation += OnFastRotation;
        DCListener.EventDoubleClick += OnDoubleTap;
    }

    protected override void OnDestroy()
    {
        DragRotation.EventOnFastRotation -= OnFastRotation;
        DCListener.EventDoubleClick -= OnDoubleTap;
    }

    private void WearEquipped() => HeroVisual.SwitchMeshes(KTGameInstance.GetUserHeadIndex(), KTGameInstance.GetUserBodyIndex());

    private IEnumerator<Wait> IdleRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(5f, 15f));
            // Tested after the wait, so that a search which began in the meantime is respected.
            if (!bMatchSearching)
                HeroVisual.SwitchIdle(true);
        }
    }

    private void OnGunLoaded(Load<Template> load)
    {
        // The load may finish after the lobby has been destroyed, and then there is no hero left
        // to arm.
        if (!this.Exists())
            return;

        if (load.Succeeded)
        {
            // The old gun goes only once its replacement has loaded, so a failed load leaves the
            // hero holding it.
            GunGO?.Destroy();
            GunGO = load.Result.Instantiate();
            HeroVisual.EquipWeapon(GunGO.Find<GunVisual>(), true);
        }
        else
        {
            Log.Error(load.Error!, this);
        }

        Uncover();
    }

    private void Uncover()
    {
        // SwitchGun also serves later changes of gun, when the loader may already be hidden and
        // there is nothing to lift.
        if (Loader.SceneObject.IsActive)
            Loader.Hide(null);
    }

    private void OnFastRotation()
    {
        // The stars are switched off after the same DizzyTime that the hero is given, so the two
        // go together.
        HeroVisual.Dizzy(DizzyTime);
        DizzyStarsGO.SetActive(true);
        CallLater(DizzyTime, DisableDIzzyStars);
    }

    private void OnDoubleTap()
    {
        HeroVisual.Hit();
        HitVFX.SetActive(true);
    }

    private void OnSearchResult(bool bSuccess)
    {
        // SearchMatch subscribes anew for each search, so a handler left attached would run twice
        // on the next result.
        MSearch.EventOnSearchResult -= OnSearchResult;
        if (bSuccess)
        {
            CallLater(1, LoadCombat);
        }
        else
        {
            HeroVisual.SwitchIdle(true);
            UILobby.Show(bShowRess: true);
        }

        bMatchSearching = false;
    }
}
