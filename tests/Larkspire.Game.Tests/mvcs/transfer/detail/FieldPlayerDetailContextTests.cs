/*
 * Opens the player detail screen inside a running game context and checks what its own context
 * binds, what it shares with the game and what it does with the data handed to it. Open does the
 * common work: it builds the game, sets the club and analytics, instantiates the screen template
 * and returns the screen's context and data receiver. The tests then either inspect the binders or
 * pass a setup to the receiver and look at the view, the model and the announced signals. The game
 * field is filled by Open, so Open has to come first in each test.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>The detail screen opened from its template in an offline game scene, with its production bindings.</summary>
[Collection(RootRunCollection.Name)]
public sealed class FieldPlayerDetailContextTests : IDisposable
{
    private const string MyClubId = "6b0000000000000000000b01";

    private readonly RootRun run = new();
    /// <summary>
    /// Null until Open has run; the tests read the game's binders through it only after that call.
    /// </summary>
    private GameContext game = null!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheContextBindsItsModelSignalsCommandsAndProfileAndTheGameSharesTheNegotiationSignals()
    {
        var (context, _) = Open(null);

        Assert.Equal([typeof(FieldPlayerProfileView), typeof(FieldPlayerOfferView), typeof(ClubOfferView)], FieldPlayerDetailContext.Mediators.Select(row => row.Key));
        Assert.Equal([typeof(InitFieldPlayerDetailSignal), typeof(FieldPlayerChangedSignal), typeof(SendFieldPlayerOfferSignal), typeof(SignContractSignal),
            typeof(SendClubCaimsSignal), typeof(AgreeClubDealSignal), typeof(LoadDirectNegotiationCountForClubSignal), typeof(UpdateDirectTransferCountForClubInititorAndOwnerSignal)],
            FieldPlayerDetailContext.Signals.Select(row => row.Key));
        // The flag and the order of the two commands belong together: the player has to be set
        // before the negotiation for it is loaded.
        var init = context.commandBinder.GetBinding<InitFieldPlayerDetailSignal>()!;
        Assert.True(init.IsSequence);
        Assert.Equal([typeof(InitFieldPlayerDetailCommand), typeof(LoadFieldPlayerContractRequirementsCommand)], init.Value);
        Assert.Equal([typeof(SignFieldPlayerContractCommand)], context.commandBinder.GetBinding<SignContractSignal>()!.Value);
        Assert.Equal([typeof(SendClubOfferCommand)], context.commandBinder.GetBinding<SendClubOfferSignal>()!.Value);
        Assert.Equal([typeof(AbortNegotiationCommand)], game.commandBinder.GetBinding<AbortNegotiationSignal>()!.Value);
        // This signal lives in the screen's context alone. A binding in the game's binder would
        // let it reach beyond the screen.
        Assert.Null(game.injectionBinder.GetBinding<FieldPlayerChangedSignal>());
        Assert.NotNull(context.injectionBinder.GetInstance<FieldPlayerChangedSignal>());
        // Both contexts must resolve to one and the same instance, or a listener in one would miss
        // what is dispatched in the other.
        Assert.Same(game.injectionBinder.GetInstance<NegotiationUpdatedSignal>(), context.injectionBinder.GetInstance<NegotiationUpdatedSignal>());
        Assert.Same(game.injectionBinder.GetInstance<SendClubOfferSignal>(), context.injectionBinder.GetInstance<SendClubOfferSignal>());
        Assert.Null(context.injectionBinder.GetInstance<IFieldPlayerDetailModel>().fieldplayer);
    }

    // Whose club record the player carries, and whether the opener marked the negotiation as a new-player offer.
    [Theory]
    [InlineData("mine", false, true)]
    [InlineData("equal record", true, false)]
    [InlineData("other", false, false)]
    public void TheSetupShowsThePlayerAndItsNegotiationAndMarksOnlyTheOwnClubsPlayerAsMine(string club, bool npuOffer, bool mine)
    {
        // The "equal record" row gives the player a second club object with the same id as this
        // one and still expects false, so a matching id is not enough to mark the player as mine.
        var myClub = new ClubVO { id = MyClubId };
        var player = new FieldPlayerVO
        {
            id = "6a00000000000000000000a1", lastName = "Brandt",
            club = club switch { "mine" => myClub, "equal record" => new ClubVO { id = MyClubId }, _ => new ClubVO { id = "6b0000000000000000000b02" } },
        };
        var negotiations = new List<NegotiationVO>();
        var analytics = new RecordingAnalytics();
        var (context, receiver) = Open(myClub, analytics);
        // Attached before the setup is handed over, since a signal does not replay earlier
        // dispatches to late listeners.
        context.injectionBinder.GetInstance<NegotiationUpdatedSignal>().AddListener(negotiations.Add);
        var setup = new FieldPlayerDetailSetup
        {
            fieldPlayer = player, managerPoints = 3, negotiation = npuOffer ? new NegotiationVO { id = "6c00000000000000000000c1", isNpuOffer = true } : null,
        };

        receiver.SetContextData(setup);
        run.Engine.Step(0f);

        var profile = ((SceneObject)context.contextView).GetComponentInChildren<FieldPlayerProfileView>(true)!;
        Assert.IsType<FieldPlayerDetailProfileMediator>(profile.Mediator);
        Assert.Same(player, profile.Data);
        Assert.Equal(mine, profile.isMyFieldPlayer);
        Assert.Same(player, context.injectionBinder.GetInstance<IFieldPlayerDetailModel>().fieldplayer);
        // Counts the event instead of looking for it, so a duplicate fails as well: one for the
        // negotiation flagged as a new-player offer, none for a setup without a negotiation.
        Assert.Equal(npuOffer ? 1 : 0, analytics.Calls.Count(call => call == "design:" + FieldPlayerDetailContext.NpuOfferClickedEvent));
        Assert.All(((SceneObject)context.contextView).GetComponentInChildren<UIStateActivator>(true)!.states, entry => Assert.True(entry.gameObject!.ActiveSelf));
        // Only the rows without a negotiation in the setup are checked here. The 3 manager points
        // of the setup must turn up in the negotiation that is announced, and it must be announced
        // exactly once.
        if (!npuOffer)
        {
            Assert.Equal(3, Assert.Single(negotiations).managerPoints);
        }
    }

    [Fact]
    public void NoDataDoesNothing()
    {
        var (context, receiver) = Open(null);
        var inits = 0;
        // The counter hangs on the signal that starts the opening sequence, so zero proves that
        // null data never gets as far as the commands.
        context.injectionBinder.GetInstance<InitFieldPlayerDetailSignal>().AddListener(_ => inits++);

        receiver.SetContextData(null);

        Assert.Equal(0, inits);
    }

    /// <summary>
    /// Returns the context and the receiver of a freshly opened screen. A null club leaves the game
    /// without an own club, and null analytics keeps the game's own binding.
    /// </summary>
    private (FieldPlayerDetailContext Context, ContextDataReciever Receiver) Open(ClubVO? myClub, IAnalyticsService? analytics = null)
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        // The game gets a step to start up before its binder is asked for models.
        run.Engine.Step(0f);
        // The club and the analytics go in before the screen exists, so whatever is injected while
        // it starts already sees them.
        game.injectionBinder.GetInstance<IClubModel>().MyClub = myClub;
        if (analytics is not null)
        {
            // The existing binding has to go before the type is bound again; CrossContext then
            // makes the recorder visible to the screen's context and not just to the game's.
            game.injectionBinder.Unbind<IAnalyticsService>();
            game.injectionBinder.Bind<IAnalyticsService>().ToValue(analytics).CrossContext();
        }

        var screen = UiTemplates.Instantiate(FieldPlayerDetailTemplate.Path)!;
        // Gives the bootstrap its turn to create the context, which is read below on the
        // assumption that it is there.
        run.Engine.Step(0f);
        var bootstrap = screen.GetComponent<FieldPlayerDetailBootstrap>()!;
        return ((FieldPlayerDetailContext)bootstrap.Context!, screen.GetComponent<ContextDataReciever>()!);
    }
}
