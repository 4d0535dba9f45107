using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>A letter's records or marks changed; the letter screens redraw it.</summary>
public class LetterUpdatedSignal : Signal<LetterVO>
{
}
