using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.player.service.api;

/// <summary>The manager's account at the backend. Every error callback gets the failed reply's error dictionary.</summary>
public interface IPlayerService
{
    /// <summary>
    /// Loads the own account. An app older than the backend's minimum version, or a reply without a readable
    /// minimum, ends in <paramref name="versionOutDatedCallback"/> (app version, minimum or none) instead of success.
    /// </summary>
    void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Stores the account's e-mail address at the backend.</summary>
    void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The accounts of the local account cache by account id, each a record of its own outside the model.</summary>
    Dictionary<string, PlayerVO> GetCachedPlayers();

    /// <summary>Reports when the product's offer was first seen and bought; unset times go as null.</summary>
    void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
