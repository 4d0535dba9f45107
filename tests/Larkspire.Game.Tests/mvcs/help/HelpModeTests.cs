/*
 * Plays help mode through the real contexts: a press on the header's help button shows the
 * markers, and a tap on a marker ends the mode and opens a help page or a text dialog. The
 * constructor builds the login context, then the game context, then three markers, one for each
 * way a marker can answer. Press and Tap send a click and advance one frame, after which the tests
 * read the markers, the recorded help desk and the analytics journal.
 */
using System.Text;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.HelpDesk;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.help;

/// <summary>
/// Help mode as the game scene wires it: the header's production template under the game context, markers under
/// the first context, whose root binds their mediator; the help desk is the recording stand-in.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class HelpModeTests : IDisposable
{
    /// <summary>
    /// The full journal line, compared for equality. It is written when help mode starts and not
    /// when it ends, so counting it counts the starts.
    /// </summary>
    private const string HelpEvent = "design behaviour:helpbutton:clicked=1";

    private readonly RootRun run = new();
    private readonly RecordingHelpDesk helpDesk;
    private readonly HelpRequestView request;
    private readonly Dictionary<string, HelpView> markers = [];
    private readonly Context game;

    public HelpModeTests()
    {
        // Localization is static and outlives a test, so it is reset before loading and again in
        // Dispose.
        Localization.ResetForTests();
        // Texts exist for the trophies marker alone, as it is the one that shows its text; the
        // other two open the help desk and their keys are never displayed here.
        Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,English\nhelp_header_trophies,Trophies\nhelp_content_trophies,The titles your club has won.\n"), false);
        var environment = StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath));
        var loginView = run.LoginView("login", new JournalAnalytics(run.Journal));
        helpDesk = new RecordingHelpDesk(environment, HelpDeskFaq.Read(HelpDeskFaq.ShippedPath));
        // The services object must already exist at this point, which is why the login view is
        // created first. The desk is swapped before either context is built, so they meet the
        // recording one.
        EngineObject.FindObjectOfType<PlatformSdks>()!.HelpDesk = helpDesk;
        _ = new LoginContext(loginView);
        var gameView = RootRun.GameView("game");
        var style = UiStyleAtlas.Build();
        // The header goes under the game view before GameContext is created, so its help button is
        // in place when the context starts.
        HeaderTemplate.Build(gameView.SceneObject, gameView.Transform, style, HeaderAtlas.Build());
        game = new GameContext(gameView);
        // The game scene runs for an authenticated account: the analytics know the player.
        game.injectionBinder.GetInstance<IAnalyticsService>().SetUserId("player-1");
        // The dialog factory is registered here because the text marker answers with a dialog,
        // which has to be built from a template.
        var ui = new SceneObject("UI Root").AddComponent<UiRoot>();
        DialogTemplates.AddFactory(ui, style, useStatic: true);
        request = EngineObject.FindObjectOfType<HelpRequestView>()!;
        // The markers hang under the login view and not the game view, so each press has to cross
        // from one context to the other.
        markers["section"] = HelpMarkerTemplate.AddSection(Tile(loginView, "ClubStatus"), style, "help_header_club", "help_content_club", "league").GetComponent<HelpView>()!;
        markers["single"] = HelpMarkerTemplate.AddSingleFaq(Tile(loginView, "NextMatch"), style, "help_header_match", "help_content_match", "match-preparation").GetComponent<HelpView>()!;
        markers["text"] = HelpMarkerTemplate.Add(Tile(loginView, "Trophies"), style, "help_header_trophies", "help_content_trophies");
        // One frame lets the new views settle, so that tests start with mediators attached and the
        // marker buttons hidden.
        Step();
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheHeadersHelpButtonCarriesTheToggleAndEveryMarkerHasItsMediator()
    {
        Assert.IsType<HelpRequestMediator>(request.Mediator);
        Assert.All(markers.Values, marker => Assert.IsType<HelpMediator>(marker.Mediator));
        Assert.All(markers.Values, marker => Assert.False(marker.helpButton!.ActiveSelf));
    }

    [Fact]
    public void TwoPressesTurnHelpModeOnAndOffWithOneEvent()
    {
        Press();
        Assert.All(markers.Values, marker => Assert.True(marker.helpButton!.ActiveSelf));
        Assert.True(request.toggleOn!.ActiveSelf);

        Press();
        Assert.All(markers.Values, marker => Assert.False(marker.helpButton!.ActiveSelf));
        Assert.False(request.toggleOn.ActiveSelf);
        // Two presses, one start: the second press ends the mode and must add no second entry.
        Assert.Single(run.Journal.Entries, entry => entry == HelpEvent);
        // The header's own click event stays beside the toggle's.
        Assert.Equal(2, run.Journal.Entries.Count(entry => entry == "design behaviour:activateHelp:headerButton=1"));
    }

    [Theory]
    [InlineData("section", "faqSection", "league", "design behaviour:helpSection:click:section:#league=1")]
    [InlineData("single", "singleFaq", "match-preparation", "design behaviour:helpSection:click:section:#match-preparation=1")]
    public void AMarkerWithAHelpButtonEndsHelpModeEverywhereAndOpensItsPage(string marker, string kind, string id, string sectionEvent)
    {
        Press();
        Tap(marker);

        // Assert.Single also shows that the tap opened one page and not one for each marker,
        // though every marker hears that help mode has ended.
        var shown = Assert.Single(helpDesk.Shown);
        Assert.Equal((kind, id), (shown.Kind, shown.Id));
        Assert.Equal("always", shown.Config[HelpShiftWrapper.ENABLE_CONTACT_US]);
        Assert.Single(run.Journal.Entries, entry => entry == sectionEvent);
        Assert.All(markers.Values, view => Assert.False(view.helpButton!.ActiveSelf));
        Assert.Empty(EngineObject.FindObjectsOfType<UiModalMessage>());

        // Help mode has ended, so the next press starts it again with its event.
        Press();
        Assert.True(markers[marker].helpButton!.ActiveSelf);
        // One entry from the press at the start and one from the press after the tap. Had the tap
        // left the mode on, the last press would have ended it and the count would stay at 1.
        Assert.Equal(2, run.Journal.Entries.Count(entry => entry == HelpEvent));
    }

    [Fact]
    public void AMarkerWithoutAHelpButtonShowsItsLocalisedTextInTheErrorDialog()
    {
        Press();
        Tap("text");

        // Inactive dialogs are left out, so a template or a closed message cannot be taken for the
        // one shown.
        var dialog = Assert.Single(EngineObject.FindObjectsOfType<UiModalMessage>(), message => message.SceneObject.ActiveInHierarchy);
        Assert.Equal("The titles your club has won.", dialog.message!.Text);
        // Case is ignored because the headline may be displayed in other capitals than the loaded
        // text.
        Assert.Equal("Trophies", dialog.headline!.Text, ignoreCase: true);
        Assert.Empty(helpDesk.Shown);
        Assert.DoesNotContain(run.Journal.Entries, entry => entry.Contains("helpSection", StringComparison.Ordinal));
        Assert.All(markers.Values, view => Assert.False(view.helpButton!.ActiveSelf));
    }

    [Fact]
    public void AScreenChangeOnlyClearsTheFlagSoTheNextPressStartsHelpModeAgain()
    {
        Press();
        // The signal resets the toggle's flag but does not hide the markers, so flag and screen
        // disagree from here on. The next press therefore counts as a start: the event appears a
        // second time and the markers remain visible instead of being switched off.
        game.injectionBinder.GetInstance<MenuChangeStartedSignal>().Dispatch(new ContentChangedData());
        Step();
        Assert.True(markers["text"].helpButton!.ActiveSelf);

        Press();
        Assert.Equal(2, run.Journal.Entries.Count(entry => entry == HelpEvent));
        Assert.True(markers["text"].helpButton!.ActiveSelf);
    }

    /// <summary>
    /// Gives the marker a host of known size, 400 by 300, as it is attached to an existing element.
    /// </summary>
    private static SceneObject Tile(ContextView parent, string name) =>
        UiBuilder.Under(parent.SceneObject, name).Add<UiSprite>(sprite => sprite.SetDimensions(400, 300)).Object;

    private void Press()
    {
        UiMessages.SendClick(request.SceneObject);
        Step();
    }

    /// <summary>
    /// The click goes straight to the marker's button, so a test calls Press first to have help
    /// mode on and the button visible.
    /// </summary>
    private void Tap(string marker)
    {
        UiMessages.SendClick(markers[marker].helpButton!);
        Step();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Engine.Step(0.1f);
        }
    }
}
