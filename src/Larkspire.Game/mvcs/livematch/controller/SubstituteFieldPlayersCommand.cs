using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Orders a substitution in the live match: it takes effect a fixed real-time delay after the order, at minute 89 at
/// the latest, is replayed on the device at once and then sent; a refused send keeps the local replay.
/// </summary>
public class SubstituteFieldPlayersCommand : Command
{
    public const float LAST_MINUTE = 89f;
    public const string ERROR_PREFIX = "Cannot Substitute field players";
    public const string NO_MATCH_WARNING = "Cannot substitute: the live match has no calculated result";

    [Inject]
    public LiveMatchSubstitutionVO substituteInstance { get; set; } = null!;

    [Inject]
    public ILiveMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IMatchCalculationModel calculationModel { get; set; } = null!;

    [Inject]
    public IMatchCalculationService calculationService { get; set; } = null!;

    public override void Execute()
    {
        if (substituteInstance.fpIn is null || substituteInstance.fpOut is null)
        {
            return;
        }

        if (matchModel.snapShot is not { match.result: not null, calculationProperties: { } properties } snapshot)
        {
            GameLog.Warning(NO_MATCH_WARNING);
            return;
        }

        var minute = matchModel.RealTimeToIngameTime(snapshot, GameTimer.Now + properties.substitutionExecutionOffset);
        substituteInstance.ingameTime = Math.Min(minute, LAST_MINUTE);
        substituteInstance.match = snapshot.match;
        if (!calculationModel.TryApplySubstitution(substituteInstance))
        {
            return;
        }

        Retain();
        calculationService.ApplySubstitution(substituteInstance, _ => Release(), errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            Fail();
        });
    }
}
