/*
 * Follows the object graph behind the match calculation as a second context receives it from the
 * login root. The calculation model leads to the match model, that to the lineup model, and that
 * to the squad model, and each link is compared with what the binder itself returns. A link to a
 * separate instance would let one model work on data that the others never update.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.api;

namespace Larkspire.Game.Tests.app;

/// <summary>The match, lineup and calculation models as the production root wires them for every later context.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MatchRootBindingsTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_later_context_gets_one_calculation_model_wired_to_the_shared_match_lineup_and_squad_models()
    {
        // The login context comes first so that it is the root; the checks then go through the
        // second one.
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        var calculation = Assert.IsType<TimelineMatchCalculationModel>(game.injectionBinder.GetInstance<IMatchCalculationModel>());
        // Both contexts must hold the same calculation model, so the links checked below are the
        // same ones the login context sees.
        Assert.Same(login.injectionBinder.GetInstance<IMatchCalculationModel>(), calculation);
        Assert.Same(game.injectionBinder.GetInstance<IMatchModel>(), calculation.matchModel);
        Assert.Same(game.injectionBinder.GetInstance<IModel<LiveMatchSequenceVO>>(), calculation.sequenceModel);
        Assert.Same(game.injectionBinder.GetInstance<IFieldPlayerModel>(), calculation.fieldPlayerModel);
        Assert.Same(game.injectionBinder.GetInstance<IConsolationLetterPropertiesModel>(), calculation.consolationLetterProperties);
        // The signal must be the shared object too, as a dispatch reaches only the listeners of
        // that very instance.
        Assert.Same(game.injectionBinder.GetInstance<MatchSnapshotUpdatedSignal>(), calculation.snapshotUpdatedSignal);

        var lineupModel = Assert.IsType<LocalizedLineupModel>(game.injectionBinder.GetInstance<ILineupModel>());
        // The lineup link is read from the concrete MatchModel, so the exact type is asserted on
        // the way.
        Assert.Same(lineupModel, Assert.IsType<MatchModel>(calculation.matchModel).lineupModel);
        Assert.Same(game.injectionBinder.GetInstance<ISquadModel>(), lineupModel.squadModel);
        // The signal on the lineup model is checked in the same way, at the far end of the chain.
        Assert.Same(game.injectionBinder.GetInstance<FieldPlayerUpdatedSignal>(), lineupModel.fieldPlayerUpdatSignal);
    }
}
