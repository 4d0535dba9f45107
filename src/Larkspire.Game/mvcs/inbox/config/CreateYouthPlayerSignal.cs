using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The manager takes the youth player a letter offers into the academy.</summary>
public class CreateYouthPlayerSignal : Signal<LetterVO>
{
}
