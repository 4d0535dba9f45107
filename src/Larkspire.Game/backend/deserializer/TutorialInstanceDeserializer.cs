/*
 * Reads how far the player has come in the tutorials. The sequence, tutorial and step are sent as
 * names, and TutorialRecords.Linked turns each into the record its model holds. The instance
 * itself is new on each read, but the records it points to belong to the models and are shared. A
 * final reward is added only when the data names packs.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads the player's tutorial instance: a new record linked to the configuration's records by name.</summary>
public class TutorialInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, TutorialInstanceVO>
{
    private readonly IModel<TutorialSequenceVO> sequenceModel;
    private readonly IModel<TutorialVO> tutorialModel;
    private readonly IModel<TutorialStepVO> stepModel;
    private readonly IModel<BoosterPackVO> packModel;

    public TutorialInstanceDeserializer(IModel<TutorialSequenceVO> sequenceModel, IModel<TutorialVO> tutorialModel, IModel<TutorialStepVO> stepModel,
        IModel<BoosterPackVO> packModel)
    {
        this.sequenceModel = sequenceModel ?? throw new ArgumentNullException(nameof(sequenceModel));
        this.tutorialModel = tutorialModel ?? throw new ArgumentNullException(nameof(tutorialModel));
        this.stepModel = stepModel ?? throw new ArgumentNullException(nameof(stepModel));
        this.packModel = packModel ?? throw new ArgumentNullException(nameof(packModel));
    }

    public TutorialInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // An absent or empty name leaves its link null. Without "isFinished" the instance counts
        // as finished, and without "version" it gets version 0, so empty data gives a finished
        // instance that points to nothing.
        var instance = new TutorialInstanceVO
        {
            sequence = TutorialRecords.Linked(sequenceModel, data, "sequenceName"),
            tutorial = TutorialRecords.Linked(tutorialModel, data, "tutorialName"),
            step = TutorialRecords.Linked(stepModel, data, "stepName"),
            isFinished = data.GetBoolean("isFinished") ?? true,
            version = data.GetInt("version") ?? 0,
        };
        // An absent or empty pack list skips the block, so finalReward stays as the new instance
        // set it.
        if (data.GetData("finalReward")?.GetStringList("packIds") is { Count: > 0 } packIds)
        {
            instance.finalReward = new TutorialRewardVO();
            foreach (var packId in packIds)
            {
                // A pack id the model does not resolve is skipped. If none resolves, finalReward
                // is still set, but no pack was added to it.
                if (packModel.GetById(ObjectId.FromString(packId)) is { } pack)
                {
                    instance.finalReward.packs.Add(pack);
                }
            }
        }

        return instance;
    }

    public BackendData? Serialize(TutorialInstanceVO? obj) => throw new NotImplementedException();
}
