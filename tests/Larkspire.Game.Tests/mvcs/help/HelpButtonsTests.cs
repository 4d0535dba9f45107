/*
 * Runs the help buttons in a headless engine against a help desk that records what would have been
 * shown. The constructor places the platform services object the buttons reach the desk through,
 * Button creates and fills one kind of button, and Step lets time pass for the block. Tests then
 * compare the recorded views, the warnings in the log and the blocked flag.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.HelpDesk;

namespace Larkspire.Game.Tests.mvcs.help;

/// <summary>The four help buttons over the recording help desk: what each opens and reports, and the five-second block.</summary>
public sealed class HelpButtonsTests : IDisposable
{
    private readonly HeadlessEngine engine;
    private readonly RecordingHelpDesk helpDesk;
    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is already open when the
    /// engine starts.
    /// </summary>
    private readonly LogCapture log = new();

    /// <summary>
    /// xUnit uses this public constructor; the product name it passes makes the single article
    /// button choose its normal id, not the alternative.
    /// </summary>
    public HelpButtonsTests()
        : this("Larkspire")
    {
    }

    private HelpButtonsTests(string productName)
    {
        engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, ProductName = productName });
        helpDesk = new RecordingHelpDesk(StandInEnvironment.ForEngine(engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(engine.Engine.PersistentDataPath)));
        new SceneObject("PlatformServices").AddComponent<PlatformSdks>().HelpDesk = helpDesk;
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("complete", "", "", "complete", "faqs", "")]
    [InlineData("feedback", "", "", "feedback", "conversation", "")]
    [InlineData("section", "league", "", "#league", "faqSection", "league")]
    [InlineData("single", "match-preparation", "", "#match-preparation", "singleFaq", "match-preparation")]
    [InlineData("single", "match-preparation", "league-promotion", "#match-preparation", "singleFaq", "match-preparation")]
    public void EachKindReportsItsIdAndOpensItsPage(string kind, string id, string alternative, string helpId, string view, string viewId)
    {
        // Sections and single articles report their id with a leading "#", but the desk receives
        // it without: "#league" is reported and "league" opened. The other two kinds have fixed
        // ids and open a page without one.
        var button = Button(kind, id, alternative, autoTrigger: false);

        Assert.Equal(helpId, button.GetHelpId());
        button.ShowHelp();
        var shown = Assert.Single(helpDesk.Shown);
        Assert.Equal((view, viewId), (shown.Kind, shown.Id));
        Assert.True(button.isBlocked);
    }

    [Theory]
    [InlineData("complete", false, true)]
    [InlineData("feedback", false, true)]
    [InlineData("section", false, false)]
    [InlineData("section", true, true)]
    [InlineData("single", false, false)]
    [InlineData("single", true, true)]
    public void AClickOfTheButtonItselfOpensSectionsAndArticlesOnlyWhenTheyTriggerThemselves(string kind, bool autoTrigger, bool opens)
    {
        // The flag reaches only section and single buttons. The other two have no such field set
        // and open on a click even in the rows that say false.
        var button = Button(kind, "league", "", autoTrigger);

        button.OnClick();

        Assert.Equal(opens ? 1 : 0, helpDesk.Shown.Count);
    }

    [Fact]
    public void TwoTapsWithinFiveSecondsOpenOneViewAndTheSpinnerShowsWhileBlocked()
    {
        var button = Button("feedback", "", "", false);
        var spinner = new SceneObject("Spinner").AddComponent<SpinnerFeature>();
        button.spinner = spinner;
        // A frame has to pass before the spinner reflects the unblocked button, as it does not
        // follow in the moment of assignment.
        Step(0.1f);
        Assert.False(spinner.SceneObject.ActiveSelf);

        button.ShowHelp();
        // 4.5 seconds after the first tap the block of 5 still holds and the second tap is
        // dropped. Another 0.6 makes 5.1, so the block is over and the third tap opens the second
        // view.
        Step(4.5f);
        button.ShowHelp();
        Assert.Single(helpDesk.Shown);
        Assert.True(spinner.SceneObject.ActiveSelf);

        Step(0.6f);
        Assert.False(button.isBlocked);
        Assert.False(spinner.SceneObject.ActiveSelf);
        button.ShowHelp();
        Assert.Equal(2, helpDesk.Shown.Count);
    }

    [Theory]
    [InlineData("section", "Cannot show empty FAQ sectionID")]
    [InlineData("single", "Cannot show empty FAQ")]
    public void AnEmptyIdWarnsOpensNothingAndStillBlocks(string kind, string warning)
    {
        // The empty id is refused only after the button has been used, so the block starts
        // although nothing opened.
        var button = Button(kind, "", "", true);

        button.ShowHelp();

        Assert.Empty(helpDesk.Shown);
        Assert.Contains(warning, log.At(GameLogLevel.Warning));
        Assert.True(button.isBlocked);
    }

    [Theory]
    [InlineData("Larkspire", "match-preparation")]
    [InlineData("Larkspire Test Market", "match-preparation")]
    [InlineData("Test Market", "league-promotion")]
    public void TheSingleArticleIsTheAlternativeOnlyInABuildWithoutTheEditionWord(string productName, string faq)
    {
        // A second fixture with its own engine is needed because the product name is fixed when
        // the engine is created. The using statement disposes it before xUnit disposes the outer
        // one. "Larkspire Test Market" still contains the edition word and keeps the normal
        // article.
        using var other = new HelpButtonsTests(productName);
        var button = (UIHelpshiftSingleFAQButton)other.Button("single", "match-preparation", "league-promotion", false);

        Assert.Equal(faq, button.FaqId);
        Assert.Equal("#" + faq, button.GetHelpId());
    }

    /// <summary>
    /// Any unknown kind falls through to the single article button. The id and alternative are
    /// ignored where a kind has no field for them.
    /// </summary>
    private AbstractUIHelpshiftButton Button(string kind, string id, string alternative, bool autoTrigger)
    {
        var holder = new SceneObject("HelpButton");
        AbstractUIHelpshiftButton button = kind switch
        {
            "complete" => holder.AddComponent<UIHelpshiftCompleteFAQButton>(),
            "feedback" => holder.AddComponent<UIHelpshiftFeedbackButton>(),
            "section" => holder.AddComponent<UIHelpshiftFAQSectionButton>(),
            _ => holder.AddComponent<UIHelpshiftSingleFAQButton>(),
        };
        if (button is UIHelpshiftFAQSectionButton section)
        {
            section.sectionId = id;
            section.autoTrigger = autoTrigger;
        }

        if (button is UIHelpshiftSingleFAQButton single)
        {
            single.faqId = id;
            single.alternativeFaqId = alternative;
            single.autoTrigger = autoTrigger;
        }

        return button;
    }

    private void Step(float seconds)
    {
        // Time passes in slices of at most 0.1 s, so per-frame code runs as it would in play. The
        // 0.001 limit swallows the rounding rest of repeated float subtraction, which would
        // otherwise add a tiny extra frame.
        for (var left = seconds; left > 0.001f; left -= 0.1f)
        {
            engine.Step(Math.Min(0.1f, left));
        }
    }
}
