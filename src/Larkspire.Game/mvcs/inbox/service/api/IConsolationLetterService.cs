using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.service.api;

/// <summary>The backend side of consolation letters. Least form: the letter itself is sent once the inbox lands.</summary>
public interface IConsolationLetterService
{
    void LoadProperties(Action<ConsolationLetterPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error);
}
