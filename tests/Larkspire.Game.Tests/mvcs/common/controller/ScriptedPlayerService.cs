using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>An account service whose friends request answers as the test scripts it.</summary>
public sealed class ScriptedPlayerService : IPlayerService
{
    public Action<Action<List<PlayerVO>>, Action<IReadOnlyDictionary<string, object?>>>? FriendsReply { get; set; }

    public int FriendRequests { get; private set; }

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        FriendRequests++;
        FriendsReply!(successCallback, errorCallback);
    }
}
