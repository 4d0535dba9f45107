/*
 * Answers season requests from fixed data held in code, calling the success callback before the
 * load method returns and leaving the error callback unused. A lookup by id gives a canned season,
 * the current season is a blank one, and loading the properties throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;

namespace com.quorvane.larkspire.mvcs.season.service.impl.mock;

/// <summary>The offline seasons; an offline run loads no season configuration.</summary>
public class MockSeasonService : ISeasonService
{
    public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The id is echoed back unchecked, null included. Each call builds a new object, so a
        // receiver that changes its season does not affect the next one.
        successCallback(new SeasonVO
        {
            id = id,
            startTime = 2000,
            matchSlots = [3000, 4000, 5000, 6000],
            transferWindows =
            [
                new SeasonSlotVO { startTime = 2000, endTime = 102000 },
                new SeasonSlotVO { startTime = 20000, endTime = 120000 },
            ],
        });
    }

    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new SeasonVO());
    }
}
