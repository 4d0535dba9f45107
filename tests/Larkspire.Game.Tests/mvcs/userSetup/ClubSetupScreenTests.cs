/*
 * Runs the club setup screen on a headless engine, so that delays, list centring and key presses
 * happen over simulated time. A test first prepares the shared club and inventory, then calls
 * Open, which registers and instantiates the template, wires the back link and the screen's
 * mediator by hand and steps once. After that the test advances the engine and reads the view, the
 * preview stage or the list of back requests. Preparing comes before Open because the mediator is
 * registered there with the club and inventory as they stand.
 */
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.mvcs.userSetup.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.userSetup;

/// <summary>The screen running frame by frame: locked presets, the centring, the preview player and the way back.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ClubSetupScreenTests : LocalizationFixture
{
    /// <summary>
    /// The same id owns the inventory items and identifies the player given to the mediator, so the
    /// items put in by a test count as this player's own.
    /// </summary>
    private static readonly ObjectId Me = ObjectId.FromString("5c6d0a0000000000000000aa")!;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InventoryModel inventory = new();
    private readonly ClubVO club = new() { name = "Harbour FC", city = "Harbour", nameHistory = ["Harbour FC"] };
    private readonly List<string> back = [];
    /// <summary>
    /// Set by Open, and null until then, so a test may use it only after that call.
    /// </summary>
    private ClubSetupView view = null!;

    public ClubSetupScreenTests()
    {
        LoadTable("KEY,English\nscreen_editclub_button_submit,Save\n");
        // The stage manager is registered before a screen is opened, since the screen shows its
        // preview player on a 3D stage.
        RenderingSceneObjects.AddStageManager(new SceneObject("Root"), 24, 8);
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Presets 0 to 11 are open to everyone, while 12 and 13 each need their own item. Holding item
    /// 12 therefore shows preset 12 and leaves 13 hidden.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { false, false })]
    [InlineData(new[] { 12 }, new[] { true, false })]
    [InlineData(new[] { 12, 13 }, new[] { true, true })]
    public void ALockedPresetShowsOnlyForAPlayerHoldingItsItemAndTheOpenOnesAlways(int[] held, bool[] shown)
    {
        foreach (var index in held)
        {
            inventory.Hold(Me, new InventoryItemVO { id = ObjectId.FromString(CreateClubTemplate.LockedPresets[index]) });
        }

        Open(provisional: true);

        // Passing true includes inactive objects. Without it the hidden presets would drop out,
        // and both the count and the positions after Skip(12) would be wrong.
        var presets = view.colorChoser!.SceneObject.GetComponentsInChildren<UIClubSetup>(true);
        Assert.Equal(CreateClubTemplate.Presets.Count, presets.Count());
        Assert.All(presets.Take(12), preset => Assert.True(preset.SceneObject.ActiveSelf));
        Assert.Equal(shown, presets.Skip(12).Select(preset => preset.SceneObject.ActiveSelf));
    }

    [Fact]
    public void EditModeCentresTheClubsPresetAfterTheDelayAndTheCentredPresetDressesThePreviewPlayer()
    {
        // Only the two colours are copied to the club. The jersey and logo checked at the end must
        // therefore come from the preset that those colours matched.
        var (primary, secondary, logo, jersey, _) = CreateClubTemplate.Presets[3];
        club.primaryLogoColor = primary;
        club.secondaryLogoColor = secondary;
        Open(provisional: false);

        // At 0.2 seconds the delay has not run out and the jersey is still a different one.
        // Another 0.3 seconds brings the total to 0.5, by which time the preset must be centred.
        engine.RunFor(0.2f);
        var early = view.JerseyName;
        engine.RunFor(0.3f);

        Assert.NotEqual(jersey, early);
        // A match has been found, so the list must no longer fall back on its default selection.
        Assert.False(view.defaultClubColorSelection!.ShallStillBeChanged);
        Assert.Equal((primary, secondary, jersey), (view.PrimaryColor, view.SecondaryColor, view.JerseyName));
        // The view gives the logo as atlas name, slash and sprite name, while the preview player's
        // club below holds the bare sprite name.
        Assert.Equal(ClubLogoAtlas.Name + "/" + logo, view.LogoName);
        var player = view._avatar3DStage!.GetFieldPlayer(0).Data!;
        // The stage must show the very object the view holds, not a copy, so that a change to the
        // one is seen on the other.
        Assert.Same(view.tempFiedlPlayer, player);
        Assert.Equal((26, 667310983, jersey, logo), (player.age, player.randomSeed, player.club!.jerseyName, player.club.logoName));
        Assert.Equal(("vanity_star_5", InventoryItemType.vanityLook), (player.look!.item!.asset, player.look.item.type));
        Assert.Same(view._avatar3DStage.Camera, view.Avatar3DRenderer!.TargetCamera);
    }

    [Fact]
    public void AClubInColoursNoPresetHasLetsTheListCentreOnItsDefault()
    {
        // No preset has these near-black colours, so the search for the club's own preset finds
        // nothing.
        club.primaryLogoColor = new Color(0.01f, 0.02f, 0.03f);
        club.secondaryLogoColor = new Color(0.04f, 0.05f, 0.06f);
        Open(provisional: false);
        // The list is first moved to another preset. Ending on the default jersey then proves that
        // the list centred itself again and did not just stay where it was.
        view.colorChoser!.CenterOn(view.colorChoser.SceneObject.Transform.GetChild(5));

        engine.RunFor(0.6f);

        Assert.True(view.defaultClubColorSelection!.ShallStillBeChanged);
        Assert.Equal(CreateClubTemplate.Presets[CreateClubTemplate.DefaultPreset].Jersey, view.JerseyName);
    }

    /// <summary>
    /// Both conditions are needed: a provisional club has no way back even with a name, and an
    /// existing club has none while its name is empty.
    /// </summary>
    [Theory]
    [InlineData(true, "Harbour FC", false)]
    [InlineData(false, "", false)]
    [InlineData(false, "Harbour FC", true)]
    public void OnlyANamedClubInEditModeOffersTheWayBackAndEscapeTakesItOnceByForce(bool provisional, string name, bool offered)
    {
        club.name = name;
        Open(provisional);

        // The key is down for one step and up for the next, followed by a GUI pass, so that
        // handlers reading input in either place get their turn.
        engine.PressKey(KeyCode.Escape);
        engine.Step();
        engine.ReleaseKey(KeyCode.Escape);
        engine.Step();
        engine.RunGuiPass();
        engine.Step();

        Assert.Equal(offered, view.backButton!.ActiveSelf);
        // The link's own plain back may go out too: the stack refuses it on this blocking screen.
        Assert.Equal(offered ? 1 : 0, back.Count(request => request == "back!"));
        // Escape must not quit the game in any of the cases, including those where no way back is
        // offered.
        Assert.DoesNotContain("quit", back);
    }

    private void Open(bool provisional)
    {
        // The flag decides between create and edit mode, so it is set before the mediator
        // registers.
        club.isMockClub = provisional;
        // As the screen stack opens it: a copy of the registered template.
        CreateClubTemplate.Register(UiStyleAtlas.Build(), ClubLogoAtlas.Build);
        var screen = UiTemplates.Instantiate(ValidateClubNameCommand.CREATE_CLUB_PREFAB)!;
        view = screen.GetComponent<ClubSetupView>()!;
        // The back link has a mediator of its own. It is wired to record its requests, with
        // "back!" for a forced one and "back" for a plain one, and registered before the screen's
        // mediator.
        var link = view.backLink!.SceneObject.AddComponent<BackLinkMediator>();
        link.view = view.backLink;
        link.switchMenuBackSignal = new SwitchMenuBackSignal();
        link.switchMenuBackSignal.AddListener(force => back.Add(force ? "back!" : "back"));
        link.quitGameSignal = new QuitGameSignal();
        link.quitGameSignal.AddListener(() => back.Add("quit"));
        link.tutorialModel = new TutorialModel();
        link.OnRegister();
        var mediator = screen.AddComponent<ClubSetupMediator>();
        mediator.View = view;
        mediator.PlayerModel = new PlayerModel { updateSignal = new PlayerUpdatedSignal(), MyPlayer = new PlayerVO { id = Me, displayName = "Ann Lee" } };
        mediator.ClubModel = new ClubModel { MyClub = club };
        mediator.InventoryModel = inventory;
        mediator.AnalyticsService = new RecordingAnalytics();
        // These signals have no listeners here, so a request sent through them has no effect on
        // the test.
        mediator.CreateClubSignal = new CreateClubSignal();
        mediator.ChangeClubSignal = new EditClubSignal();
        mediator.PlayerUpdatedSignal = new PlayerUpdatedSignal();
        mediator.ClubChangedSignal = new ClubChangedSignal();
        mediator.switchMenuBackAsFarAsPossibleSignal = new SwitchMenuBackAsFarAsPossibleSignal();
        mediator.NamePlayerSignal = new NamePlayerSignal();
        mediator.OnRegister();
        // One step lets the new components start before a test reads them or moves the list.
        engine.Step();
    }
}
