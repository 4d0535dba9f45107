/*
 * Checks the two 3D avatars shown before kick-off and the text page shown after the match. View()
 * builds a PressConference3DPlayerView with its templates, renderers and labels, and Snapshot()
 * wraps player lists around the shared match. SetSnapshot then builds or drops the avatar stages,
 * and OnNotify sets their animators going. Kick-off is judged against the static GameTimer, so the
 * class joins the GameTimerTests collection, whose tests do not run in parallel, and resets the
 * clock before and after each test.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The press-conference players before kick-off and the press statement after the match.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PressConferenceTests : IDisposable
{
    private const long Start = 1_800_000_000_000;

    private readonly StageRig rig = new();
    private readonly MatchVO match = new() { id = "7f0000000000000000000001", startTime = Start };

    public PressConferenceTests()
    {
        GameTimer.ResetForTests();
        // The reset comes first to clear a clock left by another test; the time is then placed
        // 30,000 before kick-off, while avatars may still be built.
        GameTimer.ServerTime = Start - 30_000;
    }

    public void Dispose()
    {
        // The timer is static and outlives this instance, so it is reset here for the tests that
        // follow.
        GameTimer.ResetForTests();
        rig.Dispose();
    }

    [Fact]
    public void EachSideShowsItsStrongestPlayerStandingStillAndASideWithoutPlayersGetsNoAvatar()
    {
        var view = View();

        // Two home players tie at 73.6 and the first one wins: its morale 55.5 reads "56", where
        // the other would give "10". The empty guest list leaves that side without a stage.
        view.SetSnapshot(Snapshot([Player(61.4f, 80f), Player(73.6f, 55.5f), Player(73.6f, 10f)], []), null);

        Assert.NotNull(view._avatar3DStageHome);
        Assert.Null(view._avatar3DStageGuest);
        Assert.Same(view._avatar3DStageHome, view.Avatar3DRendererHome!.Stage);
        Assert.Equal(("74", "56"), (view.homeFPStrength!.Text, view.homeFPMoral!.Text));
        // The animator stays disabled after SetSnapshot; starting it is left to OnNotify.
        Assert.False(PressConference3DPlayerView.AvatarAnimator(view._avatar3DStageHome)!.Enabled);
    }

    [Fact]
    public void AStrongerPlayerArrivingLaterDoesNotRebuildTheStandingAvatar()
    {
        var view = View();
        view.SetSnapshot(Snapshot([Player(60f, 50f)], [Player(40f, 50f)]), null);
        var stage = view._avatar3DStageHome;

        view.SetSnapshot(Snapshot([Player(90f, 99f)], [Player(40f, 50f)]), null);

        Assert.Same(stage, view._avatar3DStageHome);
        // The data follows the new snapshot to 90, but stage and labels keep describing the player
        // of 60 for whom the avatar was built.
        Assert.Equal(90f, view._dataHome!.strength);
        Assert.Equal(("60", "50"), (view.homeFPStrength!.Text, view.homeFPMoral!.Text));
    }

    [Fact]
    public void CentringThePageStartsBothIdlesOutOfStep()
    {
        var view = View();
        view.SetSnapshot(Snapshot([Player(60f, 50f)], [Player(40f, 50f)]), null);

        view.OnNotify();

        var home = PressConference3DPlayerView.AvatarAnimator(view._avatar3DStageHome)!;
        var guest = PressConference3DPlayerView.AvatarAnimator(view._avatar3DStageGuest)!;
        Assert.True(home.Enabled && guest.Enabled);
        Assert.InRange(home.Speed, 0.9f, 1.1f);
        // The speeds lie 0.2 apart around 1, and either side may be the faster: home at 1.1 goes
        // with guest at 0.9, and home at 0.9 with guest at 1.1.
        Assert.Equal(0.2f, Math.Abs(home.Speed - guest.Speed), 4);
        Assert.Equal(home.Speed >= 1f, guest.Speed < home.Speed);
    }

    [Fact]
    public void AtKickOffBothStagesGoAndAreNotBuiltAgain()
    {
        var view = View();
        view.SetSnapshot(Snapshot([Player(60f, 50f)], [Player(40f, 50f)]), null);
        // Keeps its own references, because the view's fields are null by the time the stages are
        // checked for destruction.
        var stages = new[] { view._avatar3DStageHome!, view._avatar3DStageGuest! };
        match.isStarted = true;
        GameTimer.ServerTime = Start + 1_000;

        view.SetSnapshot(Snapshot([Player(60f, 50f)], [Player(40f, 50f)]), null);
        // Runs one engine frame after the snapshot that drops the stages, before their existence
        // is checked.
        rig.Engine.Step(0f);
        // Much stronger players arrive after kick-off, and even they must not bring a stage back.
        view.SetSnapshot(Snapshot([Player(99f, 50f)], [Player(99f, 50f)]), null);

        Assert.Null(view._avatar3DStageHome);
        Assert.Null(view._avatar3DStageGuest);
        Assert.All(stages, stage => Assert.False(EngineObject.Exists(stage)));
    }

    // (statement, headline, body)
    [Theory]
    [InlineData(true, "Won it", "We earned it.")]
    [InlineData(false, "", "")]
    public void TheStatementPageShowsTheTextsOrNothing(bool given, string headline, string body)
    {
        var view = new SceneObject("statement").AddComponent<LiveMatchPressStatementView>();
        view.head = new SceneObject("head").AddComponent<UiLabel>();
        view.container = new SceneObject("body").AddComponent<UiLabel>();
        // Old text is put in first, so the null row shows that the headline is cleared and not
        // just left empty.
        view.head.Text = "old";

        view.FillUI(given ? new PressStatementLoca { headline = "Won it", body = "We earned it." } : null);

        Assert.Equal((headline, body), (view.head.Text, view.container.Text));
    }

    private PressConference3DPlayerView View()
    {
        var view = new SceneObject("press").AddComponent<PressConference3DPlayerView>();
        view.stageTemplateHome = rig.Template("Home", controller: StageRig.Controller());
        view.stageTemplateGuest = rig.Template("Guest", controller: StageRig.Controller());
        view.Avatar3DRendererHome = new SceneObject("homeRenderer").AddComponent<com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.FieldPlayer3DRenderer>();
        view.Avatar3DRendererGuest = new SceneObject("guestRenderer").AddComponent<com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.FieldPlayer3DRenderer>();
        view.homeFPStrength = new SceneObject("homeStrength").AddComponent<UiLabel>();
        view.homeFPMoral = new SceneObject("homeMoral").AddComponent<UiLabel>();
        view.guestFPStrength = new SceneObject("guestStrength").AddComponent<UiLabel>();
        view.guestFPMoral = new SceneObject("guestMoral").AddComponent<UiLabel>();
        return view;
    }

    /// <summary>
    /// Every snapshot carries the shared match field, so setting isStarted on it reaches the
    /// snapshots as well.
    /// </summary>
    private MatchSnapshotVO Snapshot(List<FieldPlayerVO> home, List<FieldPlayerVO> guest) => new()
    {
        id = match.id, match = match,
        clubHome = new MatchSnapshotClubVO { fieldPlayers = home }, clubGuest = new MatchSnapshotClubVO { fieldPlayers = guest },
    };

    /// <summary>
    /// A Guid in "N" format has 32 hex digits; the first 24 give an id as long as the fixed ones
    /// here, and different for each player.
    /// </summary>
    private static FieldPlayerVO Player(float strength, float moral) => new() { id = Guid.NewGuid().ToString("N")[..24], strength = strength, moral = moral };
}
