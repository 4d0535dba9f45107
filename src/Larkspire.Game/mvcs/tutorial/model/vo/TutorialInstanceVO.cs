namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The player's place in the tutorial; where it stands in its sequence.</summary>
public class TutorialInstanceVO
{
    public bool isFinished;

    /// <summary>The sequence the player is in.</summary>
    public TutorialSequenceVO? sequence;

    /// <summary>The tutorial of the sequence the player is in.</summary>
    public TutorialVO? tutorial;

    /// <summary>The step being shown; none for a tutorial without steps.</summary>
    public TutorialStepVO? step;

    /// <summary>The version of the tutorial configuration the backend keeps the player on.</summary>
    public int version;

    /// <summary>The reward of the finished tutorial, shown once; none without one.</summary>
    public TutorialRewardVO? finalReward;
}
