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
            // One that is missing from the file may still stand in the backup; a new one makes every record unreadable.
            if (!Store.HasText(UserPrefKeys.UserEKey))
            {
                Store.SetText(
                    UserPrefKeys.UserEKey,
                    Store.GetFromBackup(UserPrefKeys.UserEKey) is string { Length: > 0 } kept ? kept : Guid.NewGuid().ToString());
            }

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

    /// <summary>
    /// Plain JSON under the bare key, from an older store, is read first. What is unreadable is reported, and taken from the
    /// backup when it can be read there; otherwise it counts as absent.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetEncrypted<T>(string key, T? defaultValue)
    {
        ReadOnlySpan<(string, bool)> names = [(key, false), (key + RecordSuffix, true)];
        bool isMissing = true;
        foreach ((string name, bool scrambled) in names)
        {
            switch (TryRead(Stored(name), scrambled, out T? record, out string problem))
            {
                case Found.Record:
                    return record;
                case Found.Unreadable:
                    isMissing = false;
                    bool fromBackup = TryRead(Store.GetFromBackup(name), scrambled, out record, out _) == Found.Record;
                    ReportUnreadable(key, problem, fromBackup);
                    if (fromBackup)
                        return record;
                    break;
            }
        }

        // Nothing removes a record once written, so one that the backup holds and the file lacks was lost from it.
        foreach ((string name, bool scrambled) in names)
        {
            if (isMissing && TryRead(Store.GetFromBackup(name), scrambled, out T? record, out _) == Found.Record)
            {
                ReportUnreadable(key, "it is missing", fromBackup: true);
                return record;
            }
        }

        return defaultValue;
    }

    private static object? Stored(string name) =>
        Store.HasText(name) ? Store.GetText(name) : Store.Has(name) ? Store.GetFloat(name) : null;

    private static Found TryRead<T>(object? stored, bool scrambled, out T? record, out string problem)
    {
        (record, problem) = (default, "");
        if (stored is not string text)
        {
            problem = "it is a number where a text belongs";
            return stored is null ? Found.Nothing : Found.Unreadable;
        }

        if (text.Length == 0)
            return Found.Nothing;

        string json;
        try
        {
            json = scrambled ? XOREncryption.Decrypt(text, CryptoKey) : text;
        }
        catch (FormatException)
        {
            problem = "it is not scrambled text";
            return Found.Unreadable;
        }

        try
        {
            using (JsonDocument.Parse(json))
            {
            }
        }
        catch (JsonException)
        {
            // The key's end differs from the key it was scrambled with when the setting changed, which garbles all but the start.
            problem = scrambled
                ? $"it does not unscramble into JSON: it is damaged, or the identifier or {KeySuffixSetting} has changed"
                : "its JSON is damaged";
            return Found.Unreadable;
        }

        try
        {
            record = RecordJson.Read<T>(json);
        }
        catch (JsonException)
        {
            problem = "its JSON does not have the record's shape";
            return Found.Unreadable;
        }

        problem = "it is empty";
        return record is null ? Found.Unreadable : Found.Record;
    }

    /// <summary>One sentence that names the record, why it failed, and where the state that held it is kept.</summary>
    private static void ReportUnreadable(string record, string problem, bool fromBackup)
    {
        // The next save overwrites the value. One copy holds all that this run can find unreadable.
        Rescue rescue = Runtime.Current.Slot<Rescue>();
        rescue.KeptAs ??= Store.KeepCopy();
        string outcome = fromBackup ? "it is taken from the backup" : "it starts afresh";
        Log.Error($"Unable to read the record \"{record}\", because {problem}, " +
            $"so the state that held it is kept as {rescue.KeptAs} and {outcome}.");
    }

    private enum Found
    {
        Nothing,
        Record,
        Unreadable,
    }

    private sealed class Rescue
    {
        public string? KeptAs;
    }
}
