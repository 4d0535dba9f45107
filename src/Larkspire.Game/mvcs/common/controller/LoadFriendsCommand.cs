using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Loads the manager's friends who play the game onto the own account. Friends are an extra: a failed request is
/// logged and the sequence goes on with the list it had.
/// </summary>
public class LoadFriendsCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load friends:";

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (playerModel.MyPlayer is null)
        {
            return;
        }

        Retain();
        playerService.LoadFriends(OnLoaded, OnError);
    }

    private void OnLoaded(List<PlayerVO> friends)
    {
        if (playerModel.MyPlayer is { } player)
        {
            player.friends = friends;
            playerUpdatedSignal.Dispatch(player);
            for (var index = friends.Count - 1; index >= 0; index--)
            {
                playerUpdatedSignal.Dispatch(friends[index]);
            }
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Release();
    }
}
