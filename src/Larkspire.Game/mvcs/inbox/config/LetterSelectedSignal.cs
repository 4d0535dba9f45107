using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The chosen letter is ready to be shown; listeners still see it undisplayed the first time.</summary>
public class LetterSelectedSignal : Signal<LetterVO>
{
}
