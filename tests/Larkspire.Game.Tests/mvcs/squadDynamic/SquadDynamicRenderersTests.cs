/*
 * Assigns data to the row and total renderers and reads back the widgets they fill. Setting `Data`
 * renders at once, so the widgets must be attached first, which `Row` does for a property row and
 * the total test does by hand. `Localization` is static and is reset around each test, and the
 * scene is disposed with it.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.squadDynamic;

/// <summary>The squad dynamic rows and total, rendered into their widgets.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SquadDynamicRenderersTests : IDisposable
{
    private const string P = SquadDynamicPropertyListElementRenderer.Prefix;

    private readonly UiScene scene = new();

    public SquadDynamicRenderersTests() => Localization.ResetForTests();

    public void Dispose()
    {
        Localization.ResetForTests();
        scene.Dispose();
    }

    /// <summary>
    /// Columns are property key, value, expected text key and its arguments. The rows sit on the
    /// switching points: teamplay is complete from 50 while legendary needs 100, and competition
    /// has three texts for low, middle and high. A key without a text of its own, like chemistry,
    /// falls back to the not-yet-available one.
    /// </summary>
    public static TheoryData<string, int, string, object?[]> Descriptions => new()
    {
        { "teamplay", 49, P + "teamplay", [1f] },
        { "teamplay", 50, P + "teamplay_complete", [] },
        { "teamplay", -50, P + "teamplay", [0f] },
        { "leadership", 0, P + "leadership", [1f] },
        { "competition", -40, P + "competition_low", [] },
        { "competition", 0, P + "competition_mid", [] },
        { "competition", 40, P + "competition_high", [] },
        { "morale", 10, P + "morale", [5.4f] },
        { "employees", 0, P + "employees", [2f] },
        { "youthplayers", 100, P + "youthplayers", [3f] },
        { "legendary", 99, P + "legendary", [] },
        { "legendary", 100, P + "legendary_complete", [] },
        { "captain", 100, P + "captain_complete", [] },
        { "chemistry", 30, SquadDynamicPropertyListElementRenderer.NotYetAvailable, [] },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void EachKeyPicksItsDescriptionAndArgumentsByValue(string key, int value, string expectedKey, object?[] arguments)
    {
        var (row, description, progress, icon) = Row();

        row.Data = new SquadDynamicPropertyVO { key = key, value = value, influence = 1 };

        Assert.Equal(expectedKey, description.Key);
        Assert.Equal(arguments, description.parameters);
        Assert.Equal(key + "_icon", icon.SpriteName);
        // Maps -100 to 100 onto 0 to 1, so a value of -50 fills a quarter of the bar.
        Assert.Equal(Math.Clamp((value + 100) / 200f, 0f, 1f), progress.Value);
    }

    [Fact]
    public void TheAgeComparesTheSquadsAverageWithTheFixedAge26()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting makes the decimal comma visible: 27.255 is shown with one decimal as
        // "27,3". The previous culture is put back in `finally`, so a failing assertion cannot
        // leak it into other tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var (row, description, _, _) = Row();

            row.Data = new SquadDynamicPropertyVO { key = "age", value = 20, averageAge = 27.255f };

            Assert.Equal(P + "average_age", description.Key);
            // The expected difference is subtracted as float and rounded as double, because a
            // literal could differ in the last digits.
            Assert.Equal([Math.Round((double)Math.Abs(27.255f - 26), 2, MidpointRounding.ToEven), "27,3", 26], description.parameters);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(-100, 0f)]
    [InlineData(0, 0.5f)]
    public void TheBarShowsTheValueFromMinus100To100(int value, float bar)
    {
        var (row, _, progress, _) = Row();

        row.Data = new SquadDynamicPropertyVO { key = "morale", value = value };

        Assert.Equal(bar, progress.Value);
        // Clearing the data has to reset the bar, otherwise the row would go on showing the
        // previous fill.
        row.Data = null;
        Assert.Equal(0f, progress.Value);
    }

    [Fact]
    public void TheTotalAddsTheRoundedWeightedValuesOfTheCountedKeysOnly()
    {
        var view = scene.Add<SquadDynamicProgressView>("Progress");
        view.progress = scene.Add<UiProgressBar>("Bar", view.SceneObject);
        view.amount = scene.Add<UiLabel>("Amount", view.SceneObject);

        view.Data = new SquadDynamicVO
        {
            properties =
            [
                new SquadDynamicPropertyVO { key = "morale", value = 0, influence = 3 },
                new SquadDynamicPropertyVO { key = "captain", value = 100, influence = 1 },
                new SquadDynamicPropertyVO { key = "chemistry", value = 100, influence = 50 },
            ],
        };

        // Morale weighs (0 + 100) / 200 * 3 = 1.5 and rounds to 2, captain gives 1, together 3.
        // Chemistry is not a counted key and adds nothing despite its influence of 50.
        Assert.Equal("3 %", view.amount.Text);
        // The bar is 3 out of the counted influence 3 + 1 = 4. Rounding after adding would have
        // given another share.
        Assert.Equal(0.75f, view.progress.Value);
        // With no counted key the influence sum is 0, and the view must show zero and not the
        // result of 0 / 0.
        view.Data = new SquadDynamicVO { properties = [new SquadDynamicPropertyVO { key = "chemistry", value = 100, influence = 5 }] };
        Assert.Equal("0 %", view.amount.Text);
        Assert.Equal(0f, view.progress.Value);
    }

    /// <summary>
    /// Builds a row with its widgets as children of the row object. The description's localizer
    /// shares an object with a label, which is added first.
    /// </summary>
    private (SquadDynamicPropertyListElementRenderer Row, UIExtendedLocalize Description, UiProgressBar Progress, UiSprite Icon) Row()
    {
        var row = scene.Add<SquadDynamicPropertyListElementRenderer>("Row");
        row.progress = scene.Add<UiProgressBar>("Bar", row.SceneObject);
        row.icon = scene.Add<UiSprite>("Icon", row.SceneObject);
        var label = UiScene.Child(row.SceneObject, "Description");
        label.AddComponent<UiLabel>();
        row.description = label.AddComponent<UIExtendedLocalize>();
        return (row, row.description, row.progress, row.icon);
    }
}
