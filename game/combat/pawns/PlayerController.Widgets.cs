/*
 * Connects the battle screen's widgets to the controller: OnCreate looks them up in the active
 * scene and subscribes, and OnDestroy unsubscribes. The handlers set the bFireHold and bAutoFire
 * flags that ControllerUpdate polls, or act at once by firing, swapping the weapon or using a
 * skill. A widget that isn't found is logged and stays null, and the null-conditional calls then
 * skip it.
 */
namespace KT;

// The widgets of the battle screen that the controller finds for itself, and their handlers.
public sealed partial class PlayerController
{
    private Joystick? JInput;
    private UIFireButton? FireButton;
    private UIAutoFireToggle? AutoFireButton;
    private UIActiveSkills? ASkills;
    private UILvlProgress? LvlProgress;
    private Button? SwitchWeaponButton;
    private UISkillSelect? SkillSelect;

    protected override void OnCreate() => InitUIRefs();

    protected override void OnDestroy() => UnsubsFromEvents();

    private static T? FindWidget<T>(string whenMissing, Component? context) where T : Component
    {
        T? widget = Scene.Active.Find<T>();
        if (widget is null)
            Log.Error(whenMissing, context);
        return widget;
    }

    private void InitUIRefs()
    {
        JInput = FindWidget<Joystick>("Unable to find Joystick!", null);

        FireButton = FindWidget<UIFireButton>("Unable to find Fire button!", this);
        FireButton?.EventPointerDown += OnFirePointerDown;
        FireButton?.EventPointerUp += OnFirePointerUp;

        // UISwitchWeaponButton serves to find the object; the clicks come from the Button on it.
        // It is hidden until a trigger event leaves a weapon in range.
        SwitchWeaponButton =
            FindWidget<UISwitchWeaponButton>("Unable to find Switch Weapon button!", this)?.SceneObject.Find<Button>();
        SwitchWeaponButton?.Clicked += OnSwitchClick;
        SwitchWeaponButton?.SetObjectActive(false);

        AutoFireButton = FindWidget<UIAutoFireToggle>("Unable to find UIAutoFireToggle!", this);
        AutoFireButton?.EventAutoFireToggle += EventAutoFireToggle;

        SkillSelect = FindWidget<UISkillSelect>("Unable to find Skill Select UI!", this);
        SkillSelect?.EventSkillSelected += SkillSelect_EventSkillSelected;

        ASkills = FindWidget<UIActiveSkills>("Unable to find UIActiveSkills on the scene!", this);
        ASkills?.EventOnActiveSkillClick += ASkills_EventOnActiveSkillClick;

        LvlProgress = FindWidget<UILvlProgress>("Unable to find the object with the UILvlvProgress component!", this);
    }

    private void UnsubsFromEvents()
    {
        FireButton?.EventPointerDown -= OnFirePointerDown;
        FireButton?.EventPointerUp -= OnFirePointerUp;
        SwitchWeaponButton?.RemoveClickListeners();
        AutoFireButton?.EventAutoFireToggle -= EventAutoFireToggle;
        SkillSelect?.EventSkillSelected -= SkillSelect_EventSkillSelected;
        ASkills?.EventOnActiveSkillClick -= ASkills_EventOnActiveSkillClick;
    }

    private void OnFirePointerDown(PointerData pointer)
    {
        // The flag lets ControllerUpdate keep firing while the button is down. Only the press
        // itself gives the dry sound; a failed shot during the hold is silent.
        bFireHold = true;
        if (!TryFire())
            CombatSounds.Play("DryShot");
    }

    private void OnFirePointerUp(PointerData pointer)
    {
        bFireHold = false;
        // Tries once more on release, so a tap that began while the gun could not fire may still
        // give a shot.
        TryFire();
    }

    private void OnSwitchClick()
    {
        // Takes the weapon that was entered first, and only for a living pawn while that pickup is
        // still active.
        if (Pawn is { Live: true } && WeaponsInRange is [{ IsActiveAndEnabled: true } first, ..])
            first.Pickup(Pawn);
    }

    private void EventAutoFireToggle(bool bEnable) => bAutoFire = bEnable;

    private void SkillSelect_EventSkillSelected(FSkill skill)
    {
        OnSkillSelected(skill);
        CombatSounds.Play("ChooseSkill");
    }

    private void ASkills_EventOnActiveSkillClick(string skillUID) => UseActiveSkill(skillUID);
}
