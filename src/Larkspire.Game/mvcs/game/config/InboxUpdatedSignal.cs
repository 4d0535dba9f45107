using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>The inbox letters changed; carries the whole letter list.</summary>
public class InboxUpdatedSignal : Signal<List<LetterVO>>
{
}
