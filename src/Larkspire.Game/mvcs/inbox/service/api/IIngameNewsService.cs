using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.service.api;

/// <summary>The in-game news articles the backend serves.</summary>
public interface IIngameNewsService
{
    void LoadIngameNews(Action<List<IngameNewsVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
