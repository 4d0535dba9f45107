using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparation.controller;

/// <summary>
/// Loads the analyst's values of a match unless the match holds no data, is an offline match, or its values are
/// fresh: their stamp + 600 not below the clock, both in single precision as the records keep them.
/// </summary>
public class LoadMatchPreparationByMatchCommand : Command
{
    public const float FreshFor = 600f;

    [Inject]
    public IMatchPreparationService matchPreparationService { get; set; } = null!;

    [Inject]
    public ObjectId matchId { get; set; } = null!;

    [Inject]
    public IMatchPreparationModel model { get; set; } = null!;

    [Inject]
    public MatchPreparationUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    public override void Execute()
    {
        if (MatchModel.GetById(matchId) is not { updateTimeStamp: not null, isMockMatch: false })
        {
            return;
        }

        var record = model.Get(matchId);
        if (record.updateTimeStamp is { } stamp && stamp + FreshFor >= (float)GameTimer.Now)
        {
            return;
        }

        Retain();
        matchPreparationService.LoadMatchPreparationByMatch(matchId, OnLoaded, OnError);
    }

    private void OnLoaded(MatchPreparationVO vo)
    {
        model.Add(vo);
        updatedSignal.Dispatch(vo);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load match preparation");
        Fail();
    }
}
