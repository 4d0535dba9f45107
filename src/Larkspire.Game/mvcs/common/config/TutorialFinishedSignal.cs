using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The main tutorial has ended; the flag tells whether it was skipped.</summary>
public class TutorialFinishedSignal : Signal<TutorialInstanceVO, bool>
{
}
