/*
 * Fills the model's record for one tutorial, found by its name, and passes each entry of "steps"
 * to the step reader. Since the record is reused across reads, each field either resets or keeps
 * its old value when the data lacks it. The finished tutorial and its steps point at each other.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads one tutorial of a sequence: its newspaper page, its reward and its steps, each linked back to it.</summary>
public class TutorialListDeserializer : BaseDeserializer, IDeserializer<BackendData, TutorialVO>
{
    private readonly IModel<TutorialVO> tutorialModel;
    private readonly IDeserializer<BackendData, TutorialStepVO> stepDeserializer;

    public TutorialListDeserializer(IModel<TutorialVO> tutorialModel, IDeserializer<BackendData, TutorialStepVO> stepDeserializer)
    {
        this.tutorialModel = tutorialModel ?? throw new ArgumentNullException(nameof(tutorialModel));
        this.stepDeserializer = stepDeserializer ?? throw new ArgumentNullException(nameof(stepDeserializer));
    }

    public TutorialVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // A tutorial without a name throws here, before any field is changed.
        var tutorial = TutorialRecords.Named(tutorialModel, data, "name");
        // The next tutorial is linked by name only, so it need not have been read yet.
        tutorial.nextTutorial = TutorialRecords.Linked(tutorialModel, data, "nextTutorial");
        tutorial.news = data.GetData("news") is { } news
            ? new NewsContentVO { locaKeyBody = news.GetString("locaKeyBody"), locaKeyHeadline = news.GetString("locaKeyHeadline"), input = news.GetString("input") }
            : null;
        // Unlike the news, which falls back to null, an earlier reward stays when the data has
        // none. A reward that is sent replaces it whole, with 0 for an absent currency.
        if (data.GetData("reward") is { } reward)
        {
            tutorial.reward = new RewardVO { currency1 = reward.GetInt("currency1") ?? 0, currency2 = reward.GetInt("currency2") ?? 0 };
        }

        TutorialRecords.Flag(data, "useTypewriter", ref tutorial.useTypewriter);
        // A new list on each read keeps a repeated read from adding the steps twice.
        tutorial.steps = [];
        foreach (var entry in data.GetDataList("steps") ?? [])
        {
            // Entries for which the step reader gives null are left out; the rest keep the order
            // sent.
            if (stepDeserializer.Deserialize(entry) is { } step)
            {
                step.tutorial = tutorial;
                tutorial.steps.Add(step);
            }
        }

        return tutorial;
    }

    public BackendData? Serialize(TutorialVO? obj) => throw new NotImplementedException();
}
