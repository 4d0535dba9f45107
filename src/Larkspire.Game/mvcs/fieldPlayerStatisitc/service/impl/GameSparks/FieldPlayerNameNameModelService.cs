/*
 * Answers name lookups from the name model alone: a record with a time stamp is returned as it is,
 * and a missing or unstamped one gives null, leaving the id to the fallback.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>Names already known.</summary>
public class FieldPlayerNameNameModelService : LocalFieldPlayerNameService
{
    [Inject]
    public IFieldPlayerNameModel fieldPlayerNameModel { get; set; } = null!;

    protected override FieldPlayerNameVO? Answer(ObjectId id) =>
        fieldPlayerNameModel.GetById(id) is { updateTimeStamp: not null } name ? name : null;
}
