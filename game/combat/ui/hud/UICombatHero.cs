namespace KT;

/// <summary>The bar over a hero: name, hit points and reload. It sits beneath the hero's pawn and serves that one.</summary>
public sealed class UICombatHero : Component
{
    private const double ColorBand = 0.3;

    private float ReloadingTime;

    /// <summary>Lowest health first.</summary>
    public required IReadOnlyList<Color> HPColors { get; init; }

    public required Label Nickname { get; init; }

    public required Color PlayerNameColor { get; init; }

    public required Color EnemyNameColor { get; init; }

    public required Label HPLabel { get; init; }

    public required Slider HPSlider { get; init; }

    public required Image Fill { get; init; }

    public required Slider ReloadingSlider { get; init; }

    /// <summary>Sets the user's bar apart from the bots'.</summary>
    public required SceneObject UserFrame { get; init; }

    /// <summary>The canvas order of the user's bar, which no other may cover.</summary>
    public required int UserOrder { get; init; }

    /// <summary>Keeps the bar off the controls and the other bars. The player's own stands firm.</summary>
    public required WorldLabel GivesWay { get; init; }

    /// <summary>The room of the bar's widest and narrowest names.</summary>
    public required float Widest { get; init; }

    /// <inheritdoc cref="Widest"/>
    public required float Narrowest { get; init; }

    private CombatPawn MyHero => field ??= SceneObject.FindInParents<CombatPawn>()!;

    private Health MyHP => MyHero.Health;

    private CombatGun MyGun => MyHero.Gun;

    /// <summary>At each revive.</summary>
    public void BeginPlay()
    {
        UserFrame.SetActive(MyHero.IsUser);
        if (MyHero.IsUser)
            SceneObject.Get<Canvas>().Order = UserOrder;
        MyHP.EventOnChange += MyHP_EventOnChange;
        MyHP_EventOnChange(MyHP.HP, MyHP.MaxHP, 0, CombatID.Nobody);
        MyGun.EventOnStartFire += MyGun_EventOnStartFire;
        Nickname.Text = MyHero.FCPlayer.HeroName;
        Nickname.Color = MyHero.IsUser ? PlayerNameColor : EnemyNameColor;
        GivesWay.IsFirm = MyHero.IsUser;
        GivesWay.Plate.SizeDelta = GivesWay.Plate.SizeDelta with { X = Math.Clamp(Nickname.PreferredWidth, Narrowest, Widest) };
        SetObjectActive(true);
    }

    /// <summary>At each death.</summary>
    public void EndPlay()
    {
        MyHP.EventOnChange -= MyHP_EventOnChange;
        MyGun.EventOnStartFire -= MyGun_EventOnStartFire;
        SetObjectActive(false);
    }

    protected override void OnUpdate() => UpdateReloadingSlider();

    private void MyHP_EventOnChange(int currentHP, int maxHP, int delta, int instigatorID)
    {
        HPSlider.Value = MyHP.Percent;
        SetObjectActive(currentHP > 0);
        HPLabel.Text = currentHP.ToText();
        Fill.Color = HPColors[Math.Clamp((int)(MyHP.Percent / ColorBand), 0, HPColors.Count - 1)];
    }

    private void MyGun_EventOnStartFire() => ReloadingTime = MyGun.CurrentFireCooldown;

    private void UpdateReloadingSlider()
    {
        float shown = ReloadingTime > 0 ? MyGun.ReloadingPercent : 1;
        ReloadingTime -= Clock.Delta;
        if (shown != ReloadingSlider.Value)
            ReloadingSlider.Value = shown;
    }
}
