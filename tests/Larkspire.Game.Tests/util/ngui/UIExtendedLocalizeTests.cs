/*
 * Checks how UIExtendedLocalize turns a key into label text: look up the key, run the object's
 * string replacers, fill in named or positional parameters, then apply upper case. Each test
 * starts in English with the same table, and builds its label through NewLabel. Fields are mostly
 * set before the first frame, because the component localises itself when it starts; later
 * language changes or explicit calls run it again. The last tests cover FakeTranslationLabel,
 * which feeds such a component, and the 3D variant, which writes to a TextMesh.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

[Collection(nameof(LocalizationFixture))]
public sealed class UIExtendedLocalizeTests : LocalizationFixture
{
    /// <summary>
    /// "second" uses only {1}, so an array with one entry cannot fill it. "match_short" is the
    /// partner that LocalizeShort finds for "match".
    /// </summary>
    private const string Table =
        "KEY,English,German\n" +
        "hello,Hello {0},Hallo {0}\n" +
        "wins,%club% wins,%club% gewinnt\n" +
        "second,{1},{1}\n" +
        "match,Match,Spiel\n" +
        "match_short,M,S\n" +
        "welcome,Welcome %name%,Willkommen %name%\n";

    private readonly UiScene scene = new();

    public UIExtendedLocalizeTests()
    {
        LoadTable(Table);
        // The language is static and may have been changed by an earlier test, so it is set back
        // here.
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each row gives a description, key, positional parameters, club name, upper case flag,
    /// follow-up action, expected text and the start of the expected warning. An opening bracket in
    /// a parameter is turned into "[[]", so "[b]Lions" is displayed as written and not read as
    /// label markup.
    /// </summary>
    public static TheoryData<string, string, object?[]?, string?, bool, string, string, string?> Cases => new()
    {
        { "empty key stays empty even in upper case", "", ["x"], null, true, "", "", null },
        { "positional parameter", "hello", [3], null, false, "", "Hello 3", null },
        { "empty parameter array leaves the placeholder", "hello", [], null, false, "", "Hello {0}", null },
        { "named parameters win over positional ones", "wins", ["ignored"], "Lions", false, "", "Lions wins", null },
        { "a missing placeholder index shows the text unformatted", "second", ["only"], null, false, "", "{1}", "Could not fill params into {1}::System.FormatException" },
        { "upper case after the parameters", "hello", ["ada"], null, true, "", "HELLO ADA", null },
        { "upper case again after a language change", "match", null, null, true, "German", "SPIEL", null },
        { "the short key of match", "match", null, null, false, "short", "M", null },
        { "outside text in a positional parameter keeps its brackets literal", "hello", ["[FF0000]Reds"], null, false, "", "Hello [[]FF0000]Reds", null },
        { "outside text in a named parameter keeps its brackets literal", "wins", null, "[b]Lions", false, "", "[[]b]Lions wins", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShowsTheKeysTextWithItsParameters(
        string _, string key, object?[]? parameters, string? club, bool upperCase, string then, string expected, string? warning)
    {
        using var log = new LogCapture();
        var (label, localize) = NewLabel();
        localize.Key = key;
        localize.parameters = parameters;
        // Without a club the dictionary stays null, and the positional parameters are used.
        localize.namedParameters = club == null ? null : new Dictionary<string, string> { ["club"] = club };
        localize.useUpperCase = upperCase;
        scene.Frame();

        // The follow-up runs after the first localisation, so its result must replace text already
        // shown. An empty string means no follow-up.
        switch (then)
        {
            case "German":
                Localization.language = "German";
                break;
            case "short":
                localize.LocalizeShort(key);
                // LocalizeShort changes Key itself, so later passes also use the short text.
                Assert.Equal(key + "_short", localize.Key);
                break;
        }

        Assert.Equal(expected, label.Text);
        if (warning == null)
        {
            Assert.Empty(log.At(GameLogLevel.Warning));
        }
        else
        {
            // Only the beginning is compared, up to the exception's type name, because the rest of
            // the message is exception detail.
            Assert.StartsWith(warning, Assert.Single(log.At(GameLogLevel.Warning)));
        }
    }

    [Fact]
    public void ReplacersOfTheObjectRunBeforeTheParameters()
    {
        var (label, localize) = NewLabel();
        var replacer = label.SceneObject.AddComponent<StringReplacer>();
        // The replacer turns "Welcome %name%" into "Welcome {0}", which the parameter then
        // completes to "Welcome Ada". In the opposite order the {0} would remain visible.
        replacer.parameters.Add(new StringReplacer.ReplaceParameters("name", "{0}"));

        localize.Key = "welcome";
        localize.LocalizeParameters("Ada");

        Assert.Equal("Welcome Ada", label.Text);
    }

    [Fact]
    public void ItLocalisesAtStartAndOnceAtEveryEnableAfterStart()
    {
        var (label, localize) = NewLabel();
        // Every localisation pass calls the replacer once, so its counter gives the number of
        // passes.
        var counter = label.SceneObject.AddComponent<CountingReplacer>();
        localize.Key = "match";
        Assert.Equal(0, counter.Calls);

        localize.Enabled = false;
        localize.Enabled = true;
        // Enabling before the start does nothing; otherwise the first frame would bring the count
        // to 2 instead of 1.
        Assert.Equal(0, counter.Calls);

        scene.Frame();
        Assert.Equal(1, counter.Calls);
        Assert.Equal("Match", label.Text);

        localize.Enabled = false;
        localize.Enabled = true;
        Assert.Equal(2, counter.Calls);
    }

    [Fact]
    public void FakeTranslationLabelFillsARandomNumberBetweenMinAndMax()
    {
        var (label, localize) = NewLabel();
        localize.Key = "hello";
        var fake = label.SceneObject.AddComponent<FakeTranslationLabel>();
        fake.label = localize;
        fake.min = 5;
        // The upper bound is exclusive, so 5 is the only possible number and the result is
        // predictable.
        fake.max = 6;

        scene.Frame();

        Assert.Equal("Hello 5", label.Text);
    }

    [Fact]
    public void TheThreeDimensionalVariantWritesTheTextOnceInUpperCase()
    {
        var mesh = new SceneObject("Sign").AddComponent<TextMesh>();
        var localize = mesh.SceneObject.AddComponent<UIExtendedLocalize3D>();
        localize.locaKey = "match";

        scene.Frame();
        Localization.language = "German";

        // The text stays English after the switch to German, since this variant writes only at its
        // start. It uses upper case without being told to.
        Assert.Equal("MATCH", mesh.Text);
    }

    private (UiLabel Label, UIExtendedLocalize Localize) NewLabel()
    {
        var label = scene.Add<UiLabel>("Label");
        return (label, label.SceneObject.AddComponent<UIExtendedLocalize>());
    }

    private sealed class CountingReplacer : Behaviour, IStringReplacer
    {
        public int Calls { get; private set; }

        public string? Replace(string? toReplace)
        {
            Calls++;
            return toReplace;
        }
    }
}
