/*
 * Fills the context tutorial that TutorialRecords finds by id and attaches its steps. The steps
 * are read by the injected list deserializer, which knows nothing of the tutorial, so the link
 * from step to tutorial is set here afterwards. Texts and the step list are replaced on each read.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a context tutorial into the model's record of its id, with its steps linked back to it.</summary>
public class ContextTutorialDeserializer : BaseDeserializer, IDeserializer<BackendData, ContextTutorialVO>
{
    private readonly IContextTutorialModel tutorialModel;
    private readonly IDeserializer<IEnumerable<BackendData>, List<ContextTutorialStepVO>> stepsDeserializer;

    public ContextTutorialDeserializer(IContextTutorialModel tutorialModel, IDeserializer<IEnumerable<BackendData>, List<ContextTutorialStepVO>> stepsDeserializer)
    {
        this.tutorialModel = tutorialModel ?? throw new ArgumentNullException(nameof(tutorialModel));
        this.stepsDeserializer = stepsDeserializer ?? throw new ArgumentNullException(nameof(stepsDeserializer));
    }

    public ContextTutorialVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var tutorial = TutorialRecords.Named(tutorialModel, data, "id");
        tutorial.contextName = data.GetString("contextName");
        tutorial.minVersion = data.GetString("minVersion");
        tutorial.maxVersion = data.GetString("maxVersion");
        tutorial.character = data.GetString("character");
        TutorialRecords.Flag(data, "useTypewriter", ref tutorial.useTypewriter);
        // A null result becomes an empty list, so the loop below and later users of steps need no
        // null check on the list itself.
        tutorial.steps = stepsDeserializer.Deserialize(data.GetDataList("steps")) ?? [];
        foreach (var step in tutorial.steps)
        {
            // The list reader may be set up to keep a null for an entry it could not read, and
            // such a slot has nothing to link.
            if (step is not null)
            {
                step.tutorial = tutorial;
            }
        }

        return tutorial;
    }

    public BackendData? Serialize(ContextTutorialVO? obj) => throw new NotImplementedException();
}
