/*
 * Answers name lookups from the full player model by copying the player's name, best position and
 * time stamp into the name model's record for the same id.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>Names of full player records already loaded.</summary>
public class FieldPlayerNameModelService : LocalFieldPlayerNameService
{
    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerNameModel fieldPlayerNameModel { get; set; } = null!;

    protected override FieldPlayerNameVO? Answer(ObjectId id)
    {
        // A player without a time stamp counts as not loaded: null leaves the id in the caller's
        // list for the next source.
        if (!fieldPlayerModel.ContainsId(id) || fieldPlayerModel.GetById(id) is not { updateTimeStamp: { } filled } player)
        {
            return null;
        }

        // The time stamp goes along with the names because it marks the record as known.
        var name = fieldPlayerNameModel.GetById(id)!;
        name.firstName = player.firstName;
        name.lastName = player.lastName;
        name.bestPosition = player.bestPosition;
        name.updateTimeStamp = filled;
        return name;
    }
}
