using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

[Collection(nameof(LocalizationFixture))]
public sealed class UIExtendedLocalizeTests : LocalizationFixture
{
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
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    public static TheoryData<string, string, object?[]?, string?, bool, string> Cases => new()
    {
        { "empty key stays empty even in upper case", "", ["x"], null, true, "" },
        { "positional parameter", "hello", [3], null, false, "Hello 3" },
        { "empty parameter array leaves the placeholder", "hello", [], null, false, "Hello {0}" },
        { "named parameters win over positional ones", "wins", ["ignored"], "Lions", false, "Lions wins" },
        { "a missing placeholder index shows the text unformatted", "second", ["only"], null, false, "{1}" },
        { "upper case after the parameters", "hello", ["ada"], null, true, "HELLO ADA" },
        { "outside text in a positional parameter keeps its brackets literal", "hello", ["[FF0000]Reds"], null, false, "Hello [[]FF0000]Reds" },
        { "outside text in a named parameter keeps its brackets literal", "wins", null, "[b]Lions", false, "[[]b]Lions wins" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShowsTheKeysTextWithItsParameters(string _, string key, object?[]? parameters, string? club, bool upperCase, string expected)
    {
        var (label, localize) = NewLabel();
        localize.Key = key;
        localize.parameters = parameters;
        localize.namedParameters = club == null ? null : new Dictionary<string, string> { ["club"] = club };
        localize.useUpperCase = upperCase;

        localize.Localize();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void AFormatFailureIsLoggedWithTheTextAndTheFailure()
    {
        using var log = new LogCapture();
        var (label, localize) = NewLabel();

        localize.Key = "second";
        localize.LocalizeParameters(1);

        var warning = Assert.Single(log.At(GameLogLevel.Warning));
        Assert.StartsWith("Could not fill params into {1}::System.FormatException", warning);
        Assert.Equal("{1}", label.Text);
    }

    [Fact]
    public void ALanguageChangeShowsTheNewLanguageStillInUpperCase()
    {
        var (label, localize) = NewLabel();
        localize.Key = "match";
        localize.UseUpperCase();
        scene.Frame();
        Assert.Equal("MATCH", label.Text);

        Localization.language = "German";

        Assert.Equal("SPIEL", label.Text);
    }

    [Fact]
    public void ShortKeysFollowTheShortFormat()
    {
        var (label, localize) = NewLabel();

        localize.LocalizeShort("match");

        Assert.Equal("match_short", localize.Key);
        Assert.Equal("M", label.Text);
    }

    [Fact]
    public void ReplacersOfTheObjectRunBeforeTheParameters()
    {
        var (label, localize) = NewLabel();
        var replacer = label.SceneObject.AddComponent<StringReplacer>();
        replacer.parameters.Add(new StringReplacer.ReplaceParameters("name", "{0}"));

        localize.Key = "welcome";
        localize.LocalizeParameters("Ada");

        Assert.Equal("Welcome Ada", label.Text);
    }

    [Fact]
    public void ItLocalisesAtStartAndOnceAtEveryEnableAfterStart()
    {
        var (label, localize) = NewLabel();
        var counter = label.SceneObject.AddComponent<CountingReplacer>();
        localize.Key = "match";
        Assert.Equal(0, counter.Calls);

        localize.Enabled = false;
        localize.Enabled = true;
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
