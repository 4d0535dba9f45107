/*
 * Binds the club's side of the game: the models that hold the club, buildings, sponsoring, budget,
 * fans and statistics, the signals that announce changes to them, and the services behind them. A
 * mock run takes buildings, budget and sponsoring from mock services, while a backend run uses the
 * concrete ones, which also cover fans and club statistics. Models, signals and commands are bound
 * without a check of the mode. IClubService is bound in BackendProtocolRootBindings, so a change
 * to the club's own service starts there.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.impl;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.budget.service.impl;
using com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.budget.service.impl.mock;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.building.service.impl.mock;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.service.api;
using com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.fans.controller;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.fans.model.impl;
using com.quorvane.larkspire.mvcs.fans.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.sponsoring.service.impl.mock;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.gs;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the club, its buildings and its finances.</summary>
public sealed class ClubRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IClubModel, ClubModel>();
        table.Model<IBuildingModel, BuildingModel>();
        table.Model<IBuildingSkinModel, BuildingSkinModel>();
        // Building instances have no model class of their own; BaseModel closed over
        // BuildingInstanceVO serves them. The key is the closed interface: IModel of another value
        // type is a different type and needs its own entry, as in InventoryRootBindings.
        table.Model<IModel<BuildingInstanceVO>, BaseModel<BuildingInstanceVO>>();
        table.Model<ISponsoringModel, SponsoringModel>();
        table.Model<IBudgetModel, BudgetModel>();
        table.Model<IFanModel, FanModel>();
        table.Model<IClubStatisticModel, ClubStatisticModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<LoadBuildingInstanceSignal>();
        table.Signal<BuildingInstanceUpdatedSignal>();
        table.Signal<BuildingInstanceFinishedSignal>();
        table.Signal<BuildingSkinsUpdatedSignal>();
        table.Signal<SponsoringInstanceUpdatedSignal>();
        table.Signal<SponsorshipsUpdatedSignal>();
        table.Signal<SponsoringInstanceDeletedSignal>();
        table.Signal<RegisterFanSignal>();
        table.Signal<FanBonusUpdatedSignal>();
        table.Signal<BudgetUpdatedSignal>();
        table.Signal<LoadBudgetBySeasonIdSignal>();
        table.Signal<LoadBudgetEvaluationForNextSeasonSignal>();
        table.Signal<ClubSetupDataUpdatedSignal>();
        table.Signal<ClubStatisticsUpdatedSignal>();
    }

    /// <summary>
    /// Three request signals have work behind them here. The signals this method leaves out, such
    /// as BudgetUpdatedSignal, start no command through this unit and only inform whoever listens.
    /// </summary>
    public override void Commands(RootBindingTable table)
    {
        table.Commands<RegisterFanSignal>().To<RegisterFanCommand>();
        table.Commands<LoadBudgetBySeasonIdSignal>().To<LoadBudgetBySeasonIdCommand>();
        table.Commands<LoadBudgetEvaluationForNextSeasonSignal>().To<LoadBudgetEvaluationForNextSeasonCommand>();
    }

    /// <summary>
    /// Fans and club statistics have no entry here, so code that uses IFanService or
    /// IClubStatisticService cannot count on this unit in a mock run.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IBuildingService, MockBuildingService>();
        table.Service<IBudgetService, MockBudgetService>();
        table.Service<ISponsoringService, MockSponsoringService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IBuildingService, GameSparksBuildingService>();
        table.Service<IFanService, GameSparksFanService>();
        // One IBudgetService entry covers two implementations, a tutorial one and a GameSparks
        // one, given to the wrapper as type arguments. Consumers see only the interface. The
        // season and league services in CompetitionRootBindings are bound in the same shape.
        table.Service<IBudgetService, BudgetServiceWrapper<TutorialBudgetService, GameSparksBudgetService>>();
        table.Service<ISponsoringService, GameSparksSponsoringService>();
        table.Service<IClubStatisticService, GameSparksClubStatisticService>();
    }
}
