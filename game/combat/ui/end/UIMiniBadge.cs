namespace KT;

/// <summary>The badge of one achievement, which is stamped onto the end screen with its voice line.</summary>
public sealed class UIMiniBadge : Component
{
    public required Image MainImage { get; init; }

    /// <summary>Seconds between one badge and the next.</summary>
    public float Delay { get; init; }

    /// <param name="callback">Gets the badge's world position once it has landed.</param>
    public void SetSprite(string uid, int index, Action<Vector3> callback)
    {
        MainImage.ShowPicture("Badges", uid);
        MainImage.Transform.LocalScale = new Vector3(2);
        MainImage.Color = Color.Clear;
        MainImage.Transform.ScaleTo(1, 0.3f).Eased(Ease.OutBack).After(Delay * index)
            .OnStart(() =>
            {
                MainImage.Color = Color.White;
                CombatSounds.Play("Voice" + uid);
            })
            .OnComplete(() => callback(MainImage.Transform.Position));
    }
}
