/*
 * Supplies a fixed player and accepts account changes without keeping them. The success callbacks
 * are called directly, before the method returns and without a null check, so unlike in the other
 * mock services here a null one throws. The error callbacks are not used.
 */
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.common.service.impl.mock;

/// <summary>The offline account: every call answers at once; there is no special-offer history offline.</summary>
public class MockPlayerService : IPlayerService
{
    /// <summary>
    /// The same text as MockClubService.MOCK_ID, which that class uses to look up the club's
    /// player; keep the two equal.
    /// </summary>
    public const string MOCK_PLAYER_ID = "123456";

    /// <summary>
    /// Builds a new player on each call, so a name set through SetPlayerName does not appear here.
    /// The outdated-version callback is not called.
    /// </summary>
    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(new PlayerVO { displayName = "John Doe", id = MOCK_PLAYER_ID, currency1 = 10_000_000, currency2 = 1_000_000 });

    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback();

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback([]);

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback();

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback();

    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback([]);

    /// <summary>
    /// A new empty dictionary each time; players handed out by LoadPlayer are not recorded in it.
    /// </summary>
    public Dictionary<string, PlayerVO> GetCachedPlayers() => [];

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback();
}
