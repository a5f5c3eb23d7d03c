namespace KT;

/// <summary>One line of the feed: killer, skull and victim, or a streak and its owner. It hides itself after a while.</summary>
public sealed class UICombatEventEntry : Component
{
    private const float ShownSeconds = 3;
    private const int BotColor = 0;
    private const int DeadBotColor = 1;
    private const int UserColor = 2;

    public required Label KillerLabel { get; init; }

    public required Label DeadLabel { get; init; }

    /// <summary>Stands between the labels on a streak line.</summary>
    public required SceneObject By { get; init; }

    /// <summary>Stands between the labels on a kill line.</summary>
    public required SceneObject DeadImage { get; init; }

    public RectTransform Rect => RectTransform;

    /// <summary>For a bot, for a dead bot, and for the user.</summary>
    public required IReadOnlyList<Color> Colors { get; init; }

    public void Init(FCombatPlayer dead, FCombatPlayer? killer)
    {
        (KillerLabel.Text, KillerLabel.Color) =
            (killer?.HeroName ?? "Bad Luck", Colors[killer?.UID == CombatID.User ? UserColor : BotColor]);
        (DeadLabel.Text, DeadLabel.Color) = (dead.HeroName, Colors[dead.UID == CombatID.User ? UserColor : DeadBotColor]);
        Show(isStreak: false);
    }

    public void ShowKillStreakEvent(string localedText, string killerName, Color color, bool bPlayer)
    {
        (KillerLabel.Text, KillerLabel.Color) = (localedText, color);
        (DeadLabel.Text, DeadLabel.Color) = (killerName, Colors[bPlayer ? UserColor : BotColor]);
        Show(isStreak: true);
    }

    /// <summary>Hides the line and moves it behind the others, so the next to be shown comes after those still visible.</summary>
    public void DestroyEntry()
    {
        CancelCalls(DestroyEntry);
        SetObjectActive(false);
        Transform.MoveToLastSibling();
    }

    private void Show(bool isStreak)
    {
        By.SetActive(isStreak);
        DeadImage.SetActive(!isStreak);
        CancelCalls(DestroyEntry);
        SetObjectActive(true);
        CallLater(ShownSeconds, DestroyEntry);
        LayoutGroup.Rebuild(Rect);
    }
}
