/*
 * Exercises the static Localization class: reading CSV and key=value tables, choosing a language,
 * falling back when a text is missing, and the warnings and counters kept along the way. Most
 * tests load the sample Table through the fixture's LoadTable, set a language and then look keys
 * up. The fixture clears the shared state around each test, so a language, preference or handler
 * set here is not meant to outlive its test. Where a LogCapture is created matters, because it
 * sees just the messages written after it.
 */
using System.Text;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(LocalizationFixture))]
public sealed class LocalizationTests : LocalizationFixture
{
    /// <summary>
    /// Each record stands for one parsing rule: a short row, quoted commas and doubled quotes, line
    /// breaks inside quotes, a written \n, a repeated key, Mobile variants, a blank line, a row
    /// without a key, and rows with some or no texts. Changing a record changes the expected values
    /// of several tests.
    /// </summary>
    private const string Table =
        "KEY,English,German\n" +
        "hello,Hello,Hallo\n" +
        "bye,Bye\n" +
        "quoted,\"one, two\",\"say \"\"hi\"\"\"\n" +
        "multi,\"first\r\nsecond\",\"erste\nzweite\"\n" +
        "escaped,two\\nlines,zwei\\nZeilen\n" +
        "twice,old,alt\n" +
        "twice,new,neu\n" +
        "button,Tap,Tippen\n" +
        "button Mobile,Click,Klicken\n" +
        "blank,Text,Text\n" +
        "blank Mobile,,\n" +
        "\r\n" +
        ",no key,kein Schlüssel\n" +
        "lonely\n" +
        "product,Welcome to %productName%,Willkommen bei %productName%\n" +
        "germanonly,,Nur Deutsch\n" +
        "nothing,,\n";

    /// <summary>
    /// Some cases show the order of fallbacks. The row "bye" has no German cell, so German gives
    /// the English "Bye"; "germanonly" has no English text and gives its key instead of borrowing
    /// the German one. "button" yields "Klicken" because the "button Mobile" row is preferred to
    /// the plain row.
    /// </summary>
    [Theory]
    [InlineData("hello", "English", "Hello")]
    [InlineData("hello", "German", "Hallo")]
    [InlineData("bye", "German", "Bye")]
    [InlineData("quoted", "English", "one, two")]
    [InlineData("quoted", "German", "say \"hi\"")]
    [InlineData("multi", "English", "first\nsecond")]
    [InlineData("multi", "German", "erste\nzweite")]
    [InlineData("escaped", "German", "zwei\nZeilen")]
    [InlineData("twice", "English", "new")]
    [InlineData("button", "German", "Klicken")]
    [InlineData("blank", "English", "")]
    [InlineData("product", "English", "Welcome to Larkspire")]
    [InlineData("germanonly", "English", "germanonly")]
    [InlineData("germanonly", "German", "Nur Deutsch")]
    [InlineData("lonely", "English", "lonely")]
    [InlineData("unknown", "German", "unknown")]
    public void LooksTextsUpInTheCurrentLanguage(string key, string language, string expected)
    {
        Assert.True(LoadTable(Table));
        Localization.language = language;

        Assert.Equal(expected, Localization.Get(key));
    }

