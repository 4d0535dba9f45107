namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Watches the game for the action a tutorial step asks for. Least form: the observers' contract comes with the
/// tutorial; the game context binds them under their class names already.
/// </summary>
public interface ITutorialStepObserver
{
}
