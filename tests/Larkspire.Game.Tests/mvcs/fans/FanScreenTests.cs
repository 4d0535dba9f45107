/*
 * Builds the fans view and its mediator by hand in a headless scene and checks what they show and
 * share. Open wires labels, bars, models and signals together and registers the mediator, which
 * renders the current fan record. From there a case sets the view's data, sends an update through
 * the shared signal or fires the invite signal. Results are read from label parameters, bar
 * targets, the recorded share calls and the list of analytics events.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.fans.model.impl;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.fans.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Device;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fans;

/// <summary>The fans screen's texts and bars, its updates, and the invite link it shares.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FanScreenTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly FanModel fans = new();
    private readonly ScriptedShareSheet sheet = new();
    private readonly List<string> events = [];
    private readonly FanBonusUpdatedSignal updated = new();

    /// <summary>
    /// Localization is static state shared with other tests, so it is reset before and after each
    /// case, and the class joins the collection that guards it.
    /// </summary>
    public FanScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        Localization.ResetForTests();
        scene.Dispose();
    }

    /// <summary>
    /// The rows fix the scales. A match bonus of 0.06 fills half and 0.12 the whole bar, so its
    /// maximum is 0.12. A budget bonus of 0.15 gives 1 and 0.3 gives 2, so that bar is not clamped.
    /// Morale runs from -0.02 to 0.02: 0.01 gives (0.01 + 0.02) / 0.04 = 0.75, and 0.05 is clamped
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 0.5f, 0.15f, 1f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0.3f, 2f, 0.05f, 1f)]
    [InlineData(0.12f, 1f, 0.075f, 0.5f, -0.05f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0.01f, 0.75f)]
    public void EachBonusFillsItsBarAgainstItsMaximumAndMoraleIsClamped(float matchBonus, float clubBar, float budgetBonus, float memberBar, float morale, float moraleBar)
    {
        var view = Open();

        view.Data = new FanBonusVO { matchBonus = matchBonus, budgetBonus = budgetBonus, fanMorale = new FanMorale { bonus = morale } };

        // The label takes a percentage, so 0.06 must arrive as 6; the four decimals of tolerance
        // absorb float rounding.
        Assert.Equal(matchBonus * 100f, (float)view.activeFanClubBonus!.parameters![0]!, 4);
        Assert.Equal(clubBar, Target(view.activeFanClubBar), 4);
        Assert.Equal(memberBar, Target(view.memberBar), 4);
        Assert.Equal(moraleBar, Target(view.moraleBar), 4);
    }

    [Fact]
    public void TheDefaultRecordShowsNothingYetAndTheOkMoodWithGoal14AndAnUpdateRendersAgain()
    {
        var view = Open();

        Assert.Equal([0], view.activeFanClubLabel!.parameters!);
        Assert.Equal([0], view.memberLabel!.parameters!);
        Assert.True(view.activeFanClubLabel.useUpperCase);
        Assert.Equal([Localization.Get("fan_morale_status_ok"), "14"], view.moraleStatusLabel!.parameters!);
        // A morale bonus of 0 lies in the middle of its range, hence 0.5 and not an empty bar.
        Assert.Equal((0f, 0f, 0.5f), (Target(view.activeFanClubBar), Target(view.memberBar), Target(view.moraleBar)));

        // Goes through the signal and not through view.Data, so it also proves that the mediator
        // listens after OnRegister.
        updated.Dispatch(new FanBonusVO { memberCount = 42, activeFirstLeagueFanClubCount = 3, fanMorale = new FanMorale { morale = FanMoraleLevel.VERY_GOOD, placementGoal = 3 } });

        Assert.Equal([3], view.activeFanClubLabel.parameters!);
        Assert.Equal([42], view.memberLabel.parameters!);
        Assert.Equal([Localization.Get("fan_morale_status_very_good"), "3"], view.moraleStatusLabel.parameters!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConfirmedInviteSharesTheOwnLinkAndIsCountedAlsoWhenItFails(bool fails)
    {
        var view = Open();
        sheet.Fails = fails;
        using var log = new LogCapture();

        view.inviteSignal.Dispatch();

        // The link is the configured share link followed by the player's own id as clickid and the
        // two fixed campaign values.
        Assert.Equal("https://larkspire.example/fans?clickid=85a1b2c3d4e5f60718293a42&c=fennmoor_fan_link_campaignid&pid=fennmoor_fan_link", Assert.Single(sheet.Shared).Text);
        Assert.Equal((true, FanMediator.ShareTitle), (sheet.Shared[0].Dialog, sheet.Shared[0].Title));
        // The event is expected in both rows, so a failed share counts as an invite too; only the
        // error log tells the two apart.
        Assert.Equal([FanMediator.ShareEvent + " 1"], events);
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.Contains("Cannot share the fan link", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reads the value the bar is moving towards, so no frames have to pass before the check.
    /// </summary>
    private static float Target(UiProgressBar? bar) => bar!.GetComponent<LerpProgressBar>()!.targetValue;

    /// <summary>
    /// The view's labels and bars and the mediator's dependencies must be set before OnRegister,
    /// which already renders the record. The mediator is given the same fans, updated and sheet
    /// objects the tests hold.
    /// </summary>
    private FanView Open()
    {
        var root = UiScene.Child(scene.Root.SceneObject, "Fans");
        var view = root.AddComponent<FanView>();
        UIExtendedLocalize Text(string name, string key)
        {
            var localize = UiScene.Child(root, name).AddComponent<UiLabel>().SceneObject.AddComponent<UIExtendedLocalize>();
            localize.Key = key;
            return localize;
        }

        view.activeFanClubLabel = Text("Clubs", "fans_active_fan_clubs");
        view.activeFanClubBonus = Text("ClubBonus", "fans_bonus_percent");
        view.memberLabel = Text("Members", "fans_members");
        view.memberBonus = Text("MemberBonus", "fans_bonus_percent");
        view.moraleStatusLabel = Text("Morale", "fans_morale");
        view.activeFanClubBar = UiScene.Child(root, "ClubBar").AddComponent<UiProgressBar>();
        view.memberBar = UiScene.Child(root, "MemberBar").AddComponent<UiProgressBar>();
        view.moraleBar = UiScene.Child(root, "MoraleBar").AddComponent<UiProgressBar>();
        var configuration = new ConfigurationModel { GameConfiguration = new GameConfigurationVO { shareLink = "https://larkspire.example/fans" } };
        var players = new PlayerModel { MyPlayer = new PlayerVO { id = "85a1b2c3d4e5f60718293a42" } };
        var analytics = new TrackGameAnalyticsDesignEventSignal();
        // Each event is stored as name and value with a blank between, such as the share event
        // followed by 1.
        analytics.AddListener((name, value) => events.Add($"{name} {value}"));
        var mediator = root.AddComponent<FanMediator>();
        mediator.view = view;
        mediator.fanModel = fans;
        mediator.configurationModel = configuration;
        mediator.playerModel = players;
        mediator.fanBonusUpdatedSignal = updated;
        mediator.TrackGameAnalyticsDesignEventSignal = analytics;
        mediator.shareSheet = sheet;
        mediator.OnRegister();
        return view;
    }

    private sealed class ScriptedShareSheet : IShareSheet
    {
        public bool Fails { get; set; }

        public List<(string Text, bool Dialog, string Title)> Shared { get; } = [];

        /// <summary>
        /// Records first and throws afterwards, so a failing share can still be inspected.
        /// </summary>
        public void Share(string text, bool showDialog, string title)
        {
            Shared.Add((text, showDialog, title));
            if (Fails)
            {
                throw new ShareFailedException("scripted");
            }
        }
    }
}
