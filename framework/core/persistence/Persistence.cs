using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using static HXPlugin.Constants;

namespace HXPlugin;

/// <summary>The framework's gateway to the preference store: settings, dates and scrambled records.</summary>
public static partial class Persistence
{
    /// <summary>The device setting that replaces the last part of the records' key.</summary>
    public const string KeySuffixSetting = "KESTREL_KEY_SUFFIX";

    // Never change this: every stored record would become unreadable.
    private const string DefaultKeySuffix = "_417hover#!";

    private const string RecordSuffix = "_cr";
    private const string VibrationKey = "VibrOnOff";
    private const string SoundsKey = "SFXOnOff";
    private const string BGMusicKey = "BGMusicOnOff";

    /// <summary>English when nothing is stored, or a number that is no language.</summary>
    public static Lang Lang
    {
        get => (Lang)Store.GetInt(UserPrefKeys.Lang) is var stored and >= Lang.en and < Lang.NUM ? stored : Lang.en;
        set => Store.SetInt(UserPrefKeys.Lang, (int)value);
    }

    public static int Vibration
    {
        get => Store.GetInt(VibrationKey);
        set => Store.SetInt(VibrationKey, value);
    }

    public static int Sounds
    {
        get => Store.GetInt(SoundsKey, 1);
        set => Store.SetInt(SoundsKey, value);
    }

    public static int BGMusic
    {
        get => Store.GetInt(BGMusicKey, 1);
        set => Store.SetInt(BGMusicKey, value);
    }

    private static Preferences Store => Preferences.Current;

    /// <summary>This installation's identifier, made on first use, and a suffix that is not stored with it.</summary>
    private static string CryptoKey
    {
        get
        {
            if (!Store.HasText(UserPrefKeys.UserEKey))
                Store.SetText(UserPrefKeys.UserEKey, Guid.NewGuid().ToString());
            string? suffix = Runtime.Current.Host.Device.GetSetting(KeySuffixSetting);
            return Store.GetText(UserPrefKeys.UserEKey) + (suffix.NotNulAndEmpty() ? suffix : DefaultKeySuffix);
        }
    }

    public static bool HasSavedVibration => Store.HasInt(VibrationKey);

    public static bool IsHasSavedLang() => Store.HasInt(UserPrefKeys.Lang);

    public static void SaveEncrypted<T>(string key, T data)
    {
        Store.SetText(key + RecordSuffix, XOREncryption.Encrypt(RecordJson.Write(data), CryptoKey));
        Store.Delete(key);
    }

    /// <summary>Plain JSON under the bare key, from an older store, is read first. What is unreadable counts as absent.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetEncrypted<T>(string key, T? defaultValue) =>
        TryRead(Store.GetText(key), scrambled: false, out T? record)
        || TryRead(Store.GetText(key + RecordSuffix), scrambled: true, out record)
            ? record
            : defaultValue;

    private static bool TryRead<T>(string text, bool scrambled, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (text.Length == 0)
            return false;

        try
        {
            record = RecordJson.Read<T>(scrambled ? XOREncryption.Decrypt(text, CryptoKey) : text);
            return record is not null;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            ReportUnreadable(error.Message);
            return false;
        }
    }

    private static void ReportUnreadable(string problem)
    {
        Log.Error(problem);

        // The next save overwrites the value. One copy holds all that this run can find unreadable.
        Rescue rescue = Runtime.Current.Slot<Rescue>();
        if (!rescue.HasKeptCopy)
            Store.KeepCopy();
        rescue.HasKeptCopy = true;
    }

    private sealed class Rescue
    {
        public bool HasKeptCopy;
    }
}
