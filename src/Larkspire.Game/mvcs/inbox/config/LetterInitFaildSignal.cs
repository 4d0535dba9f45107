using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The records of a chosen letter could not be loaded or read.</summary>
public class LetterInitFaildSignal : Signal<LetterVO>
{
}
