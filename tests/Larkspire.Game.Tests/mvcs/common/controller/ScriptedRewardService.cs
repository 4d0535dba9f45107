using com.quorvane.larkspire.mvcs.reward.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>Keeps each reported action with its callbacks until the test answers it.</summary>
public sealed class ScriptedRewardService : IRewardService
{
    public List<(string Action, Action? Success, Action<IReadOnlyDictionary<string, object?>>? Error)> Reported { get; } = [];

    public void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Reported.Add((actionType, successCallback, errorCallback));
}
