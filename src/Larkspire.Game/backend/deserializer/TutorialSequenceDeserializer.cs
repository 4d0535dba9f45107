/*
 * Builds a TutorialSequenceVO from backend data in one pass: TutorialRecords finds the record and
 * its linked successor through sequenceModel, the plain fields are copied over, and the nested
 * tutorials go one by one through the injected tutorialDeserializer. ReadTutorial wraps that last
 * call so that a failing entry costs one tutorial and not the whole sequence. Reading is the only
 * direction supported.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a tutorial sequence into the sequence model's record of its name. A tutorial that cannot be read is logged and
/// left out; the sequence keeps the others.
/// </summary>
public class TutorialSequenceDeserializer : BaseDeserializer, IDeserializer<BackendData, TutorialSequenceVO>
{
    private readonly IModel<TutorialSequenceVO> sequenceModel;
    private readonly IDeserializer<BackendData, TutorialVO> tutorialDeserializer;

    public TutorialSequenceDeserializer(IModel<TutorialSequenceVO> sequenceModel, IDeserializer<BackendData, TutorialVO> tutorialDeserializer)
    {
        this.sequenceModel = sequenceModel ?? throw new ArgumentNullException(nameof(sequenceModel));
        this.tutorialDeserializer = tutorialDeserializer ?? throw new ArgumentNullException(nameof(tutorialDeserializer));
    }

    public TutorialSequenceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var sequence = TutorialRecords.Named(sequenceModel, data, "name");
        // The successor is looked up in the same model as this sequence, so the link refers to a
        // model record and not to nested data.
        sequence.nextSequence = TutorialRecords.Linked(sequenceModel, data, "nextSequence");
        sequence.descriptionKey = data.GetString("locaKeyDescription");
        sequence.headlineKey = data.GetString("locaKeyHeadline");
        TutorialRecords.Flag(data, "isSkipable", ref sequence.isSkipable);
        TutorialRecords.Flag(data, "useInitialTutorialInterface", ref sequence.useInitialTutorialInterface);
        TutorialRecords.Flag(data, "requirePlayerName", ref sequence.requirePlayerName);
        // The key isBasicTutorial wins when present: with isBasicTutorial false and isMandatory
        // true, only the former is read. Both feed isMandatory.
        TutorialRecords.Flag(data, data.ContainsKey("isBasicTutorial") ? "isBasicTutorial" : "isMandatory", ref sequence.isMandatory);
        TutorialRecords.Flag(data, "mockDataMode", ref sequence.mockDataMode);
        // A missing character keeps the value the record already had, whereas the two text keys
        // above are overwritten even with null.
        sequence.character = data.GetString("character") ?? sequence.character;
        DeserializeEnum(data, "condition", ref sequence.condition);
        // Starting from a new list means that reading the same record again replaces its tutorials
        // instead of appending duplicates.
        sequence.tutorials = [];
        foreach (var entry in data.GetDataList("tutorials") ?? [])
        {
            if (ReadTutorial(entry) is { } tutorial)
            {
                // The tutorial deserializer is not given the sequence, so the back reference has
                // to be set here.
                tutorial.sequence = sequence;
                sequence.tutorials.Add(tutorial);
            }
        }

        return sequence;
    }

    public BackendData? Serialize(TutorialSequenceVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Null stands both for an entry the deserializer returned nothing for and for one that threw;
    /// the caller skips either.
    /// </summary>
    private TutorialVO? ReadTutorial(BackendData entry)
    {
        try
        {
            return tutorialDeserializer.Deserialize(entry);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error(e.Message);
            return null;
        }
    }
}
