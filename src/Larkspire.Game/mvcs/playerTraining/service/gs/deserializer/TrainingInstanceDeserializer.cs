/*
 * Builds or updates a training instance from backend data and links it to its training and its
 * player. The training name, slot and id are checked first, and the record is fetched from the
 * instance model only after that. The catalogue therefore has to be loaded before any instance is
 * read. Starts, finishes, instance lists and abort pushes all pass through here.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.gs.deserializer;

/// <summary>
/// Reads a training instance into the one record of its id in the instance model, so a start or finish reply
/// updates the object the slots and the player already hold. The training must come from the loaded catalogue.
/// </summary>
public class TrainingInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, TrainingInstanceVO>
{
    /// <summary>
    /// Message of the exception thrown when the named training has not been read from the
    /// catalogue.
    /// </summary>
    public const string UNKNOWN_TRAINING = "Cannot use Unknown Training";

    private readonly ITrainingInstanceModel tiModel;
    private readonly IFieldPlayerModel fieldPlayerModel;
    private readonly ITrainingModel trainingModel;

    public TrainingInstanceDeserializer(ITrainingInstanceModel tiModel, IFieldPlayerModel fieldPlayerModel, ITrainingModel trainingModel)
    {
        ArgumentNullException.ThrowIfNull(tiModel);
        ArgumentNullException.ThrowIfNull(fieldPlayerModel);
        ArgumentNullException.ThrowIfNull(trainingModel);
        this.tiModel = tiModel;
        this.fieldPlayerModel = fieldPlayerModel;
        this.trainingModel = trainingModel;
    }

    public TrainingInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var training = trainingModel.GetByName(data.GetString("trainingName"));
        // A null check on the training alone would not do: GetByName answers an unknown name with
        // a placeholder. The placeholder has no updateTimeStamp, which gives it away.
        if (training?.updateTimeStamp is null)
        {
            throw new InvalidDataException(UNKNOWN_TRAINING);
        }

        // Checked before the record is made, so a broken instance leaves nothing behind in the model.
        var slotIndex = data.GetInt("slotIndex") ?? throw new InvalidDataException("A training instance without \"slotIndex\"");
        // The slot is stored as a byte, and an unchecked cast would turn 256 into 0, placing the
        // training in the wrong slot.
        if (slotIndex is < 0 or > byte.MaxValue)
        {
            throw new InvalidDataException("A training instance with the slot " + slotIndex);
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id")) ?? throw new InvalidDataException("A training instance without an id");
        // From here on the shared record is changed, so every check that can reject the data
        // belongs above this line.
        var instance = tiModel.GetById(id)!;
        // The player is looked up in his own model, so the instance points to the same object as
        // the rest of the game.
        instance.fieldPlayer = fieldPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("fieldPlayerId")));
        instance.training = training;
        DeserializeValue(data.GetLong("startTime"), ref instance.startTime);
        DeserializeValue(data.GetLong("endTime"), ref instance.endTime);
        DeserializeValue(data.GetBoolean("isFinished"), ref instance.isFinished);
        DeserializeValue(data.GetInt("prematureFinishCost"), ref instance.prematureFinishCost);
        // The range check above makes this cast lossless.
        instance.slotIndex = (byte)slotIndex;
        // Decides how long a finished training is still listed by GetAllTrainingInstances.
        DeserializeValue(data.GetLong("unlockTime"), ref instance.unlockTime);
        DeserializeValue(data.GetInt("trainingsSuccess"), ref instance.trainingsSuccess);
        // The key differs from the field name, and the value is found only under the key as
        // written here.
        DeserializeValue(data.GetFloat("trainigsEffect"), ref instance.trainingsEffect);
        DeserializeValue(data.GetInt("fourthTrainingUnlockCost"), ref instance.fourthTrainingUnlockCost);
        return instance;
    }

    public BackendData? Serialize(TrainingInstanceVO? obj) => throw new NotImplementedException();
}
