/*
 * Dispatches the budget signals and checks what their commands do to the budget model, the
 * service, the help desk metadata and a journal of events. The constructor binds signals to
 * commands and adds a listener that writes a journal line for each budget update, noting whether
 * the forecast was already there. Tests set the season and the service's budget first, then
 * dispatch, then compare the journal and the service's recorded calls. The random draw behind the
 * upload is a static hook, replaced for each test and put back in Dispose.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>The budget commands over a scripted service: current or other season, the forecast before the news, the upload chance.</summary>
[Collection(nameof(BudgetCommandsTests))]
public sealed class BudgetCommandsTests : IDisposable
{
    // Its own engine: the help desk's kept metadata belongs to the running engine.
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly BudgetFixture fixture = new();
    private readonly SeasonModel seasons = new();
    private readonly ScriptedBudgetService service = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the delegate that was in
    /// place before the constructor replaces it.
    /// </summary>
    private readonly Func<float> draw = LoadBudgetEvaluationForNextSeasonCommand.Draw;

    public BudgetCommandsTests()
    {
        // The fixture's budget model and the commands share this configuration object, so a test
        // that changes the upload chance reaches both.
        fixture.Configuration.GameConfiguration = new GameConfigurationVO();
        rig.Injection.Bind<IBudgetModel>().ToValue(fixture.Model);
        rig.Injection.Bind<ISeasonModel>().ToValue(seasons);
        rig.Injection.Bind<IBudgetService>().ToValue(service);
        rig.Injection.Bind<IConfigurationModel>().ToValue(fixture.Configuration);
        // Singletons, because the listener below and the commands must get the same signal
        // instance; otherwise the journal would stay empty.
        rig.Injection.Bind<BudgetUpdatedSignal>().ToSingleton();
        rig.Injection.Bind<LoadBudgetBySeasonIdSignal>().ToSingleton();
        rig.Injection.Bind<LoadBudgetEvaluationForNextSeasonSignal>().ToSingleton();
        rig.Commands.Bind<LoadBudgetBySeasonIdSignal>().To<LoadBudgetBySeasonIdCommand>();
        rig.Commands.Bind<LoadBudgetEvaluationForNextSeasonSignal>().To<LoadBudgetEvaluationForNextSeasonCommand>();
        rig.Injection.GetInstance<BudgetUpdatedSignal>().AddListener(budget => rig.Journal.Add("updated, forecast " + (budget.nextBudget is not null)));
        // A fixed draw keeps the upload decision the same on each run. Tests about the chance set
        // their own.
        LoadBudgetEvaluationForNextSeasonCommand.Draw = () => 0.5f;
    }

    public void Dispose()
    {
        LoadBudgetEvaluationForNextSeasonCommand.Draw = draw;
        engine.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABudgetOfTheCurrentSeasonBecomesCurrentAndAnotherSeasonsIsOnlyAdded(bool current)
    {
        // The other season differs from the fixture's only in its id, ending in 09 instead of 01.
        seasons.Current = current ? fixture.Season : new SeasonVO { id = "85a1b2c3d4e5f60718293a09" };
        service.Budget = fixture.Budget();

        rig.Injection.GetInstance<LoadBudgetBySeasonIdSignal>().Dispatch(fixture.Season.id!);

        Assert.Equal(current ? service.Budget : null, fixture.Model.Current);
        // The budget is filed under its season in both cases; only Current and the help desk entry
        // depend on the season being the running one.
        Assert.Same(service.Budget, fixture.Model.GetBySeasonId(fixture.Season.id));
        Assert.Equal(current ? service.Budget.id?.ToString() : null, HelpShiftWrapper.MetaData.GetValueOrDefault(LoadBudgetBySeasonIdCommand.HELP_DESK_KEY));
        // Two updates are announced, and the forecast must be in place before the first, since
        // listeners read nextBudget straight from the budget they receive.
        Assert.Equal(["updated, forecast True", "updated, forecast True"], rig.Journal);
        Assert.Equal([$"load {fixture.Season.id}"], service.Calls);
    }

    [Fact]
    public void TheLeagueVariantComputesNoForecast()
    {
        seasons.Current = fixture.Season;
        service.Budget = fixture.Budget();
        // This command takes its league from the injection binder, not from a signal argument, so
        // the binding has to exist before the dispatch.
        rig.Injection.Bind<LeagueVO>().ToValue(new LeagueVO { season = fixture.Season });
        rig.Commands.Bind<StepSignal>().To<LoadBudgetByLeagueCommand>();

        rig.Dispatch<StepSignal>();

        Assert.Same(service.Budget, fixture.Model.Current);
        Assert.Null(service.Budget.nextBudget);
        Assert.Equal(["updated, forecast False"], rig.Journal);
        // Unlike the load by season id, this route leaves the help desk metadata empty even though
        // the budget became the current one.
        Assert.Empty(HelpShiftWrapper.MetaData);
    }

    /// <summary>
    /// The service has no budget to give here, yet the next step in the sequence still runs, so the
    /// load must not hold the sequence up. Without a season the service is not called at all.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCurrentBudgetStepDoesNotWaitAndLoadsNothingWithoutASeason(bool withSeason)
    {
        seasons.Current = withSeason ? fixture.Season : null;
        rig.Commands.Bind<StepSignal>().To<LoadCurrentBudgetCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(withSeason ? [$"load {fixture.Season.id}"] : [], service.Calls);
        Assert.Equal(["next step"], rig.Journal);
    }

    /// <summary>
    /// The upload happens when the draw is strictly below the chance: 0 against 0 sends nothing,
    /// 0.999 against 1 sends, and 1 against 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 0.999f, true)]
    [InlineData(1f, 1f, false)]
    public void TheForecastIsUploadedByChance(float chance, float drawn, bool sent)
    {
        fixture.Configuration.GameConfiguration!.sendBudgetForecastToServerChance = chance;
        LoadBudgetEvaluationForNextSeasonCommand.Draw = () => drawn;
        var budget = fixture.Budget();
        budget.revenues.tickets = 1_000;

        rig.Injection.GetInstance<LoadBudgetEvaluationForNextSeasonSignal>().Dispatch(budget);

        // The forecast is computed whether or not it is uploaded. At the fixture's 10 percent
        // rate, so small a sum is carried over whole, with no tax taken off.
        Assert.Equal(1_000, budget.nextBudget?.revenues.remainingBudget);
        Assert.Equal(sent ? ["save 1000"] : [], service.Calls);
    }
}
