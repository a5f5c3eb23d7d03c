using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Ranges, links, texts and start-up chores.</summary>
public static class Utils
{
    public const string ConfigTemplateAddress = "Assets/_QLM/Prefabs/General/Configs.prefab";

    private const string TermsAndPrivacyUrl = "https://kestrelholdfast.example/terms-and-privacy";
    private const string SocialUrl = "https://kestrelholdfast.example/photos";
    private const string StoreUrl = "market://details?id=";

    private static IDevice Device => Runtime.Current.Host.Device;

    public static bool InRange(int InValue, int MinInclusive, int MaxInclusive) =>
        InValue >= MinInclusive && InValue <= MaxInclusive;

    public static float Remap(float Value, float AOld, float BOld, float ANew, float BNew) =>
        ANew + (Value - AOld) / (BOld - AOld) * (BNew - ANew);

    public static float Remap(float Value, Vector2 From, Vector2 To, bool bClamped)
    {
        float mapped = Remap(Value, From.X, From.Y, To.X, To.Y);
        if (!bClamped)
            return mapped;
        return mapped < To.X ? To.X : MathF.Min(mapped, To.Y);
    }

    public static T? GetRandomFromList<T>(IReadOnlyList<T>? Entries) => Entries.Random();

    public static string ListToString<T>(IReadOnlyList<T>? ListToProceed) => ListToProceed.IsNullOrEmpty()
        ? ""
        : $"( {string.Concat(ListToProceed.Where(element => element is not null).Select(element => $"{element}\t"))} )";

    [return: NotNullIfNotNull(nameof(InString))]
    public static string? RemoveAllWhitespacesAndNewLines(string? InString) => InString?.RemoveNewLinesAndSpaces();

    /// <summary>Doing it twice with one key restores the text.</summary>
    public static string? XorEncryption(string? EncryptMe, int Key) =>
        EncryptMe.NotNulAndEmpty() ? string.Concat(EncryptMe.Select(unit => (char)(unit ^ Key))) : null;

    public static void OpenTermsAndPrivacyUrl() => Device.OpenUrl(TermsAndPrivacyUrl);

    public static void OpenGameStoreUrl() => Device.OpenUrl(StoreUrl + Device.AppIdentifier);

    public static void OpenInstagramUrl() => Device.OpenUrl(SocialUrl);

    /// <param name="pageTitle">Unused: the system's browser titles its own pages.</param>
    public static void OpenURL(string url, string? pageTitle) => Device.OpenUrl(url);

    /// <summary>Keeps the screen awake, and silences the log outside development builds.</summary>
    public static void SleepAndLogDisable()
    {
        Device.KeepAwake();
#if !DEBUG
        Log.IsMuted = true;
#endif
    }

    /// <summary>Appends the first component of the type on each object of the tree, depth first.</summary>
    public static void FindAllComponents<T>(Transform? TComp, List<T>? FoundList) where T : class
    {
        if (TComp.Exists())
            FoundList?.AddRange(TComp.SceneObject.Tree().Select(node => node.Find<T>()).OfType<T>());
    }

    /// <summary>A routine that makes the configuration hub from its template.</summary>
    public static IEnumerator<Wait> LoadConfigTemplate(Transform? Parent)
    {
        Load<SceneObject> load = AssetLoader.Instantiate(ConfigTemplateAddress);
        yield return load;
        if (load.Succeeded)
            load.Result.Transform.SetParent(Parent, keepWorldPlacement: true);
        else
            Log.Error("Unable to load Confgis!");
    }
}
