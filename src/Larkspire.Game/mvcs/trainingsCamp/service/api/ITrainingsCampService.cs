using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.service.api;

/// <summary>The camp catalogue, its window and the purchase. Error callbacks get the reply's error dictionary.</summary>
public interface ITrainingsCampService
{
    /// <summary>The catalogue as listed, null elements kept.</summary>
    void LoadTrainingsCamps(Action<List<TrainingsCampVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Buys the camp for the club; the backend checks the window and charges the price.</summary>
    void ApplyTrainingsCamp(ClubVO club, TrainingsCampVO trainingsCamp, Action callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadTimeSlots(Action<TrainingsCampTimeSlotsVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
