namespace KT;

/// <summary>Loads the picture of a skill for a card or a button.</summary>
public static class SkillIcons
{
    /// <summary>Calls back only when it has loaded, and only while the widget that asked is still there.</summary>
    public static void Load(FSkill skill, Component widget, Action<Sprite> show) =>
        AssetLoader.Load<Sprite>(Assets.SkillIconAddress(skill.Sprite)).Then(load =>
        {
            if (!load.Succeeded)
                Log.Error($"Unable to load Sprite for Skill! {load.Address}", widget);
            else if (widget.Exists())
                show(load.Result);
        });
}
