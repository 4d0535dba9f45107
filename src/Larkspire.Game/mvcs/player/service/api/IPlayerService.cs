namespace com.quorvane.larkspire.mvcs.player.service.api;

/// <summary>The manager's account at the backend; its further operations come with the account feature.</summary>
public interface IPlayerService
{
    /// <summary>Stores the account's e-mail address at the backend.</summary>
    void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
