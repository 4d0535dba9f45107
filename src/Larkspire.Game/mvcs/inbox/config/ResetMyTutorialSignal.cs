using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The manager restarts the tutorial from a letter.</summary>
public class ResetMyTutorialSignal : Signal<LetterVO>
{
}
