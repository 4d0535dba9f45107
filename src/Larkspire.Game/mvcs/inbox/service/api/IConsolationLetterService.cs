using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.service.api;

/// <summary>The backend side of consolation letters: the letter is written by the backend and arrives like any other.</summary>
public interface IConsolationLetterService
{
    /// <summary>Asks for the letter of this reason; the reply and any error are ignored.</summary>
    void Send(ConsolationChecks consolationType, long seasonStartTime);

    void LoadProperties(Action<ConsolationLetterPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error);
}
