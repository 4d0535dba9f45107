using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.player.service.api;

/// <summary>The manager's account at the backend; its further operations come with the account feature.</summary>
public interface IPlayerService
{
    /// <summary>Stores the account's e-mail address at the backend.</summary>
    void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The manager's friends who play the game, with their id and name.</summary>
    void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
