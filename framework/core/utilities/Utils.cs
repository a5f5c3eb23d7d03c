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

    public static bool InRange(int value, int minInclusive, int maxInclusive) =>
        value >= minInclusive && value <= maxInclusive;

    public static float Remap(float value, float oldFrom, float oldTo, float newFrom, float newTo) =>
        newFrom + (value - oldFrom) / (oldTo - oldFrom) * (newTo - newFrom);

    public static float Remap(float value, Vector2 from, Vector2 to, bool bClamped)
    {
        float mapped = Remap(value, from.X, from.Y, to.X, to.Y);
        if (!bClamped)
            return mapped;
        return mapped < to.X ? to.X : MathF.Min(mapped, to.Y);
    }

    public static T? GetRandomFromList<T>(IReadOnlyList<T>? entries) => entries.Random();

    public static string ListToString<T>(IReadOnlyList<T>? list) => list.IsNullOrEmpty()
        ? ""
        : $"( {string.Concat(list.Where(element => element is not null).Select(element => $"{element}\t"))} )";

    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveAllWhitespacesAndNewLines(string? text) => text?.RemoveNewLinesAndSpaces();

    /// <summary>Doing it twice with one key restores the text.</summary>
    public static string? XorEncryption(string? text, int key) =>
        text.NotNulAndEmpty() ? string.Concat(text.Select(unit => (char)(unit ^ key))) : null;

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
    public static void FindAllComponents<T>(Transform? root, List<T>? foundList) where T : class
    {
        if (root.Exists())
            foundList?.AddRange(root.SceneObject.Tree().Select(node => node.Find<T>()).OfType<T>());
    }

    /// <summary>A routine that makes the configuration hub from its template.</summary>
    public static IEnumerator<Wait> LoadConfigTemplate(Transform? parent)
    {
        Load<SceneObject> load = AssetLoader.Instantiate(ConfigTemplateAddress);
        yield return load;
        if (load.Succeeded)
            load.Result.Transform.SetParent(parent, keepWorldPlacement: true);
        else
            Log.Error("Unable to load Confgis!");
    }
}
