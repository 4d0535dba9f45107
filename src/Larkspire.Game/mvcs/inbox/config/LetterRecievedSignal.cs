using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>A letter the backend pushed while the game runs.</summary>
public class LetterRecievedSignal : Signal<LetterVO>
{
}
