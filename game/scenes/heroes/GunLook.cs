namespace KT.Scenes;

/// <summary>An entry of content/data/gun-looks.json: how one weapon is held, flashes and is pictured.</summary>
public sealed record GunLook
{
    public const string File = "data/gun-looks.json";

    public required AnimatorsByTypeSO.EAnimator Hold { get; init; }

    /// <summary>0 for a weapon that is only heard.</summary>
    public float FlashSize { get; init; }

    /// <summary>How the model is turned on its card; side on unless given.</summary>
    public Vector3 CardAngles { get; init; } = new(-24, 100, 0);

    public static GunLook Of(ContentFiles content, string visualID) =>
        content.Derive(File, () => content.ReadJson<Dictionary<string, GunLook>>(File)).GetValueOrDefault(visualID)
        ?? throw new ContentException(DataFiles.Guns, $"\"{visualID}\": {File} has no entry for it");
}
