using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>A letter was chosen on a letter screen: its records are loaded, it is shown and marked read.</summary>
public class SelectLetterSignal : Signal<LetterVO>
{
}
