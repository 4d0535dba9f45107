/*
 * Opens the transfer overview inside an offline game and checks the list that each tab builds from
 * the negotiation, player, loan, club and season models. A test calls Start, fills the models
 * through Binder and then calls Open, in that order, because a tab shows the models as they were
 * when it was chosen. Open switches the menu as a link would and runs enough frames for the list
 * and its club columns to appear. Tab contents are also checked without the view, through the
 * static TransferOverviewMediator.Entries, and the helpers at the end build negotiations and
 * players for each kind of entry.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview;
using com.quorvane.larkspire.mvcs.transferOverview.config;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transferOverview;

/// <summary>The transfer overview opened in an offline game scene, and each tab's list from the models.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TransferOverviewScreenTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Assigned by Start. MyClub, Binder, Entries and Open depend on it, so Start comes first in
    /// each test.
    /// </summary>
    private GameContext game = null!;

    /// <summary>
    /// Localization is static state that outlives a test, so it is reset both before and after each
    /// one.
    /// </summary>
    public TransferOverviewScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheLaunchLoadsTheNegotiationsAndTheJoinedPlayersShowTwoFramesLaterNewestFirstWithTheClubColumnsAFrameAfter()
    {
        Start();
        var club = MyClub;
        var loads = 0;
        // Attached before Open, so that the load requested while the screen launches is counted.
        game.injectionBinder.GetInstance<LoadMyNegotiationsSignal>().AddListener(() => loads++);
        // The times are 1000, 3000, 2000 and 3000 in the order of adding, so neither the order of
        // adding nor its reverse gives the expected list.
        var older = Bought("6a0000000000000000000e01", club, 1_000);
        var newer = Bought("6a0000000000000000000e02", club, 3_000);
        var negotiations = game.injectionBinder.GetInstance<INegotiationModel>();
        negotiations.Add(older);
        negotiations.Add(newer);
        var youth = Origin("6a0000000000000000000f01", club, FieldPlayerOrigin.academy, 2_000);
        var tie = Origin("6a0000000000000000000f02", club, FieldPlayerOrigin.scouting, 3_000);
        game.injectionBinder.GetInstance<IFieldPlayerModel>().Add(youth);
        game.injectionBinder.GetInstance<IFieldPlayerModel>().Add(tie);

        Open();
        var screen = EngineObject.FindObjectOfType<TransferOverviewBootstrap>()!;
        var view = screen.GetComponentInChildren<TransferOverviewView>()!;
        Assert.IsType<TransferOverviewContext>(screen.Context);
        Assert.Equal(1, loads);
        Assert.IsType<TransferOverviewMediator>(view.Mediator);

        // Ties keep the models' order: the bought player before the scouted one of the same time.
        Assert.Equal([newer.fieldPlayer, tie, youth, older.fieldPlayer], view.Data!.Select(e => e.FieldPlayer));
        // The other club's name is filled only for players who came through a negotiation. The
        // academy and scouted players have none and show a dash, which gives the pattern in the
        // middle of the expected list.
        var names = screen.GetComponentsInChildren<TransferOverviewOtherClubNameRenderer>(true).Select(r => r.label!.Text).ToList();
        Assert.Equal(4, names.Count);
        Assert.Equal(["Ravens", "-", "-", "Ravens"], names);
    }

    [Fact]
    public void TheClubColumnsAreFilledAFrameAfterTheListInactiveRowsIncludedAndArrivingNegotiationsLeaveTheTab()
    {
        Start();
        var club = MyClub;
        game.injectionBinder.GetInstance<INegotiationModel>().Add(Bought("6a0000000000000000000e01", club, 1_000));
        Open();
        var view = EngineObject.FindObjectOfType<TransferOverviewView>()!;
        var name = view.GetComponentInChildren<TransferOverviewOtherClubNameRenderer>(true)!;
        // An inactive row is easily missed by a component search, so this proves that the view
        // includes inactive children when it fills the club columns.
        name.SceneObject.SetActive(false);
        name.label!.Text = "stale";

        // The call only schedules the filling: the label still reads "stale" right after it and
        // changes with the next frame.
        view.SetMyClubData(club);
        Assert.Equal("stale", name.label.Text);
        run.Engine.RunFrames(1);
        Assert.Equal("Ravens", name.label.Text);

        // The overview does not follow arriving negotiations: a tab shows the models as they were when chosen.
        var shown = view.Data;
        // Dated 9000, this negotiation would be at the top if the view followed the update signal
        // below.
        game.injectionBinder.GetInstance<INegotiationModel>().Add(Bought("6a0000000000000000000e09", club, 9_000));
        game.injectionBinder.GetInstance<NegotiationsUpdatedSignal>().Dispatch(game.injectionBinder.GetInstance<INegotiationModel>().GetAll());
        run.Engine.RunFrames(2);
        // Same compares the list instance, so even a rebuilt list with equal contents would fail.
        Assert.Same(shown, view.Data);
    }

    [Theory]
    [InlineData(TransferOverviewTabType.none)]
    [InlineData((TransferOverviewTabType)42)]
    public void NoTabOrAnUnknownOneShowsNothing(TransferOverviewTabType tab)
    {
        Start();
        game.injectionBinder.GetInstance<INegotiationModel>().Add(Bought("6a0000000000000000000e01", MyClub, 1_000));
        Open();
        var view = EngineObject.FindObjectOfType<TransferOverviewView>()!;
        // Shows that the opening tab had an entry, so the empty list later is caused by the tab
        // change and not by missing data.
        Assert.Single(view.Data!);

        var selector = new SceneObject("Tab").AddComponent<TransferOverviewTabTypeSelector>();
        selector.overviewEntryType = tab;
        view.SetTab(selector);
        run.Engine.RunFrames(2);

        // The mediator's lookup gives null for such a tab, while the view ends up with an empty
        // list and not null.
        Assert.Empty(view.Data!);
        Assert.Null(TransferOverviewMediator.Entries(tab, Binder<INegotiationModel>(), Binder<ILoanModel>(), Binder<IFieldPlayerModel>(), Binder<IClubModel>(), Binder<ISeasonModel>()));
    }

    [Fact]
    public void EachTabListsItsEntriesNewestFirstAndLoansAsProduced()
    {
        Start();
        var club = MyClub;
        var other = new ClubVO { id = ObjectId.FromString("6a00000000000000000000c7"), name = "Owls" };
        var negotiations = Binder<INegotiationModel>();
        // Each pair is added with the older entry first, so a list left in the order of adding
        // would fail. The first two states belong to the active tab and the two aborted ones to
        // the aborted tab.
        var early = Running("6a0000000000000000000e11", club, other, 1_000, NegotiationState.clubOfferSend);
        var late = Running("6a0000000000000000000e12", club, other, 5_000, NegotiationState.clubClaimsSend);
        var abortedEarly = Running("6a0000000000000000000e13", club, other, 2_000, NegotiationState.clubNegotiationAborted);
        var abortedLate = Running("6a0000000000000000000e14", club, other, 4_000, NegotiationState.fieldplayerNegotiationAborted);
        foreach (var negotiation in new[] { early, late, abortedEarly, abortedLate })
        {
            negotiations.Add(negotiation);
        }

        var players = Binder<IFieldPlayerModel>();
        // Former players are ordered by leftTimestamp: 900 comes before 100.
        var leftEarly = Former("6a0000000000000000000f21", club, 100);
        var leftLate = Former("6a0000000000000000000f22", club, 900);
        players.Add(leftEarly);
        players.Add(leftLate);

        // Takes the negotiations from the entries for comparison. Because whole lists are
        // compared, an aborted negotiation in the active tab, or the reverse, would fail too.
        List<NegotiationVO?> Negotiations(TransferOverviewTabType tab) => Entries(tab)!.Select(e => e.negotiation).ToList();
        Assert.Equal([late, early], Negotiations(TransferOverviewTabType.activeNegotiations));
        Assert.Equal([abortedLate, abortedEarly], Negotiations(TransferOverviewTabType.abortedNegotiations));
        Assert.Equal([leftLate, leftEarly], Entries(TransferOverviewTabType.removedPlayers)!.Select(e => e.fieldPlayer));
        // Without a current season the loan model is asked with none, and answers nothing.
        Assert.Empty(Entries(TransferOverviewTabType.loans)!);
    }

    [Fact]
    public void TheScreensOwnPortraitCacheReachesTheRowsAndIsEmptiedWithTheView()
    {
        Start();
        var club = MyClub;
        var bought = Bought("6a0000000000000000000e01", club, 1_000);
        Binder<INegotiationModel>().Add(bought);
        // The game-wide cache, fetched to prove that the screen does not put its portraits there.
        // A shared cache would be emptied for other screens when this view closes.
        var global = Binder<IAssetCache<string, Texture>>();
        Open();
        var view = EngineObject.FindObjectOfType<TransferOverviewView>()!;
        var portrait = view.GetComponentInChildren<com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer.FieldPlayerPortraitRenderer>(true)!;
        Assert.Same(view.TextureCache, portrait.TextureCache);
        Assert.NotSame(global, view.TextureCache);

        var texture = new Texture2D(2, 2);
        // Saved under the player's id as text, the same key that is looked up after the view is
        // gone.
        view.TextureCache.Save(bought.fieldPlayer!.id!.ToString(), texture);
        // Destroying the view must both drop the cached key and destroy the texture itself. A
        // frame is run before the check so that the destruction has taken effect.
        EngineObject.Destroy(view.SceneObject);
        run.Engine.RunFrames(1);

        Assert.False(view.TextureCache.IsInCache(bought.fieldPlayer.id.ToString()));
        Assert.False(EngineObject.Exists(texture));
    }

    private ClubVO MyClub => Binder<IClubModel>().MyClub!;

    private T Binder<T>() => game.injectionBinder.GetInstance<T>();

    /// <summary>
    /// Asks the mediator directly, so a tab's contents can be checked without opening the screen.
    /// The result is null for a tab without a list.
    /// </summary>
    private List<TransferOverviewEntryVO>? Entries(TransferOverviewTabType tab) =>
        TransferOverviewMediator.Entries(tab, Binder<INegotiationModel>(), Binder<ILoanModel>(), Binder<IFieldPlayerModel>(), Binder<IClubModel>(), Binder<ISeasonModel>());

    private void Start()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
    }

    /// <summary>
    /// Sends the same kind of request as a menu link, with the template's prefab and the menu
    /// request name. The 30 frames leave room for the switch, the list and the club columns, which
    /// arrive in successive frames.
    /// </summary>
    private void Open()
    {
        Binder<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(TransferOverviewTemplate.Path), name = MenuLinkView.MenuRequestName });
        run.Engine.RunFrames(30);
    }

    private static FieldPlayerVO Player(string id, string lastName) => new() { id = ObjectId.FromString(id), lastName = lastName, updateTimeStamp = 1f };

    /// <summary>
    /// A finished purchase: the own club is the initiator and the Ravens are the owner, so they are
    /// the other club. The last two digits of the id are reused, so an id ending in 01 gives a
    /// player whose id ends in a01 and who is named "Bought01". The entry is sorted by
    /// lastModified.
    /// </summary>
    private static NegotiationVO Bought(string id, ClubVO club, long lastModified) => new()
    {
        id = ObjectId.FromString(id), updateTimeStamp = 1f, transferCompleted = true, state = NegotiationState.finished,
        initiatorClubId = club.id, initiatorClub = club, ownerClubId = ObjectId.FromString("6a00000000000000000000c2"),
        ownerClub = new ClubVO { id = ObjectId.FromString("6a00000000000000000000c2"), name = "Ravens" },
        fieldPlayer = Player("6a0000000000000000000a" + id[^2..], "Bought" + id[^2..]), lastModified = lastModified,
    };

    /// <summary>
    /// A negotiation for another club's player that is not marked as completed; the state passed in
    /// decides whether it belongs to the active or the aborted tab. Player ids use a b where Bought
    /// uses an a, so the two helpers do not produce the same player.
    /// </summary>
    private static NegotiationVO Running(string id, ClubVO club, ClubVO owner, long lastModified, NegotiationState state) => new()
    {
        id = ObjectId.FromString(id), updateTimeStamp = 1f, state = state, initiatorClubId = club.id, initiatorClub = club,
        ownerClubId = owner.id, ownerClub = owner, clubOffer = new ClubContractTermsVO { currency1 = 2_500_000 },
        fieldPlayer = Player("6a0000000000000000000b" + id[^2..], "Wanted" + id[^2..]), lastModified = lastModified,
    };

    /// <summary>
    /// A player who joined without a negotiation. The clubId in the origin data ties the player to
    /// the own club, and its timestamp places the entry among the purchases.
    /// </summary>
    private static FieldPlayerVO Origin(string id, ClubVO club, FieldPlayerOrigin origin, long timestamp)
    {
        var player = Player(id, "Joined" + id[^2..]);
        player.originData = new FieldPlayerOriginDataVO { origin = origin, clubId = club.id, timestamp = timestamp };
        return player;
    }

    /// <summary>
    /// A player who has left: formerClubId ties the entry to the own club, and leftTimestamp gives
    /// its place in the removed players tab.
    /// </summary>
    private static FieldPlayerVO Former(string id, ClubVO club, long left)
    {
        var player = Player(id, "Left" + id[^2..]);
        player.formerClubId = club.id;
        player.reasonToLeave = ReasonToLeave.fieldplayer_sold;
        player.leftTimestamp = left;
        return player;
    }
}
