/*
 * Tests how the club setup mediator turns a submit in the view into signals. The constructor
 * builds the real screen template, adds the mediator and fills its dependencies by hand, with
 * listeners that write create, edit and naming requests into one list. Each test sets the club's
 * provisional flag, calls OnRegister, fills in the names and submits through the view. The list
 * then shows what was sent and in which order.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.userSetup;

[Collection(nameof(LocalizationFixture))]
public sealed class ClubSetupMediatorTests : LocalizationFixture
{
    /// <summary>
    /// As a field initialiser the engine exists before the constructor body builds scene objects
    /// from the template.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubSetupView view;
    private readonly ClubSetupMediator mediator;
    private readonly ClubVO club = new() { name = "Harbour FC", city = "Harbour", nameHistory = ["Harbour FC"] };
    private readonly ClubSetupFailedSignal failed = new();
    private readonly List<string> sent = [];

    public ClubSetupMediatorTests()
    {
        // The table holds only the message for an empty name, the one text the refusal cases are
        // concerned with.
        LoadTable("KEY,English\nname_cannot_be_empty,Please enter a name.\n");
        view = CreateClubTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build()).GetComponent<ClubSetupView>()!;
        var create = new CreateClubSignal();
        create.AddListener(request => sent.Add($"create {request.clubName}"));
        var edit = new EditClubSignal();
        edit.AddListener(request => sent.Add($"edit {request.clubName}"));
        var name = new NamePlayerSignal();
        name.AddListener(manager => sent.Add($"name {manager}"));
        mediator = view.SceneObject.AddComponent<ClubSetupMediator>();
        mediator.View = view;
        mediator.PlayerModel = new PlayerModel { updateSignal = new PlayerUpdatedSignal(), MyPlayer = new PlayerVO { displayName = "Ann Lee" } };
        mediator.ClubModel = new ClubModel { MyClub = club };
        mediator.AnalyticsService = new RecordingAnalytics();
        mediator.CreateClubSignal = create;
        mediator.ChangeClubSignal = edit;
        mediator.PlayerUpdatedSignal = new PlayerUpdatedSignal();
        mediator.ClubChangedSignal = new ClubChangedSignal();
        mediator.switchMenuBackAsFarAsPossibleSignal = new SwitchMenuBackAsFarAsPossibleSignal();
        mediator.NamePlayerSignal = name;
        // The test keeps this signal in a field so that it can play the part of a failed creation
        // by dispatching it.
        mediator.ClubSetupFailedSignal = failed;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// One blank name is enough to refuse the submit: first the club name is blank, then the
    /// manager's. The third case has both blank in edit mode.
    /// </summary>
    [Theory]
    [InlineData(true, "   ", "Ann Lee")]
    [InlineData(true, "Larks", "  ")]
    [InlineData(false, "   ", "")]
    public void NamesOfOnlySpacesAreRefusedInBothModesAndNothingIsSent(bool provisional, string clubName, string manager)
    {
        // The flag is set before OnRegister, and the mediator must then report the matching mode
        // through IsNewClub.
        club.isMockClub = provisional;
        mediator.OnRegister();
        view.SetNames(clubName, manager);

        view.OnSubmitAll();

        Assert.Equal(provisional, mediator.IsNewClub);
        Assert.Empty(sent);
    }

    [Fact]
    public void ARefusedCreationStopsTheSpinnerAndSwitchesTheTouchAreasOnSoThatThePlayerCanSubmitAgain()
    {
        club.isMockClub = true;
        mediator.OnRegister();
        // The spaces around both names are there to be trimmed: the requests carry "Larks" and
        // "Ann Lee".
        view.SetNames(" Larks ", " Ann Lee ");

        view.OnSubmitAll();
        // Both states are copied into tuples at once, because the second submit changes the
        // spinner and the touch areas again.
        var waiting = (view.spinner!.SceneObject.ActiveSelf, view.buttonBackground!.Enabled);
        failed.Dispatch();
        var givenBack = (view.spinner.SceneObject.ActiveSelf, view.buttonBackground.Enabled);
        // No answer ever came for the first request, so this submit goes through only because the
        // failure signal ended the waiting state.
        view.OnSubmitAll();

        Assert.Equal((true, false), waiting);
        Assert.Equal((false, true), givenBack);
        // Each submit sends the club first and the manager's name second, so two submits give two
        // identical pairs.
        Assert.Equal(["create Larks", "name Ann Lee", "create Larks", "name Ann Lee"], sent);
    }
}
