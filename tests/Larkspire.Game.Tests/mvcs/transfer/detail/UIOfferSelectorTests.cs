/*
 * Tests the offer selector, which steps through a list of options and hands the current one to a
 * renderer, and the renderers that turn an option into text. Selector assembles a small scene with
 * a label, a plus and a minus button, and ProbeRenderer writes each value it receives into the
 * label, so tests can compare Selection with what is shown. A scene frame has to run before the
 * selector is used. The season and promise renderers are tested directly, on the text table loaded
 * in the constructor.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>The offer stepper and the three renderers of its options.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class UIOfferSelectorTests : LocalizationFixture
{
    private readonly UiScene scene = new();

    /// <summary>
    /// Entries are in mixed case while the tests expect capitals, so the upper-casing has to come
    /// from the renderers.
    /// </summary>
    public UIOfferSelectorTests() =>
        LoadTable("KEY,English\n" + SeasonCountRenderer.SingularKey + ",{0} season\n" + SeasonCountRenderer.PluralKey + ",{0} seasons\n"
            + "promise_first_team_regular,First team regular\npromise_first_team_regular_short,Regular\n");

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    private (UIOfferSelector Selector, UiLabel Shown) Selector(bool withRenderer = true)
    {
        var root = UiScene.Child(scene.Root.SceneObject, "Selector");
        // Kept inactive while the parts are attached, so the selector has its renderer and buttons
        // assigned before it first becomes active.
        root.SetActive(false);
        var rendererObject = UiScene.Child(root, "Option");
        var shown = rendererObject.AddComponent<UiLabel>();
        if (withRenderer)
        {
            rendererObject.AddComponent<ProbeRenderer>();
        }

        var plus = UiScene.Child(root, "Plus");
        plus.AddComponent<UiButton>();
        var minus = UiScene.Child(root, "Minus");
        minus.AddComponent<UiButton>();
        var selector = root.AddComponent<UIOfferSelector>();
        selector.optionRenderer = rendererObject;
        selector.plus = plus;
        selector.minus = minus;
        root.SetActive(true);
        return (selector, shown);
    }

    [Fact]
    public void OptionsResetToTheFirstAndPlusAndMinusWrapAround()
    {
        var (selector, shown) = Selector();
        scene.Frame();

        selector.SetOptions([100L, 200L, 300L]);
        Assert.Equal((100L, "100"), ((long)selector.Selection!, shown.Text));
        // At the first option minus is disabled, and at the last one plus is. The test calls
        // OnMinus and OnPlus directly, which still wrap around: from 100 back to 300, then forward
        // to 100.
        Assert.False(selector.minusButton!.IsEnabled);

        selector.OnMinus();
        Assert.Equal((300L, "300"), ((long)selector.Selection!, shown.Text));
        Assert.False(selector.plusButton!.IsEnabled);

        selector.OnPlus();
        Assert.Equal(100L, selector.Selection);
        selector.OnPlus();
        Assert.Equal(200L, selector.Selection);
        Assert.True(selector.plusButton.IsEnabled && selector.minusButton.IsEnabled);

        selector.SetEnabled(false);
        Assert.False(selector.plus!.ActiveSelf || selector.minus!.ActiveSelf);
        // The index stood at 1, which a list of one option does not have; new options must reset
        // it even while stepping is switched off.
        selector.SetOptions([5L]);
        Assert.Equal(0, selector.index);
    }

    [Fact]
    public void AValueNotAmongTheOptionsIsShownLoggedAndReadsBackAsTheFirst()
    {
        var (selector, shown) = Selector();
        scene.Frame();
        selector.SetOptions([100L, 200L]);
        using var log = new LogCapture();

        selector.Selection = 150L;

        // Label and Selection part here: the label shows the unknown 150, while reading Selection
        // gives the first option, 100. Code that reads the selection back does not get the value
        // it set.
        Assert.Equal("150", shown.Text);
        Assert.Equal(100L, selector.Selection);
        Assert.Contains("OfferSelector: Option 150not Found", log.At(GameLogLevel.Warning));

        selector.Selection = 200L;
        Assert.Equal((200L, "200"), ((long)selector.Selection!, shown.Text));
    }

    [Fact]
    public void ASelectorWithoutARendererFailsWhenItStarts()
    {
        var errors = new List<string>();
        // Subscribed before the selector is built, so an error raised on activation is collected
        // as well as one raised in the frame.
        scene.Host.Engine.Logger.MessageReceived += (message, _, level) => errors.Add(message);
        Selector(withRenderer: false);

        scene.Frame();

        Assert.Contains(errors, line => line.Contains(UIOfferSelector.NoRendererError, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, "1 SEASON")]
    [InlineData(2, "2 SEASONS")]
    [InlineData(0, "0 SEASONS")]
    public void TheSeasonCountIsSingularOnlyForOneSeason(int seasons, string expected) => Assert.Equal(expected, SeasonCountRenderer.Text(seasons));

    [Theory]
    [InlineData(false, "FIRST TEAM REGULAR")]
    [InlineData(true, "REGULAR")]
    public void TheLocalizedRendererJoinsPrefixUnderscoredNameAndShortSuffix(bool useShort, string expected)
    {
        // The key is put together from the prefix, the enum name split by underscores and an
        // optional suffix: firstTeamRegular becomes promise_first_team_regular, or
        // promise_first_team_regular_short when useShort is set.
        var renderer = UiScene.Child(scene.Root.SceneObject, "Promise").AddComponent<ToLocalizedStringRenderer>();
        renderer.localozationPrefix = "promise_";
        renderer.useShort = useShort;

        Assert.Equal(expected, renderer.Text(FieldPlayerPromise.firstTeamRegular));
        Assert.Throws<NotImplementedException>(() => renderer.Data);
    }

    private sealed class ProbeRenderer : Behaviour, com.quorvane.larkspire.util.view.IRenderer<object?>
    {
        public object? Data
        {
            // Throws on reading, so a selector that took its selection from the renderer instead
            // of its own options would fail these tests.
            get => throw new NotImplementedException();
            set => GetComponent<UiLabel>()!.Text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
    }
}
