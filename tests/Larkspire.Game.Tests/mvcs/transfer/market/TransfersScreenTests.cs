/*
 * Opens the transfers screen from its template inside an offline game and checks its bindings,
 * when it reloads the market and which player list it shows. Most tests go through Open, which
 * starts the game context, fills the club and transfer models and only then instantiates the
 * screen, because the screen shows a held market as it registers. Afterwards they push data in,
 * through the screen's ContextDataReciever or by dispatching signals from its injection binder,
 * and read the list view. The freshness rule alone is tested without a screen, against the
 * HeldTransfers stub.
 */
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>The transfers screen opened from its template in an offline game scene, with its production bindings.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TransfersScreenTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test may change this club
    /// before calling Open without affecting the others. The realmId matters: without it the screen
    /// shows no market.
    /// </summary>
    private readonly ClubVO myClub = new() { id = "6b0000000000000000000b01", realmId = "6f0000000000000000000f01", name = "Larkspire FC", updateTimeStamp = 1 };
    private readonly ClubVO seller = new() { id = "6b0000000000000000000b02", name = "Quarry Rovers", isNpc = true, updateTimeStamp = 1 };
    /// <summary>
    /// Set by Open, so it is null until a test has called it.
    /// </summary>
    private GameContext game = null!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheContextBindsItsTablesAndTheListAndProfileMediators()
    {
        var (context, screen, _) = Open(fresh: true);

        // The comparison is ordered, so adding or reordering a mediator row in TransfersContext
        // means updating this list too.
        Assert.Equal([typeof(FieldPlayerListView), typeof(FieldPlayerProfileView), typeof(com.quorvane.larkspire.mvcs.clubBusinessCard.view.ClubBusinessCardLinkView), typeof(MenuLinkView)],
            TransfersContext.Mediators.Select(row => row.Key));
        Assert.Equal([typeof(GetMyNegotiationsCommand)], context.commandBinder.GetBinding<LoadMyNegotiationsSignal>()!.Value);
        Assert.Equal([typeof(LoadScoutedTransferFieldPlayersCommand)], context.commandBinder.GetBinding<LoadScoutedTransferFieldPlayersSignal>()!.Value);
        Assert.Equal([typeof(LoadTransferTrackingCommand)], context.commandBinder.GetBinding<LoadDirectNegotiationCountForClubSignal>()!.Value);
        Assert.IsType<TransferListMediator>(screen.GetComponentInChildren<FieldPlayerListView>(true)!.Mediator);
        Assert.IsType<TransferFieldPlayerDetailMediator>(screen.GetComponentInChildren<FieldPlayerProfileView>(true)!.Mediator);
        // Find gives null for a path that does not exist, so a renamed or missing link place fails
        // here before the targets are compared below.
        Assert.All(TransfersTemplate.LinkPlaceNames, name => Assert.NotNull(screen.Transform.Find("Content/" + TransfersTemplate.LinksName + "/" + name)));
        // Each place links to its transfer screen: overview, search, relationships.
        Assert.Equal(TransferLinksTemplate.Links.Select(link => UiTemplates.NameOf(link.Target)),
            TransfersTemplate.LinkPlaceNames.Select(name => screen.Transform.Find("Content/" + TransfersTemplate.LinksName + "/" + name)!
                .SceneObject.GetComponentInChildren<MenuLinkView>(true)!.prefabNameForResourceLoading));
    }

    // The stamp is kept in single precision: around the pinned time one float step is 131072 ms.
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 100, true)]
    [InlineData(1, 300, true)]
    [InlineData(1, -1, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, null, false)]
    public void AHeldMarketIsFreshWhenNotEmptyAndItsStampIsNotBelowNowLess300AsFloats(int players, int? floatStepsOrMsAgo, bool fresh)
    {
        // At this time now, now less 100 and now less 300 all round to the same float, so the
        // first three cases compare equal values. They pass only because a stamp equal to the
        // floor still counts as fresh.
        const long now = 1_772_366_400_000;
        var floor = (float)(now - TransfersContext.MarketMaxAge);
        // The parameter has mixed meanings: null is a market that was never stamped, -1 is the
        // next float below the floor (one whole step, not one millisecond), 300 is the floor
        // itself, and other values are milliseconds before now.
        float? stamp = floatStepsOrMsAgo switch
        {
            null => null,
            -1 => MathF.BitDecrement(floor),
            300 => floor,
            { } ago => now - ago,
        };
        // Zero players gives an empty market, which is stale even with a stamp of now.
        var transfers = new HeldTransfers([.. Enumerable.Range(0, players).Select(_ => new FieldPlayerVO())], stamp);

        Assert.Equal(fresh, TransfersContext.IsMarketFresh(transfers, now));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void OpeningWithoutDataReloadsTheMarketUnlessItIsFresh(bool fresh, int reloads)
    {
        var (context, _, receiver) = Open(fresh);
        var loads = 0;
        // The listener is attached after Open, so only a load caused by SetContextData is counted,
        // not one dispatched while the screen was opening.
        context.injectionBinder.GetInstance<LoadTransfersSignal>().AddListener(() => loads++);

        // Null stands for opening the screen without a club. The fresh case holds one player and
        // causes no reload; the other holds an empty list and causes exactly one.
        receiver.SetContextData(null);

        Assert.Equal(reloads, loads);
    }

    [Theory]
    [InlineData(true, "Zorn Berg Adler")]
    [InlineData(false, "")]
    public void OpeningWithAClubShowsItsSquadUnderTheUpperCasedHeadlineAndIgnoresTheMarket(bool squad, string players)
    {
        var (context, screen, receiver) = Open(fresh: true);
        if (squad)
        {
            // The squad is in the model before the club is handed over. Its order is both the
            // order of adding and falling strength, and it is not alphabetical, so sorting by name
            // would fail the test.
            context.injectionBinder.GetInstance<ISquadModel>().Add(
            [
                new FieldPlayerVO { lastName = "Zorn", strength = 77f, club = seller }, new FieldPlayerVO { lastName = "Berg", strength = 70f, club = seller },
                new FieldPlayerVO { lastName = "Adler", strength = 61f, club = seller },
            ], seller.id!);
        }

        receiver.SetContextData(seller);
        // Once a club's squad is shown, a market update must not replace it; otherwise the list
        // would read "Market".
        context.injectionBinder.GetInstance<TransfersUpdatedSignal>().Dispatch([new FieldPlayerVO { lastName = "Market" }]);

        var list = screen.GetComponentInChildren<FieldPlayerListView>(true)!;
        // In the case without a squad the list must be empty rather than null, since Select would
        // throw on null.
        Assert.Equal(players, string.Join(' ', list.Data!.Select(p => p.lastName)));
        var headline = screen.GetComponent<HeadlineChangeNotifier>()!;
        Assert.False(headline.localize);
        // The club name is turned back into {0} so that the headline can be compared with its
        // unfilled text. The name is searched in capitals because the whole headline is
        // upper-cased, and the key stands in when no translation is loaded.
        Assert.Equal((Localization.Get(TransfersContext.ForeignSquadHeadlineKey) ?? TransfersContext.ForeignSquadHeadlineKey).ToUpperInvariant(), headline.headlineOverride!.Replace("QUARRY ROVERS", "{0}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The held list is only a first showing: one update may replace it, and after that the list
    /// stays as it is, so a player browsing it does not see it change. Here "Held" becomes
    /// "Reloaded" and "Later" is dropped.
    /// </summary>
    [Fact]
    public void TheHeldMarketShownAtRegistrationGivesWayToTheFirstUpdateButNotToLaterOnes()
    {
        var (context, screen, _) = Open(fresh: true);
        var list = screen.GetComponentInChildren<FieldPlayerListView>(true)!;
        Assert.Equal("Held", list.Data!.Single().lastName);
        var updated = context.injectionBinder.GetInstance<TransfersUpdatedSignal>();

        updated.Dispatch([new FieldPlayerVO { lastName = "Reloaded" }]);
        updated.Dispatch([new FieldPlayerVO { lastName = "Later" }]);

        Assert.Equal("Reloaded", list.Data!.Single().lastName);
    }

    [Fact]
    public void AClubWithoutRealmSeesNoMarketAndTheReasonIsLogged()
    {
        // Cleared before Open, because Open puts this same object into the club model and the
        // screen reads it while registering.
        myClub.realmId = null;
        // Capturing starts before Open so that a message logged during registration is caught as
        // well.
        using var capture = new LogCapture();
        var (context, screen, _) = Open(fresh: true);

        context.injectionBinder.GetInstance<TransfersUpdatedSignal>().Dispatch([new FieldPlayerVO()]);

        // Null rather than empty: neither the held player from Open nor the dispatched one reached
        // the list.
        Assert.Null(screen.GetComponentInChildren<FieldPlayerListView>(true)!.Data);
        Assert.Contains(TransferListMediator.NoRealmLog, capture.Messages.Select(m => m.Text));
    }

    // The selling club's tracking record: this season's count against the limit of 3, or an old season's.
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(2, true, true)]
    [InlineData(5, false, true)]
    public void ACustomListChecksTheSellingClubsDirectTransfersOfThisSeason(int count, bool thisSeason, bool canTransfer)
    {
        var (context, screen, _) = Open(fresh: true);
        var season = new SeasonVO { id = "5e0000000000000000000e01", updateTimeStamp = 1 };
        context.injectionBinder.GetInstance<ISeasonModel>().Current = season;
        context.injectionBinder.GetInstance<IConfigurationModel>().GameConfiguration = new GameConfigurationVO { maxDirectTransfers = 3 };
        // With a limit of 3, a count of 3 in the current season blocks a direct transfer and 2
        // still allows one. A count of 5 is ignored when the record's seasonId is not the current
        // season's.
        context.injectionBinder.GetInstance<IDirectTransferModel>().Add(seller.id!,
            new TransferTrackingVO { ownerClubId = seller.id, seasonId = thisSeason ? season.id : "5e0000000000000000000e00", transferCount = count });
        var loads = new List<ClubVO>();
        // The tracking record is already in the model, yet one load for the selling club is still
        // expected.
        context.injectionBinder.GetInstance<LoadDirectNegotiationCountForClubSignal>().AddListener(loads.Add);
        var list = screen.GetComponentInChildren<FieldPlayerListView>(true)!;

        context.injectionBinder.GetInstance<CustomFieldPlayerListRecievedSignal>().Dispatch([new FieldPlayerVO { lastName = "Zorn", club = seller }]);
        // A custom list is kept when the market updates, just as a club's squad is.
        context.injectionBinder.GetInstance<TransfersUpdatedSignal>().Dispatch([new FieldPlayerVO { lastName = "Market" }]);

        Assert.Equal("Zorn", list.Data!.Single().lastName);
        Assert.Same(seller, Assert.Single(loads));
        Assert.Equal(canTransfer, list.CanTransferDirectly);
    }

    /// <summary>
    /// An empty list has no player to take a selling club from, so no tracking is requested. The
    /// list view still receives the empty list instead of keeping the held market.
    /// </summary>
    [Fact]
    public void AnEmptyCustomListLoadsNoTracking()
    {
        var (context, screen, _) = Open(fresh: true);
        var loads = 0;
        context.injectionBinder.GetInstance<LoadDirectNegotiationCountForClubSignal>().AddListener(_ => loads++);

        context.injectionBinder.GetInstance<CustomFieldPlayerListRecievedSignal>().Dispatch([]);

        Assert.Empty(screen.GetComponentInChildren<FieldPlayerListView>(true)!.Data!);
        Assert.Equal(0, loads);
    }

    /// <summary>
    /// Returns the screen's own context, whose binder resolves the transfer signals, together with
    /// the screen root and the receiver through which data is passed in.
    /// </summary>
    private (TransfersContext Context, SceneObject Screen, ContextDataReciever Receiver) Open(bool fresh)
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step(0f);
        game.injectionBinder.GetInstance<IClubModel>().MyClub = myClub;
        var transfers = game.injectionBinder.GetInstance<ITransferModel>();
        // One held player makes the market fresh; an empty list is never fresh, whatever its
        // stamp.
        transfers.SetTransfers(fresh ? [new FieldPlayerVO { lastName = "Held", club = seller }] : []);
        var screen = UiTemplates.Instantiate(TransfersTemplate.Path)!;
        // Runs a frame on the new screen before its bootstrap's context is read.
        run.Engine.Step(0f);
        var bootstrap = screen.GetComponent<TransfersBootstrap>()!;
        return ((TransfersContext)bootstrap.Context!, screen, screen.GetComponent<ContextDataReciever>()!);
    }

    /// <summary>
    /// Holds a fixed list and stamp for the freshness check. The writing methods throw, so a check
    /// that changed the model would fail its test.
    /// </summary>
    private sealed class HeldTransfers(List<FieldPlayerVO> players, float? stamp) : ITransferModel
    {
        public List<FieldPlayerVO> Transfers => players;

        public float? UpdatedTimeStamp => stamp;

        public void SetTransfers(List<FieldPlayerVO> fieldPlayers) => throw new NotSupportedException();

        public void AddTransfer(FieldPlayerVO fieldPlayer) => throw new NotSupportedException();

        public void RemoveTransfer(FieldPlayerVO fieldPlayer) => throw new NotSupportedException();
    }
}
