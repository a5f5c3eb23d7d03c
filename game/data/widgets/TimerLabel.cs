namespace KT;

/// <summary>Counts whole seconds down on a label, with a punch at each. It ends on 1; 0 is never shown.</summary>
public sealed class TimerLabel : Component
{
    private const float PunchSeconds = 0.5f;

    public required Label TText { get; init; }

    public int TimeLeftSec { get; private set; }

    public Vector3 PunchScale { get; init; }

    public void BeginPlay(int time)
    {
        TimeLeftSec = time;
        StartRoutine(CountDown());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> CountDown()
    {
        for (; TimeLeftSec > 0; TimeLeftSec--)
        {
            TText.Text = TimeLeftSec.ToText();
            TText.Transform.PunchFromRest(PunchScale, PunchSeconds);
            yield return Wait.Seconds(1);
        }
    }
}
