using static HXPlugin.FLootBox;

namespace KT;

/// <summary>One slot of the bar, drawn by the state of its box.</summary>
public sealed class UILootBox : Component
{
    private FLootBox? MyBox;
    private int Index;
    private OnUILootBoxClick? ActionClickCallback;
    private Routine? TimerCoroutineHandle;

    public delegate void OnUILootBoxClick(FLootBox myBox, int index);

    public required Gradient GradientBack { get; init; }

    /// <summary>Start and end colours for a box that waits, one that is opening and one that is ready.</summary>
    public required Color[] BackColors { get; init; }

    public SceneObject? EmptyBack { get; init; }

    public required SceneObject ActiveChestPart { get; init; }

    /// <summary>How long the opening will take, or that it is under way.</summary>
    public required Label OpeningText { get; init; }

    public required Label OpenText { get; init; }

    public required SceneObject TapToOpen { get; init; }

    public required Label TimerText { get; init; }

    public required SceneObject TimerContainer { get; init; }

    public required Image BoxImage { get; init; }

    public required Button MainButton { get; init; }

    public required NeedClickButton NeedClick { get; init; }

    public required Animator BoxImageAnimator { get; init; }

    public void Refresh(FLootBox? boxToTrack, int indexToSet, OnUILootBoxClick callback)
    {
        MyBox = boxToTrack.IsEmpty() ? null : boxToTrack;
        Index = indexToSet;
        if (MyBox is null)
        {
            SetEmptyChest();
        }
        else
        {
            SetActiveChest(MyBox);
            if (!MyBox.IsSupply())
            {
                BoxImage.ShowBox(MyBox.UID);

                // A new box is still on its way from the battle.
                BoxImage.Enabled = MyBox.State != EState.NEW;
            }
        }

        ActionClickCallback = callback;
        UpdateProgress();
    }

    /// <summary>The kind of the box when it is new, else null.</summary>
    public string? IsThisNew() => MyBox is { State: EState.NEW } ? MyBox.UID : null;

    /// <summary>The box from the battle has landed here.</summary>
    public void SetIdle()
    {
        if (IsThisNew() is null)
        {
            Log.Info("Box isnt marked as new");
            return;
        }

        OnActionClick();
        BoxImage.Enabled = true;
        BoxImage.Transform.PunchScale(new Vector3(0.2f), 0.4f, vibrato: 1);
    }

    protected override void OnStart() => MainButton.Clicked += OnActionClick;

    protected override void OnEnable() => UpdateProgress();

    protected override void OnDisable() => TimerCoroutineHandle?.Stop();

    protected override void OnDestroy() => MainButton.RemoveClickListeners();

    private void OnActionClick()
    {
        if (MyBox is not null)
            ActionClickCallback?.Invoke(MyBox, Index);
    }

    private void SetEmptyChest()
    {
        SetOccupied(false);
        OpeningText.SetObjectActive(false);
    }

    private void SetActiveChest(FLootBox box)
    {
        SetOccupied(true);
        switch (box.State)
        {
            case EState.NONE:
                return;
            case EState.NEW or EState.IDLE:
                SetBackColor(0, 1);
                OpeningText.Text = TimerFormat.ShortTime(box.SecondsLeft());
                break;
            case EState.OPENING:
                SetBackColor(2, 3);
                OpeningText.Text = Locale.GetText("SID_OPENING");
                break;
            case EState.READY_TO_OPEN:
                SetBackColor(4, 5);
                BoxImageAnimator.Enabled = true;
                NeedClick.TurnOn();
                break;
        }

        OpeningText.SetObjectActive(box.State != EState.READY_TO_OPEN);
        OpenText.SetObjectActive(box.State == EState.READY_TO_OPEN);
        TimerContainer.SetActive(box.State == EState.OPENING);
    }

    private void SetOccupied(bool occupied)
    {
        EmptyBack?.SetActive(!occupied);
        MainButton.Interactable = occupied;
        ActiveChestPart.SetActive(occupied);
        GradientBack.SetObjectActive(occupied);
        BoxImageAnimator.Enabled = false;
        NeedClick.TurnOffForever();
    }

    private void SetBackColor(int start, int end)
    {
        if (end < BackColors.Length)
            (GradientBack.Start, GradientBack.End) = (BackColors[start], BackColors[end]);
    }

    private void UpdateProgress()
    {
        if (MyBox is null)
            return;

        TapToOpen.SetActive(MyBox.State != EState.OPENING);
        TimerCoroutineHandle?.Stop();
        TimerCoroutineHandle = MyBox.State == EState.OPENING ? StartRoutine(TimerRoutine()) : null;
    }

    /// <summary>
    /// Looks at the box every step and writes the time only when it changes, so that it turns with the box's own tick
    /// and agrees with the pop-up.
    /// </summary>
    private IEnumerator<Wait> TimerRoutine()
    {
        int shown = int.MinValue;
        while (MyBox is { State: EState.OPENING })
        {
            int left = MyBox.SecondsLeft();
            if (left >= 0 && left != shown)
                TimerText.Text = TimerFormat.ShortTime(shown = left);
            yield return Wait.Frame;
        }

        TimerCoroutineHandle = null;
    }
}
