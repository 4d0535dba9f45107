namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The player's place in the tutorial; its step and reward come with the tutorial feature.</summary>
public class TutorialInstanceVO
{
    public bool isFinished;

    /// <summary>The sequence the player is in.</summary>
    public TutorialSequenceVO? sequence;

    /// <summary>The tutorial of the sequence the player is in.</summary>
    public TutorialVO? tutorial;
}
