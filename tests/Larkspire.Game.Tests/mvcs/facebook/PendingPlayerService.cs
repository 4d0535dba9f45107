/*
 * Stands in for the account service with an e-mail upload that stays open. SetPlayerEmail records
 * the address and keeps both callbacks, and Answer or Fail later runs one of them. The other
 * operations throw, so a step that strays into them fails loudly.
 */
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace Larkspire.Game.Tests.mvcs.facebook;

/// <summary>An account service whose e-mail upload answers only when the test says so.</summary>
public sealed class PendingPlayerService : IPlayerService
{
    private Action? successCallback;
    private Action<IReadOnlyDictionary<string, object?>>? errorCallback;

    public List<string> Uploads { get; } = [];

    /// <summary>
    /// The address is listed before any answer, so a failed upload still counts in Uploads. A
    /// second upload replaces the kept callbacks, which leaves the first one unanswered.
    /// </summary>
    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Uploads.Add(email);
        this.successCallback = successCallback;
        this.errorCallback = errorCallback;
    }

    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public Dictionary<string, PlayerVO> GetCachedPlayers() => throw new NotSupportedException();

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    /// <summary>
    /// Needs an earlier SetPlayerEmail; before it the kept callback is null and the call throws.
    /// </summary>
    public void Answer() => successCallback!();

    /// <summary>
    /// Passes an error dictionary with one entry, in the shape the failure callback takes, and has
    /// the same need for an earlier upload.
    /// </summary>
    public void Fail() => errorCallback!(new Dictionary<string, object?> { ["error"] = "boom" });
}
