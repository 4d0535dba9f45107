using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The in-game news as loaded or as the news model holds them.</summary>
public class IngameNewsUpdatedSignal : Signal<List<IngameNewsVO>>
{
}
