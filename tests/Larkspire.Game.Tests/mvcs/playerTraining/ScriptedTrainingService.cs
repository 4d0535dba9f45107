/*
 * Plays the training backend for command tests without any waiting. Calls are noted as short texts
 * in the order they arrive, and those that answer do so through one helper, which picks the error
 * callback if an error is set and the success callback otherwise. Loading the trainings or the
 * tiers is noted but calls neither callback. Tests therefore set the reply properties before
 * dispatching, and can check the outcome as soon as the dispatch returns.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;

namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>A training service whose calls are noted and answered at once with what the test set, or with the error set.</summary>
internal sealed class ScriptedTrainingService : IFieldPlayerTrainingService
{
    public List<string> Calls { get; } = [];

    public List<TrainingInstanceVO> Instances { get; set; } = [];

    public TrainingInstanceVO? Reply { get; set; }

    /// <summary>
    /// Runs on a successful finish before the callback, so a test can write the backend's result
    /// into the very instance that the command gets back.
    /// </summary>
    public Action<TrainingInstanceVO>? OnFinish { get; set; }

    public long PaidUntil { get; set; }

    public IReadOnlyDictionary<string, object?>? Error { get; set; }

    public void LoadTrainings(Action<List<TrainingVO>, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Calls.Add("trainings");

    public void LoadTiers(Action<List<TrainingsTierVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Calls.Add("tiers");

    public void LoadTrainingInstances(Action<List<TrainingInstanceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add("instances");
        Answer(() => callback(Instances), errorCallback);
    }

    public void StartTraining(TrainingVO training, FieldPlayerVO fieldPlayer, byte slot, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add($"start:{training.name}:{slot}");
        // The reply is read inside the lambda, so a null Reply does no harm while Error is set.
        Answer(() => callback(Reply!), errorCallback);
    }

    public void FinishTrainingInstance(TrainingInstanceVO trainingInstance, int usePremium, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add($"finish:{usePremium}");
        Answer(() =>
        {
            OnFinish?.Invoke(trainingInstance);
            callback(trainingInstance);
        }, errorCallback);
    }

    public void BuyFourthTrainingSlot(ClubVO club, int useCoins, Action<long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add($"buy:{useCoins}");
        Answer(() => callback(PaidUntil), errorCallback);
    }

    /// <summary>
    /// Runs exactly one path. With an error set and no error callback, the call ends silently and
    /// success is still not run.
    /// </summary>
    private void Answer(Action success, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        if (Error is { } error)
        {
            errorCallback?.Invoke(error);
            return;
        }

        success();
    }
}
