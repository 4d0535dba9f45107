/*
 * Stands in for the account service where only the friends list matters. LoadFriends counts the
 * request and hands both callbacks to FriendsReply, which the test sets beforehand; the other
 * methods throw NotSupportedException, so an unexpected call shows up at once.
 */
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>An account service whose friends request answers as the test scripts it.</summary>
public sealed class ScriptedPlayerService : IPlayerService
{
    /// <summary>
    /// Receives the success and the error callback and may call one, or hold them to answer later.
    /// It must be set before LoadFriends runs, since a null reply throws there.
    /// </summary>
    public Action<Action<List<PlayerVO>>, Action<IReadOnlyDictionary<string, object?>>>? FriendsReply { get; set; }

    /// <summary>
    /// Goes up before the reply runs, so a request counts even if it is never answered.
    /// </summary>
    public int FriendRequests { get; private set; }

    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public Dictionary<string, PlayerVO> GetCachedPlayers() => throw new NotSupportedException();

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        FriendRequests++;
        FriendsReply!(successCallback, errorCallback);
    }
}
