namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>Where a step's bubble sits; <see cref="overlay"/> shows the step in the introduction overlay.</summary>
public enum TutorialStepSide
{
    top = 0,
    bottom = 1,
    floatLeft = 2,
    floatRight = 3,
    overlay = 4,
}
