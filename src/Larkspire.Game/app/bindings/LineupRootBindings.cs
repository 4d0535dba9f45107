using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the lineup, tactics and match preparation.</summary>
public sealed class LineupRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IModel<FormationVO>, BaseModel<FormationVO>>();
        table.Model<IModel<TacticSettingVO>, BaseModel<TacticSettingVO>>();
        table.Model<IClubPreparationInstanceModel, ClubPreparationInstanceModel>();
        table.Model<IClubPreparationConfigurationModel, ClubPreparationConfigurationModel>();
        table.Model<IModel<TeamSkillVO>, BaseModel<TeamSkillVO>>();
        table.Model<ILineupModel, LineupModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<LineupUpdatedSignal>();
    }
}
