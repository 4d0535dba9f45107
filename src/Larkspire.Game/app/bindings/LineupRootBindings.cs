/*
 * Binds the models, signals and services for lineups, tactics and club preparation. Formations,
 * tactic settings and team skills are held in plain BaseModel instances, while the lineup, the
 * club preparation and the tactic setting instances have model classes of their own. Each of the
 * three services has a mock and a concrete version under the same interface. The unit binds no
 * commands, so the load and change signals it declares start nothing through it.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.game.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.game.service.impl.mock;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tactic.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the lineup, tactics and match preparation.</summary>
public sealed class LineupRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IModel<FormationVO>, BaseModel<FormationVO>>();
        table.Model<IModel<TacticSettingVO>, BaseModel<TacticSettingVO>>();
        // Instances and configurations are two models with separate update signals,
        // ClubPreparationInstanceUpdatedSignal and ClubPreparationConfigurationUpdatedSignal. Code
        // that shows both has to listen to both.
        table.Model<IClubPreparationInstanceModel, ClubPreparationInstanceModel>();
        table.Model<IClubPreparationConfigurationModel, ClubPreparationConfigurationModel>();
        table.Model<IModel<TeamSkillVO>, BaseModel<TeamSkillVO>>();
        table.Model<ILineupModel, LocalizedLineupModel>();
        table.Model<ITacticSettingsInstanceModel, TacticSettingsInstanceModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<LineupUpdatedSignal>();
        table.Signal<TacticSettingsUpdatedSignal>();
        table.Signal<TeamSkillsUpdatedSignal>();
        table.Signal<AddPlayerToSlotSignal>();
        table.Signal<RemovePlayerFromSlotSignal>();
        table.Signal<LoadTeamSkillsSignal>();
        table.Signal<SetTeamSkillForLineupSignal>();
        table.Signal<ClubPreparationInstanceUpdatedSignal>();
        table.Signal<ClubPreparationConfigurationUpdatedSignal>();
    }

    /// <summary>
    /// These are the same three interfaces as in ConcreteServices. A service added to one method
    /// needs an entry in the other, or this unit leaves it unbound in that kind of run.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<ILineupService, MockLineupService>();
        table.Service<ITacticService, MockTacticService>();
        table.Service<IClubPreparationService, MockClubPreparationService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ILineupService, GameSparksLineupService>();
        table.Service<ITacticService, GamesparksTacticService>();
        table.Service<IClubPreparationService, GameSparksClubPreparationService>();
    }
}
