namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The player's place in the tutorial; its sequence, tutorial and step come with the tutorial feature.</summary>
public class TutorialInstanceVO
{
    public bool isFinished;
}
