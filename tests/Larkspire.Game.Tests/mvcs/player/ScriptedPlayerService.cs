/*
 * Stands in for the account service in tests and answers before the call returns. A load picks one
 * of three answers from the properties set beforehand: the error first, then the outdated version,
 * then the account. Naming notes the name and then succeeds or fails by its own error property, so
 * the two errors can be set apart. The remaining calls pass unchanged to one mock instance held
 * for the life of this object.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace Larkspire.Game.Tests.mvcs.player;

/// <summary>An account service whose load and naming answer as the test set them up; the rest answers offline.</summary>
public sealed class ScriptedPlayerService : IPlayerService
{
    private readonly MockPlayerService offline = new();

    /// <summary>
    /// Called anew on each successful load, so a test can change the account between loads. It must
    /// be set before a load that reaches the success branch, since nothing replaces a null here.
    /// </summary>
    public Func<PlayerVO>? Account { get; set; }

    public string? OutdatedMinimum { get; set; }

    public bool Outdated { get; set; }

    public IReadOnlyDictionary<string, object?>? LoadError { get; set; }

    public IReadOnlyDictionary<string, object?>? NameError { get; set; }

    public List<string> Names { get; } = [];

    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The order decides when several properties are set: with both LoadError and Outdated,
        // just the error callback runs.
        if (LoadError is not null)
            errorCallback(LoadError);
        else if (Outdated)
            versionOutDatedCallback("1.0.0", OutdatedMinimum);
        else
            successCallback(Account!());
    }

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Noted before the answer is chosen, so a refused name is in the list as well.
        Names.Add(playerName);
        if (NameError is not null)
            errorCallback(NameError);
        else
            successCallback();
    }

    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        offline.AcceptDsgvo(successCallback, errorCallback);

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        offline.LoadFriends(successCallback, errorCallback);

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        offline.SetPlayerEmail(email, successCallback, errorCallback);

    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        offline.LoadSpecialOfferHistory(successCallback, errorCallback);

    public Dictionary<string, PlayerVO> GetCachedPlayers() => offline.GetCachedPlayers();

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        offline.UpdatePlayerOfferHistoryForProduct(product, successCallback, errorCallback);
}
