/*
 * Turns keys into texts in the current language. A lookup goes through Get, which loads a table on
 * first use, settles the language's column and searches mDictionary (one array of texts per key)
 * and mOldDictionary (the texts of a single-language file). LoadCSV fills the first and Load the
 * second, while a change of language goes through LoadAndSelect, which remembers the choice and
 * tells the listeners. All state is static and has no lock, and mLanguages, mLanguage and
 * mLanguageIndex depend on each other, so a change to one must keep the others in step.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The one table of texts: for every key one text per language, looked up in the current language.
/// The table is a comma-separated file (downloaded, stored, or shipped as "Localization").
/// </summary>
public static class Localization
{
    public const string LanguagePreferenceKey = "Language";
    public const string DefaultLanguage = "English";
    public const string ShippedTable = "Localization";

    // Desktop input counts as touch: the " Mobile" texts are the ones written for pointer input.
    private const string InputVariantSuffix = " Mobile";
    private const string ProductMacro = "%productName%";
    private const string UiLocalizeMessage = "OnLocalize";

    /// <summary>
    /// True once a load has been tried, even if it found no table, so a missing file is not looked
    /// for again at each lookup.
    /// </summary>
    private static bool localizationHasBeenSet;
    /// <summary>
    /// The language names in column order, without the key column; null until a table is loaded.
    /// Both loaders put in at least one name, so index 0 is a valid fallback.
    /// </summary>
    private static string[]? mLanguages;
    private static readonly Dictionary<string, string> mOldDictionary = [];
    /// <summary>
    /// Each array is as long as the header's list of languages, so one column index fits all rows;
    /// null marks a field its record did not have.
    /// </summary>
    private static readonly Dictionary<string, string?[]> mDictionary = [];
    private static readonly HashSet<string> keysWarnedWithoutText = [];
    /// <summary>
    /// The position of mLanguage in mLanguages; -1 means not settled yet, which ResolveColumn does
    /// at the next Get.
    /// </summary>
    private static int mLanguageIndex = -1;
    private static string? mLanguage;
    private static bool mMerging;

    public static event Action? onLocalize;

    public static bool collectUsageStatistics;

    /// <summary>
    /// Counts requests under the key as asked for, without the " Mobile" suffix, and includes keys
    /// that have no text.
    /// </summary>
    public static Dictionary<string, int> usedKeys { get; } = [];

    /// <summary>Where the current language is remembered; the preference store is wired in at start-up.</summary>
    public static ILanguagePreference Preference { get; set; } = new InMemoryLanguagePreference();

    internal static string ResourceFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "localization");

    private static string ProductName =>
        Engine.CurrentOrNull?.ProductName ?? typeof(Localization).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Larkspire";

    /// <summary>
    /// Reading it while no language is set loads and selects the stored one, so a plain read can
    /// raise onLocalize and write the preference.
    /// </summary>
    public static string? language
    {
        get
        {
            if (string.IsNullOrEmpty(mLanguage))
            {
                // Filled before the load, because LoadCSV keeps a language that is already set and
                // picks one itself when there is none.
                mLanguage = StoredLanguage();
                LoadAndSelect(mLanguage);
            }
            return mLanguage;
        }
        set
        {
            if (value == mLanguage)
            {
                return;
            }
            mLanguage = value;
            LoadAndSelect(value);
        }
    }

    /// <summary>
    /// Tries a load if there was none yet. The result is the live array that the column index
    /// refers to, not a copy, so callers must not change it; it is null when no table was found.
    /// </summary>
    public static string[]? knownLanguages
    {
        get
        {
            if (!localizationHasBeenSet)
            {
                LoadDictionary(StoredLanguage());
            }
            return mLanguages;
        }
    }

    /// <summary>
    /// An unknown key comes back as itself, so the gap shows on screen; an empty key, or no table
    /// at all, gives null. For "Tap" the order is "Tap Mobile" in the table, "Tap Mobile" in the
    /// single-language texts, then "Tap" in each of the two.
    /// </summary>
    public static string? Get(string? key, bool warnIfMissing = false)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        if (collectUsageStatistics)
        {
            // One lookup and no allocation for a key already counted: this runs on every lookup while sampling.
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(usedKeys, key, out _)++;
        }
        if (!localizationHasBeenSet)
        {
            LoadDictionary(StoredLanguage());
        }
        if (mLanguages == null)
        {
            GameLog.Error("No localization data present");
            return null;
        }
        // Has to follow the null check, as it reads mLanguages, and to precede the lookups: an
        // index of -1 would pass their length tests and then throw on the array access.
        ResolveColumn();

        var variant = key + InputVariantSuffix;
        if (mDictionary.TryGetValue(variant, out var variantTexts) && mLanguageIndex < variantTexts.Length)
        {
            return variantTexts[mLanguageIndex];
        }
        if (mOldDictionary.TryGetValue(variant, out var variantText))
        {
            return variantText;
        }
        if (mDictionary.TryGetValue(key, out var texts))
        {
            return TextOf(key, texts);
        }
        return mOldDictionary.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>
    /// Tells whether there is a record, not whether it has a text: a table key with empty fields
    /// counts, and so does one present only in its " Mobile" form.
    /// </summary>
    public static bool Exists(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }
        if (!localizationHasBeenSet)
        {
            LoadDictionary(StoredLanguage());
        }
        var variant = key + InputVariantSuffix;
        return mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key)
            || mDictionary.ContainsKey(variant) || mOldDictionary.ContainsKey(variant);
    }

    public static string Format(string key, object? parameter) => FormatWith(key, 1, parameter);

    public static string Format(string key, object? arg0, object? arg1) => FormatWith(key, 2, arg0, arg1);

    public static string Format(string key, object? arg0, object? arg1, object? arg2) => FormatWith(key, 3, arg0, arg1, arg2);

    public static string Format(string key, params object?[] parameters) => FormatWith(key, parameters.Length, parameters);

    /// <summary>Loads a multi-language table; false (and nothing changed) for a file without a usable header.</summary>
    public static bool LoadCSV(byte[]? bytes, bool merge)
    {
        if (bytes == null)
        {
            return false;
        }
        var records = LocalizationCsv.ReadRecords(Encoding.UTF8.GetString(bytes)).GetEnumerator();
        // A usable header has the key column and at least one language. This is checked before
        // anything is cleared, so a bad file leaves the loaded table in use.
        if (!records.MoveNext() || records.Current.Count < 2)
        {
            return false;
        }
        // The heading of the key column is dropped unread, so a byte order mark in front of it
        // does no harm.
        var languages = records.Current.Skip(1).ToArray();
        // With no language yet, the flag that LoadDictionary sets beforehand is taken back, so
        // that the block below chooses one: the stored language, else the first of the header.
        // "KEY,English,German" with nothing stored gives English.
        if (string.IsNullOrEmpty(mLanguage))
        {
            localizationHasBeenSet = false;
        }
        mDictionary.Clear();
        mLanguages = languages;
        if (!localizationHasBeenSet)
        {
            mLanguage = Preference.Get(LanguagePreferenceKey) ?? languages[0];
            localizationHasBeenSet = true;
        }
        var column = Array.IndexOf(languages, mLanguage);
        if (column >= 0)
        {
            mLanguageIndex = column;
        }
        while (records.MoveNext())
        {
            AddRecord(records.Current, languages.Length);
        }
        // Raised after the last record, so listeners that look up texts see the whole table.
        NotifyOnce();
        return true;
    }

    /// <summary>
    /// The languages of the loaded table, or of the shipped one while none is loaded, without loading anything: the
    /// scene is built before the launch settles which table and language the run uses.
    /// </summary>
    public static string[] AvailableLanguages()
    {
        if (mLanguages is { Length: > 0 } loaded)
        {
            return [.. loaded];
        }

        // Only the first line matters: "KEY,English,German\r" loses its line end here and its
        // first cell below, which leaves English and German.
        var header = ReadResource(ShippedTable + ".csv") is { } table ? Encoding.UTF8.GetString(table).Split('\n', 2)[0].TrimEnd('\r') : "";
        var names = header.Split(',').Skip(1).Select(name => name.Trim()).Where(name => name.Length > 0).ToArray();
        return names.Length > 0 ? names : [DefaultLanguage];
    }

    /// <summary>Loads the shipped multi-language table in place of the loaded one; the language stays as it is.</summary>
    public static bool LoadBuiltIn() => ReadResource(ShippedTable + ".csv") is { } table && LoadCSV(table, false);

    /// <summary>Loads a single-language table of "key = text" lines; the name becomes the current language.</summary>
    public static void Load(string name, byte[] bytes)
    {
        mLanguage = name;
        Preference.Set(LanguagePreferenceKey, name);
        mOldDictionary.Clear();
        foreach (var (key, text) in ReadSingleLanguage(Encoding.UTF8.GetString(bytes)))
        {
            mOldDictionary[key] = text;
        }
        localizationHasBeenSet = true;
        // The list of languages now holds just this name, so the next Get settles the index to 0.
        mLanguageIndex = -1;
        mLanguages = [name];
        Notify();
    }

    /// <summary>Back to a fresh run: nothing loaded, no language.</summary>
    internal static void ResetForTests()
    {
        localizationHasBeenSet = false;
        mLanguages = null;
        mOldDictionary.Clear();
        mDictionary.Clear();
        keysWarnedWithoutText.Clear();
        mLanguageIndex = -1;
        mLanguage = null;
        mMerging = false;
        collectUsageStatistics = false;
        usedKeys.Clear();
        onLocalize = null;
        Preference = new InMemoryLanguagePreference();
    }

    private static string StoredLanguage() => Preference.Get(LanguagePreferenceKey) ?? DefaultLanguage;

    /// <summary>
    /// Needs a loaded mLanguages. A language that the table lacks gives way to the first column,
    /// with a warning; the stored preference is left as it was.
    /// </summary>
    private static void ResolveColumn()
    {
        if (mLanguageIndex != -1)
        {
            return;
        }
        mLanguageIndex = Array.IndexOf(mLanguages!, mLanguage);
        if (mLanguageIndex >= 0)
        {
            return;
        }
        var asked = mLanguage;
        mLanguageIndex = 0;
        mLanguage = mLanguages![0];
        GameLog.Warning("Language not found: " + asked);
    }

    // A key with no text in the current or the first language shows itself rather than nothing.
    private static string TextOf(string key, string?[] texts)
    {
        // In column 1, ["Play", null] falls back to "Play", while ["", ""] shows the key. The set
        // of warned keys limits the log to one line per key, as the same text may be asked for
        // again and again.
        if (mLanguageIndex < texts.Length && !string.IsNullOrEmpty(texts[mLanguageIndex]))
        {
            return texts[mLanguageIndex]!;
        }
        if (texts.Length > 0 && !string.IsNullOrEmpty(texts[0]))
        {
            return texts[0]!;
        }
        if (keysWarnedWithoutText.Add(key))
        {
            GameLog.Warning($"Localization key '{key}' has no text in {mLanguage} nor in {mLanguages![0]}");
        }
        return key;
    }

    private static void AddRecord(List<string> fields, int languageCount)
    {
        if (fields.Count < 2 || string.IsNullOrEmpty(fields[0]))
        {
            return;
        }
        var key = fields[0];
        var texts = new string?[languageCount];
        // Field 0 is the key, so language i has its text in field i + 1. With two languages,
        // "play,Play" gives ["Play", null]; surplus fields are ignored.
        for (var i = 0; i < languageCount && i + 1 < fields.Count; i++)
        {
            // The product name is put in at load time, so a text keeps the name that was valid
            // when its table was read.
            texts[i] = fields[i + 1].Replace(ProductMacro, ProductName, StringComparison.Ordinal);
        }
        if (mDictionary.ContainsKey(key))
        {
            GameLog.Warning("Localization key '" + key + "' is already present");
        }
        // Of two records with the same key the later one wins as a whole row; the texts are not
        // combined.
        mDictionary[key] = texts;
    }

    private static IEnumerable<(string Key, string Text)> ReadSingleLanguage(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }
            // Only the first '=' splits the line: "sum = a = b" gives the key "sum" and the text
            // "a = b".
            var split = line.IndexOf('=');
            if (split < 0)
            {
                continue;
            }
            var key = line[..split].Trim();
            // Trimming comes first and also removes the '\r' of a Windows line end; a written \n
            // at either end of the text is turned into a line break afterwards and so survives.
            var value = line[(split + 1)..].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
            if (key.Length > 0 && value.Length > 0)
            {
                yield return (key, value);
            }
        }
    }

    /// <summary>
    /// Tries the shipped table while no load has been tried, then the file named after the wanted
    /// language, such as "German.txt". An empty name stands for the current language.
    /// </summary>
    private static bool LoadDictionary(string? wanted)
    {
        if (!localizationHasBeenSet)
        {
            // Set before the read, so that LoadCSV keeps a language that is already chosen.
            localizationHasBeenSet = true;
            if (ReadResource(ShippedTable + ".csv") is { } table && LoadCSV(table, false))
            {
                return true;
            }
        }
        var name = string.IsNullOrEmpty(wanted) ? mLanguage : wanted;
        if (!string.IsNullOrEmpty(name) && ReadResource(name + ".txt") is { } single)
        {
            Load(name, single);
            return true;
        }
        return false;
    }

    private static bool LoadAndSelect(string? value)
    {
        if (mDictionary.Count == 0 && !LoadDictionary(value))
        {
            return false;
        }
        var column = mLanguages == null || value == null ? -1 : Array.IndexOf(mLanguages, value);
        if (column >= 0)
        {
            mOldDictionary.Clear();
            mLanguageIndex = column;
            mLanguage = value;
            // Stored only once the column is found, so a name the table lacks does not replace the
            // remembered choice.
            Preference.Set(LanguagePreferenceKey, value!);
            Notify();
            return true;
        }
        if (mOldDictionary.Count > 0)
        {
            return true;
        }
        mOldDictionary.Clear();
        mDictionary.Clear();
        if (string.IsNullOrEmpty(value))
        {
            Preference.Delete(LanguagePreferenceKey);
        }
        return false;
    }

    /// <summary>
    /// An absent and an unreadable file both give null, so callers go on to their next source; the
    /// unreadable one is also logged.
    /// </summary>
    private static byte[]? ReadResource(string fileName)
    {
        var path = Path.Combine(ResourceFolder, fileName);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Exception(e);
            return null;
        }
    }

    /// <summary>
    /// A null from Get is turned into a FormatException, so it ends like a text with more
    /// placeholders than arguments: "{0} of {1}" with one argument logs an error and yields the
    /// key. The count serves only that log line.
    /// </summary>
    private static string FormatWith(string key, int count, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, Get(key) ?? throw new FormatException(), args);
        }
        catch (FormatException)
        {
            GameLog.Error($"string.Format({count}): {key}");
            return key;
        }
    }

    /// <summary>
    /// A listener may itself load a table; the flag keeps that load from raising the event inside
    /// the event. The finally lowers it even when a listener throws, since later loads would
    /// otherwise stay silent.
    /// </summary>
    private static void NotifyOnce()
    {
        if (mMerging)
        {
            return;
        }
        mMerging = true;
        try
        {
            onLocalize?.Invoke();
        }
        finally
        {
            mMerging = false;
        }
    }

    // A language change reaches every localised widget through the toolkit's broadcast to all roots.
    private static void Notify()
    {
        onLocalize?.Invoke();
        if (Engine.CurrentOrNull != null)
        {
            UiRoot.Broadcast(UiLocalizeMessage);
        }
    }
}
