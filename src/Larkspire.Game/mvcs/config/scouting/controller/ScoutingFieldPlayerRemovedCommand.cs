using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>Drops a player the backend took off the list; an id the list does not hold changes nothing.</summary>
public class ScoutingFieldPlayerRemovedCommand : Command
{
    [Inject]
    public ObjectId? fieldPlayerId { get; set; }

    [Inject]
    public IScoutingModel scoutingModel { get; set; } = null!;

    [Inject]
    public ScoutingUpdatedSignal updatedSignal { get; set; } = null!;

    public override void Execute()
    {
        scoutingModel.RemoveFieldPlayerById(scoutingModel.Current, fieldPlayerId);
        updatedSignal.Dispatch(scoutingModel.Current);
    }
}
