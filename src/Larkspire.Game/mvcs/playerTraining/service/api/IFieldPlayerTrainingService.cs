using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.api;

/// <summary>Player training on the backend: the catalogue and tiers, the instances, starts, finishes and the fourth slot.</summary>
public interface IFieldPlayerTrainingService
{
    /// <summary>The catalogue and the pre-match lock interval, ms.</summary>
    void LoadTrainings(Action<List<TrainingVO>, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadTiers(Action<List<TrainingsTierVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadTrainingInstances(Action<List<TrainingInstanceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void StartTraining(TrainingVO training, FieldPlayerVO fieldPlayer, byte slot, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary><paramref name="usePremium"/> is the coin price of an early finish, 0 after the end time.</summary>
    void FinishTrainingInstance(TrainingInstanceVO trainingInstance, int usePremium, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The callback gets the end of the paid window as the backend stored it, Unix ms.</summary>
    void BuyFourthTrainingSlot(ClubVO club, int useCoins, Action<long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
