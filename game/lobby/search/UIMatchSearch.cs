/*
 * Displays the counts that its caller passes in and keeps none itself. Show and Hide switch the
 * elements found below this object at creation and turn the lobby camera to the matching view.
 * Between them, UpdateBattlersCount redraws the numbers and the bar.
 */
namespace KT;

/// <summary>The screen of the match search: how many players have been found of how many.</summary>
public sealed class UIMatchSearch : Component
{
    private List<ShowHideElement> ShowHideElems = [];

    public required LobbyCamera LCam { get; init; }

    public required Label BattlersMaxLabel { get; init; }

    public required Label BattlersCurrentLabel { get; init; }

    public Vector3 AddScale { get; init; } = new(1.1f);

    public Vector3 RemoveScale { get; init; } = new(0.75f);

    public required Slider ProgressSlider { get; init; }

    public void UpdateBattlersCount(int current, int max, int delta)
    {
        BattlersMaxLabel.Text = max.ToText();
        BattlersCurrentLabel.Text = current.ToText();
        // Only a positive delta gives the green punch with AddScale; zero would count as a loss,
        // so callers should report real changes.
        BattlersCurrentLabel.Transform.PunchFromRest(delta > 0 ? AddScale : RemoveScale, 0.25f, vibrato: 1)
            .OnStart(() => BattlersCurrentLabel.Color = delta > 0 ? Color.Green : Color.Red)
            .OnComplete(() => BattlersCurrentLabel.Color = Color.White);
        // The cast keeps the fraction: 3 of 8 gives 0.375, where whole-number division would give
        // 0.
        ProgressSlider.Value = (float)current / max;
    }

    public void Show()
    {
        SetObjectActive(true);
        ShowHideElems.ForEach(element => element.Show());
        LCam.ShowForCombatSearch();
    }

    public void Hide()
    {
        ShowHideElems.ForEach(element => element.Hide());
        LCam.ShowForMenu();
    }

    protected override void OnCreate() => ShowHideElems = SceneObject.FindOnChildren<ShowHideElement>();
}
