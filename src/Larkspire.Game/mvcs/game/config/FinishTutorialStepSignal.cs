using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>The current tutorial step is done; true when the player skipped it.</summary>
public class FinishTutorialStepSignal : Signal<bool>
{
}