    [Fact]
    public void ADuplicateKeyIsReportedAndTheLaterRecordWins()
    {
        // The capture starts before the load, as the duplicate is reported while the table is
        // being read.
        using var log = new LogCapture();

        LoadTable(Table);

        Assert.Contains("Localization key 'twice' is already present", log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void AKeyWithoutAnyTextShowsItselfAndWarnsOnce()
    {
        LoadTable(Table);
        Localization.language = "German";
        using var log = new LogCapture();

        Assert.Equal("nothing", Localization.Get("nothing"));
        Assert.Equal("nothing", Localization.Get("nothing"));

        // Two lookups leave one warning, so a text drawn again and again does not flood the log.
        Assert.Single(log.At(GameLogLevel.Warning), w => w.Contains("'nothing'"));
    }

    [Fact]
    public void AnUnknownLanguageFallsBackToTheFirstAndWarnsOnce()
    {
        // The stored preference is set before the load, as if chosen in an earlier session. The
        // warning still falls into the capture opened after LoadTable, so the language is resolved
        // at the first lookup and not during loading.
        Localization.Preference.Set(Localization.LanguagePreferenceKey, "Klingon");
        LoadTable(Table);
        using var log = new LogCapture();

        Assert.Equal("Hello", Localization.Get("hello"));
        Assert.Equal("Hello", Localization.Get("hello"));

        Assert.Equal(["Language not found: Klingon"], log.At(GameLogLevel.Warning));
        Assert.Equal("English", Localization.language);
        // The fallback changes the language in use but leaves the stored preference alone, so the
        // player's choice is not overwritten by it.
        Assert.Equal("Klingon", Localization.Preference.Get(Localization.LanguagePreferenceKey));
    }

    [Fact]
    public void SelectingALanguageStoresItAndNotifies()
    {
        LoadTable(Table);
        var notified = 0;
        Localization.onLocalize += () => notified++;

        Localization.language = "German";
        // Setting the language already in use raises no second event, hence the count of 1.
        Localization.language = "German";

        Assert.Equal(1, notified);
        Assert.Equal("German", Localization.Preference.Get(Localization.LanguagePreferenceKey));
        Assert.Equal(["English", "German"], Localization.knownLanguages!);
    }

    /// <summary>
    /// A rejected load returns false and must not clear first: "hello" still resolves from the
    /// table loaded before.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("only a header")]
    public void AnUnusableFileLeavesTheTableAsItWas(string? csv)
    {
        LoadTable(Table);

        Assert.False(Localization.LoadCSV(csv == null ? null : Encoding.UTF8.GetBytes(csv), false));

        Assert.Equal("Hello", Localization.Get("hello"));
    }

    [Fact]
    public void ANewTableReplacesTheOldOneAndKeepsTheLanguage()
    {
        LoadTable(Table);
        Localization.language = "German";

        LoadTable("KEY,English,German\nhello,Hi,Servus\n");

        Assert.Equal("Servus", Localization.Get("hello"));
        // "bye" was in the old table only and now comes back as its own key, which shows that a
        // load replaces the rows and does not merge them.
        Assert.Equal("bye", Localization.Get("bye"));
    }

    [Fact]
    public void CountsLookupsIncludingFormatsButNotExistsOrEmptyKeys()
    {
        LoadTable(Table);
        Localization.collectUsageStatistics = true;

        Localization.Get("hello");
        Localization.Get("hello");
        Localization.Format("hello", 1);
        Localization.Exists("hello");
        Localization.Get("");
        Localization.Get("missing");

        // "hello" reaches 3 from two Get calls and one Format. An absent key is counted too, while
        // Exists and the empty key leave no entry.
        Assert.Equal(new Dictionary<string, int> { ["hello"] = 3, ["missing"] = 1 }, Localization.usedKeys);
    }

    [Fact]
    public void ExistsSeesKeysAndTheirInputVariants()
    {
        LoadTable("KEY,English\nplain,Text\nvariant Mobile,Text\n");

        Assert.True(Localization.Exists("plain"));
        // Only "variant Mobile" is in the table, yet the plain name counts as existing, in line
        // with what a lookup would find.
        Assert.True(Localization.Exists("variant"));
        Assert.False(Localization.Exists("other"));
        Assert.False(Localization.Exists(null));
    }

    [Fact]
    public void FormatFillsPlaceholdersAndShowsTheKeyOnAFormatError()
    {
        LoadTable("KEY,English\ncount,{0} of {1}\nbroken,{1} only\n");
        using var log = new LogCapture();

        Assert.Equal("3 of 5", Localization.Format("count", 3, 5));
        // "{1} only" needs a second argument, so one argument or none makes formatting fail. The
        // key is returned instead of an exception, and the number in the logged message is the
        // count of arguments passed.
        Assert.Equal("broken", Localization.Format("broken", 1));
        Assert.Equal("broken", Localization.Format("broken", new object?[] { }));

        Assert.Equal(["string.Format(1): broken", "string.Format(0): broken"], log.At(GameLogLevel.Error));
    }

    [Fact]
    public void TheFirstLookupLoadsTheShippedTable()
    {
        // No table is loaded by hand: the first Get reads the folder set by the fixture and takes
        // up the stored language.
        Localization.Preference.Set(Localization.LanguagePreferenceKey, "German");

        Assert.Equal("de-DE", Localization.Get("language_short_code"));
        Assert.Equal(["English", "German"], Localization.knownLanguages!);
    }

    [Fact]
    public void WithoutAnyTableLookupsReportMissingDataAndGiveNothing()
    {
        Localization.ResourceFolder = Path.Combine(Path.GetTempPath(), "larkspire-no-such-folder");
        using var log = new LogCapture();

        // With no table at all the result is null, unlike an unknown key in a loaded table, which
        // gives the key itself.
        Assert.Null(Localization.Get("hello"));
        Assert.Contains("No localization data present", log.At(GameLogLevel.Error));
    }

    [Fact]
    public void ASingleLanguageTableIsReadAsKeyEqualsTextLines()
    {
        // Spaces around key and text are trimmed, a written \n becomes a line break, the later
        // "hello" wins, and a key with no text shows itself. The name passed in becomes both the
        // current language and the only known one.
        Localization.Load("Pirate", Encoding.UTF8.GetBytes("// comment\nhello = Ahoy \nbye=Fare\\nwell\nbad line\nempty =\n= nothing\nhello = Arr\n"));

        Assert.Equal("Arr", Localization.Get("hello"));
        Assert.Equal("Fare\nwell", Localization.Get("bye"));
        Assert.Equal("empty", Localization.Get("empty"));
        Assert.Equal("Pirate", Localization.language);
        Assert.Equal(["Pirate"], Localization.knownLanguages!);
    }

    [Fact]
    public void EveryShippedKeyHasEnglishAndGermanTexts()
    {
        var lines = File.ReadAllLines(Path.Combine(ShippedFolder, "Localization.csv"));
        LoadTable(string.Join("\n", lines));

        foreach (var language in new[] { "English", "German" })
        {
            Localization.language = language;
            // Keys are cut from the raw lines at the first comma, so this relies on each shipped
            // record filling one line and on keys without quotes or commas.
            foreach (var key in lines.Skip(1).Select(line => line.Split(',')[0]))
            {
                Assert.False(string.IsNullOrEmpty(Localization.Get(key)), $"{key} in {language}");
                // A lookup that finds no text returns its key, so a text equal to its key is
                // treated as missing.
                Assert.NotEqual(key, Localization.Get(key));
            }
        }
    }
}
