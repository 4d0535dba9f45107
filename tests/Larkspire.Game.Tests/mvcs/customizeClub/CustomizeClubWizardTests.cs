/*
 * Walks the club setup wizard from the colours through the manager's name and the club name to the
 * consent step, inside a LoginContext on top of a RootRun. Open starts the context, fills the
 * configuration and player models and dispatches OpenOverlaySignal. Step then finds the active
 * step of a given type, the test acts on it, and frames let closed steps disappear. Outcomes are
 * read from the completion callback, the setup model, the stadium's tint and the analytics
 * journal. Localization is static, so it is reset around each test.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using System.Text;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.customizeClub.view;
using com.quorvane.larkspire.mvcs.customizeClub.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.stadium.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.customizeClub;

/// <summary>The club setup wizard in the production login context, over the login's real-time stadium.</summary>
[Collection(RootRunCollection.Name)]
public sealed class CustomizeClubWizardTests : IDisposable
{
    /// <summary>
    /// Gives the two refusal dialogs short texts by which Dialogs can tell them apart.
    /// </summary>
    private const string Texts = "KEY,English\ndialog_body_invalid_player_name,Bad name\ndialog_body_need_accept_dsgvo,Tick both\n";

    private readonly RootRun run = new();
    private readonly List<string> completed = [];
    /// <summary>
    /// Set by Open, which a test has to call before it uses this field.
    /// </summary>
    private LoginContext login = null!;

    public CustomizeClubWizardTests()
    {
        Localization.ResetForTests();
        Localization.LoadCSV(Encoding.UTF8.GetBytes(Texts), false);
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheStepsRunInTheirOrderOverTheTintedStadiumAndTheWizardFinishesOnce()
    {
        Open(displayConsent: true);
        var wizard = Assert.Single(EngineObject.FindObjectsOfType<CustomizeClubView>());
        // Fetched while the wizard is open, because it is dispatched once more after the wizard
        // has closed, to show that the completion callback does not run twice.
        var finishedSignal = wizard.RegisteredContext!.injectionBinder.GetInstance<ClubCustomizationFinishedSignal>();
        // Only direct children that carry a view count as steps; other children of the wizard are
        // passed over.
        var steps = Enumerable.Range(0, wizard.Transform.ChildCount).Select(i => wizard.Transform.GetChild(i).SceneObject).Where(o => o.GetComponent<Larkspire.Injection.View>() is not null).ToList();
        var setup = login.injectionBinder.GetInstance<IClubSetupModel>().Data!;

        // The four steps exist from the start in this order, and only the first is active.
        Assert.Equal(
            [(CustomizeClubTemplate.ColorStepName, true), (CustomizeClubTemplate.PlayerNameStepName, false), (CustomizeClubTemplate.ClubNameStepName, false), (CustomizeClubTemplate.DsgvoStepName, false)],
            steps.Select(step => (step.Name, step.ActiveSelf)));
        Assert.InRange(CustomizeClubTemplate.Tiles.Count, 8, 16);
        // Opening the wizard already applies the first tile to the model and the stadium, before
        // any input.
        Assert.Equal((Tile(0).primaryLogoColor, Tile(0).primaryLogoColor), (setup.primaryLogoColor, Stadium().ColorTint));

        var colours = Step<SetupClubColorStepView>();
        // Moving to the next tile is enough to change the model and the tint; the choice does not
        // wait for Validate.
        colours.Next();
        Assert.Equal((Tile(1).primaryLogoColor, Tile(1).secondaryLogoColor, Tile(1).jersey, Tile(1).clubLogo, Tile(1).primaryLogoColor),
            (setup.primaryLogoColor, setup.secondaryLogoColor, setup.jersey, setup.clubLogo, Stadium().ColorTint));
        colours.Validate();
        Frames(1);

        var player = Step<SetupPlayerNameStepView>();
        // With no name entered yet the step offers no button. The club name step below starts
        // prefilled with "FC " and the manager's name, so its button is there at once.
        Assert.False(player.buttonContainer!.ActiveSelf);
        Assert.Equal(CustomizeClubTemplate.NameLimit, player.input!.CharacterLimit);
        player.SetText("Ann Lee");
        player.Validate();
        Frames(1);

        var club = Step<SetupClubNameStepView>();
        Assert.Equal(("FC Ann Lee", true), (club.Text, club.buttonContainer!.ActiveSelf));
        club.SetText("Harbour FC");
        club.Validate();
        Frames(1);

        var consent = Step<SetupDsgvoView>();
        // Only one of the two boxes is ticked, so the first Validate opens the "Tick both" dialog
        // and completes nothing. The same step accepts once the second box is ticked.
        consent.ageConfirmationCheckbox!.Set(true, true);
        consent.Validate();
        Frames(1);
        Assert.Equal(["Tick both"], Dialogs());
        Assert.Empty(completed);
        consent.privacyPolicyAcceptedCheckbox!.Set(true, true);
        consent.Validate();
        Frames(3);
        finishedSignal.Dispatch(setup);

        // One entry, although the finished signal was dispatched again just before.
        Assert.Equal([$"Harbour FC|Ann Lee|{HtmlColor.ToHtmlRGB(Tile(1).primaryLogoColor)}|{Tile(1).jersey}|{Tile(1).clubLogo}"], completed);
        Assert.Empty(EngineObject.FindObjectsOfType<CustomizeClubView>());
        Assert.True(login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.dsgvoState.accepted);
        Assert.Equal(Tile(1).primaryLogoColor, Stadium().ColorTint);
        // Compared as a whole sequence, so an extra, missing or moved event fails the test.
        Assert.Equal(
        [
            "design login:clubSetup:started=1", "custom loginStep step=clubStep.started",
            // A confirmed step opens the next at once and goes itself at the end of the frame.
            .. Step("SetupClubColorStepMediator", "opened"), .. Step("SetupPlayerNameStepMediator", "opened"),
            .. Step("SetupClubColorStepMediator", "submitted"), .. Step("SetupClubNameStepMediator", "opened"),
            .. Step("SetupPlayerNameStepMediator", "submitted"), .. Step("SetupDsgvoMediator", "opened"),
            .. Step("SetupClubNameStepMediator", "submitted"),
            "design dsgvo:display:accepted=1", "custom loginStep step=dsgvo.accepted",
            "design login:clubSetup:allStepsFinished=1", "custom loginStep step=clubStep.allStepsFinished",
            .. Step("SetupDsgvoMediator", "submitted"),
        ], Analytics());
        // The last step's own shutdown closes the wizard, which takes the step with it at once: nothing fails there.
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void ATileWithoutTwoColoursChangesNothingWhenCentredOrConfirmed()
    {
        Open(displayConsent: false);
        var colours = Step<SetupClubColorStepView>();
        // This id has no second colour, so the tile yields no data. Centring it keeps the first
        // tile's colours, and confirming it leaves the colour step open.
        colours.centerOnChild!.Transform.GetChild(1).SceneObject.GetComponent<ClubSetupColorRenderer>()!.assetId = "1A2B3C";

        colours.Next();
        colours.Validate();
        Frames(1);

        Assert.Equal((Tile(0).primaryLogoColor, Tile(0).primaryLogoColor), (login.injectionBinder.GetInstance<IClubSetupModel>().Data!.primaryLogoColor, Stadium().ColorTint));
        Assert.Same(colours, Step<SetupClubColorStepView>());
        // The search includes inactive objects, since the next step exists but must not have been
        // opened.
        Assert.False(EngineObject.FindObjectOfType<SetupPlayerNameStepView>(true)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheConsentStepSkipsItselfWhereNothingIsToBeAskedAndStillReportsItsOpeningAndSubmission(bool displayConsent, bool accepted, bool hasText)
    {
        // The case with consent switched on and not yet accepted, but with a table that lacks the
        // consent text, so the step has nothing to ask.
        if (!hasText)
        {
            Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,English\nother,x\n"), false);
        }

        Open(displayConsent, accepted);
        // No frames are needed between the steps: Validate opens the next one at once, and Step
        // looks it up by its type while the old one is still there.
        Step<SetupClubColorStepView>().Validate();
        Step<SetupPlayerNameStepView>().SetText("Ann");
        Step<SetupPlayerNameStepView>().Validate();
        Step<SetupClubNameStepView>().Validate();
        // Nobody touches the consent step; it has to submit itself within these frames for the
        // wizard to complete.
        Frames(3);

        Assert.Equal([$"FC Ann|Ann|{HtmlColor.ToHtmlRGB(Tile(0).primaryLogoColor)}|{Tile(0).jersey}|{Tile(0).clubLogo}"], completed);
        Assert.Equal([.. Step("SetupDsgvoMediator", "opened"), .. Step("SetupDsgvoMediator", "submitted")],
            Analytics().Where(entry => entry.Contains("SetupDsgvoMediator", StringComparison.Ordinal)));
        Assert.DoesNotContain("design dsgvo:display:accepted=1", Analytics());
        // Skipping the step must not count as consent, so the player's flag keeps the value it was
        // opened with.
        Assert.Equal(accepted, login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.dsgvoState.accepted);
        Assert.Empty(run.Reports);
    }

    // (manager name, typed club name, validation switched on after typing, outcome)
    [Theory]
    [InlineData("Ann", null, false, "FC Ann button")]
    [InlineData(null, null, false, "FC  button")]
    [InlineData("Ann", "   ", false, "refused")]
    [InlineData("Ann", "", false, "no button, refused")]
    [InlineData("Ann", "Harbour FC!", true, "refused")]
    [InlineData("Ann", "Harbour FC", false, "accepted Harbour FC")]
    public void TheClubNameStepPrefillsFromTheManagerAndRefusesBlankOrChangedNames(string? manager, string? typed, bool validation, string outcome)
    {
        Open(displayConsent: false, setup: new ClubSetupDataVO { playerName = manager });
        Step<SetupClubColorStepView>().Validate();
        // The name step needs some text to let the test pass, even in the case where the manager's
        // name is to be null.
        Step<SetupPlayerNameStepView>().SetText(manager ?? "Someone");
        Step<SetupPlayerNameStepView>().Validate();
        var club = Step<SetupClubNameStepView>();
        // Puts the wanted name, possibly null, back into the model; switching the step off and on
        // then makes it prefill again. A null name gives "FC " with its trailing space, which
        // together with " button" makes the two spaces in "FC  button".
        login.injectionBinder.GetInstance<IClubSetupModel>().Data!.playerName = manager;
        club.SceneObject.SetActive(false);
        club.SceneObject.SetActive(true);
        string result;
        if (typed is null)
        {
            result = club.Text + (club.buttonContainer!.ActiveSelf ? " button" : "");
        }
        else
        {
            club.input!.Value = typed;
            // An empty text hides the button, while three spaces leave it visible and are refused
            // only by Validate.
            club.UpdateButton();
            if (validation)
            {
                // Switched on after typing, so that the field holds a space and an exclamation
                // mark that the rule does not allow. The validated name then differs from the
                // typed one and is refused.
                club.input.Validation = UiInputValidation.Alphanumeric;
            }

            // Read before Validate, because an accepted name closes the step.
            var button = club.buttonContainer!.ActiveSelf;
            club.Validate();
            Frames(3);
            // Accepted means that the wizard completed once. Refused needs exactly one "Bad name"
            // dialog and a step that still exists. Anything else becomes "unclear", which matches
            // no expected outcome and so fails the test.
            result = (button ? "" : "no button, ") + (completed.Count == 1 ? "accepted " + login.injectionBinder.GetInstance<IClubSetupModel>().Data!.clubName
                : Dialogs().SequenceEqual(["Bad name"]) && EngineObject.Exists(club) ? "refused" : "unclear");
        }

        Assert.Equal(outcome, result);
    }

    /// <summary>
    /// The two journal lines that one stage of a step leaves behind. The generic Step below shares
    /// the name but looks up the live view.
    /// </summary>
    private static IEnumerable<string> Step(string mediator, string stage) =>
        [$"design login:clubSetup:{mediator}:{stage}=1", $"custom loginStep step=clubStep.{mediator}.{stage}"];

    // The valued events reach the engine analytics too, as "custom name value=1"; the game analytics' copy is enough.
    private IEnumerable<string> Analytics() => run.Journal.Entries.Where(entry => !entry.EndsWith(" value=1", StringComparison.Ordinal)).Where(entry =>
        entry.Contains("clubSetup", StringComparison.Ordinal) || entry.Contains("clubStep", StringComparison.Ordinal) || entry.Contains("dsgvo", StringComparison.Ordinal));

    /// <summary>
    /// Expected values are read from the template's own tile table, so the tests hold no copy of
    /// its colours.
    /// </summary>
    private static ClubSetupColorVO Tile(int index)
    {
        var (assetId, jersey, logo) = CustomizeClubTemplate.Tiles[index];
        ClubSetupColorRenderer.TryParse(assetId, out var primary, out var secondary);
        return new ClubSetupColorVO { assetId = assetId, jersey = jersey, clubLogo = logo, primaryLogoColor = primary, secondaryLogoColor = secondary };
    }

    /// <summary>
    /// Requires exactly one match, and Single throws otherwise. A step counts only when it is
    /// active and has its mediator, without which nothing would react to it.
    /// </summary>
    private static T Step<T>()
        where T : Larkspire.Injection.View =>
        EngineObject.FindObjectsOfType<T>().Single(step => step.SceneObject.ActiveInHierarchy && step.Mediator is not null);

    /// <summary>
    /// Goes from the stadium view to the stage instance its renderer has created, so it works only
    /// after Open has run its frames.
    /// </summary>
    private static StadiumInsideStage Stadium() =>
        EngineObject.FindObjectOfType<StadiumView>()!.GetComponent<EnvironmentRenderer>()!.Instance!.GetComponent<StadiumInsideStage>()!;

    private static List<string> Dialogs() =>
        EngineObject.FindObjectsOfType<UiModalMessage>().Where(m => m.SceneObject.ActiveInHierarchy).Select(m => m.message!.Text).ToList();

    private void Open(bool displayConsent, bool accepted = false, ClubSetupDataVO? setup = null)
    {
        login = new LoginContext(run.LoginView("login", new JournalAnalytics(run.Journal)));
        // With the binding removed, a login that reports success starts no commands here, and the
        // test alone decides what follows.
        login.commandBinder.Unbind<LoggedInSignal>();
        // The context gets these frames to start up before its models are filled. Configuration
        // and player must both be set before the overlay signal, because the consent step depends
        // on them.
        Frames(5);
        login.injectionBinder.GetInstance<IConfigurationModel>().GameConfiguration = new GameConfigurationVO { displayDSGVOScreen = displayConsent };
        login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = new PlayerVO { dsgvoState = new DSGVOStateVO { accepted = accepted } };
        // The wizard opens for an account the login authenticated, which told the analytics who the player is.
        login.injectionBinder.GetInstance<IAnalyticsService>().SetUserId("player-1");
        login.injectionBinder.GetInstance<OpenOverlaySignal>().Dispatch(new ClubSetupOverlayParameter
        {
            OverlayDataVO = setup ?? new ClubSetupDataVO(),
            ClubSetupCompleted = data => completed.Add($"{data.clubName}|{data.playerName}|{HtmlColor.ToHtmlRGB(data.primaryLogoColor!.Value)}|{data.jersey}|{data.clubLogo}"),
        });
        // Lets the wizard open and its first step receive its mediator, which Step insists on.
        Frames(5);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Engine.Step();
        }
    }
}
