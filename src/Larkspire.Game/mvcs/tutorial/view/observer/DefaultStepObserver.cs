namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>The observer of a step that names none, or one that is not bound. Least form until the tutorial lands.</summary>
public class DefaultStepObserver : ITutorialStepObserver
{
    public const string Name = nameof(DefaultStepObserver);
}
