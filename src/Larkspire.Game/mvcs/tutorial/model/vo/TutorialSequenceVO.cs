namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One sequence of the tutorial; its steps and conditions come with the tutorial feature.</summary>
public class TutorialSequenceVO
{
    /// <summary>The sequence that follows; none for the last one.</summary>
    public TutorialSequenceVO? nextSequence;

    /// <summary>The sequence starts by itself once the one before is finished.</summary>
    public bool isMandatory;
}
