using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Starts the tutorial sequence through the tutorial's backend.</summary>
public class StartTutorialSequenceSignal : Signal<TutorialSequenceVO>
{
}
