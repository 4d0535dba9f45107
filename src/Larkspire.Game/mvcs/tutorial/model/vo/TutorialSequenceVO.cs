using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One sequence of the tutorial; its id is the sequence's name.</summary>
public class TutorialSequenceVO : BaseVO
{
    /// <summary>The sequence that follows; none for the last one.</summary>
    public TutorialSequenceVO? nextSequence;

    /// <summary>Localisation keys of the question asked before the sequence starts; none to start at once.</summary>
    public string? descriptionKey;

    public string? headlineKey;

    /// <summary>The tutorials in order; the first one starts the sequence.</summary>
    public List<TutorialVO> tutorials = [];

    public TutorialSequenceCondition condition;

    /// <summary>The question before the start shows one big confirm button.</summary>
    public bool useInitialTutorialInterface;
    /// <summary>The sequence starts by itself once the one before is finished.</summary>
    public bool isMandatory;

    /// <summary>The sequence runs on the offline tutorial data.</summary>
    public bool mockDataMode;

    /// <summary>The manager must have a name during this sequence.</summary>
    public bool requirePlayerName = true;

    /// <summary>Sprite name of the guide shown beside the texts.</summary>
    public string character = "TutorialGirl";

    /// <summary>Read from the configuration; nothing else uses it.</summary>
    public bool isSkipable;
}
