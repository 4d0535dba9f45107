using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.service.api;

/// <summary>The inbox's way to the backend; every callback comes on the main thread.</summary>
public interface IInboxService
{
    /// <summary>The player's letters; letters that cannot be read are left out.</summary>
    void LoadLetters(Action<List<LetterVO>> success, Action<IReadOnlyDictionary<string, object?>>? error);

    /// <summary>Marks the letter read at once; the caller undoes it on error.</summary>
    void MarkLetterAsRead(LetterVO letter, Action<LetterVO>? success, Action<IReadOnlyDictionary<string, object?>>? error);

    /// <summary>The current system message, none when there is none; one try, never cached.</summary>
    void LoadSystemMessage(Action<SystemMessageVO?> success, Action<IReadOnlyDictionary<string, object?>>? error);

    void MarkSystemMessageAsRead(SystemMessageVO message, Action? success, Action<IReadOnlyDictionary<string, object?>>? error);

    /// <summary>Asks the backend for the letter that offers to remove adverts.</summary>
    void SendShopToRemoveAdLetter(Action? success, Action<IReadOnlyDictionary<string, object?>>? error);
}
