/*
 * Reads the camp catalogue and the purchase window as backend properties, and sends a purchase as
 * a log event. Both loads go through LoadProperty and deserialize inside ReadThen, which is given
 * the success and error callbacks along with the read. A failed reply is turned into the error
 * dictionary by ErrorsOf. The methods share no fields here, so none depends on another having run
 * first.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.service.gs;

/// <summary>The camps and their window are cached properties; a purchase is a named event whose reply carries nothing to read.</summary>
public class GameSparksTrainingsCampService : GameSparksBaseService, ITrainingsCampService
{
    public const string CAMPS_PROPERTY = "TrainingsCamp";
    public const string TIME_SLOTS_PROPERTY = "TrainingsCampTimeSlots";
    /// <summary>
    /// The catalogue is a list under this key inside its property, while the time slots are read
    /// from the property itself.
    /// </summary>
    public const string CAMPS_KEY = "data";

    public void LoadTrainingsCamps(Action<List<TrainingsCampVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Only the success callback is required; with a null errorCallback a failed reply is
        // simply not reported.
        ArgumentNullException.ThrowIfNull(callback);
        // When deserializing gives null, as it may for a reply without the property or the list,
        // the caller gets an empty list. LoadTimeSlots treats the same case as a failure.
        LoadProperty(CAMPS_PROPERTY,
            response => ReadThen(() => deserializer.Deserialize<IEnumerable<BackendData>, List<TrainingsCampVO>>(response.Property?.GetDataList(CAMPS_KEY)) ?? [],
                callback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void ApplyTrainingsCamp(ClubVO club, TrainingsCampVO trainingsCamp, Action callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Both objects are read while the request is built, so a null is thrown straight at the
        // caller and does not reach errorCallback.
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(trainingsCamp);
        ArgumentNullException.ThrowIfNull(callback);
        // The club's id is an ObjectId and has to be serialized to BackendData first; the camp's
        // id is set as it is.
        var request = new LogEventRequest_applyTrainingsCamp()
            .Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id))
            .Set_trainingsCampId(trainingsCamp.trainingsCampId);
        Send(request, _ => callback(), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>A property that reads as nothing (no own club to keep it under) fails the caller.</summary>
    public void LoadTimeSlots(Action<TrainingsCampTimeSlotsVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // The throw sits inside the delegate handed to ReadThen, so it is raised while the reply
        // is read and not when LoadTimeSlots is called.
        LoadProperty(TIME_SLOTS_PROPERTY,
            response => ReadThen(() => deserializer.Deserialize<BackendData, TrainingsCampTimeSlotsVO>(response.Property)
                ?? throw new InvalidDataException("The property \"" + TIME_SLOTS_PROPERTY + "\" reads as nothing"), callback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }
}
