/*
 * Records reward calls instead of answering them. A test runs the code, then takes an entry from
 * Reported or Loads and invokes its success or error callback to continue. Single-reward loading
 * and applying are not scripted and throw.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>Keeps each reported action with its callbacks until the test answers it.</summary>
public sealed class ScriptedRewardService : IRewardService
{
    /// <summary>
    /// Entries stay in call order and are not removed when answered; the callbacks can be null, as
    /// the caller passed them.
    /// </summary>
    public List<(string Action, Action? Success, Action<IReadOnlyDictionary<string, object?>>? Error)> Reported { get; } = [];

    public void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Reported.Add((actionType, successCallback, errorCallback));

    /// <summary>
    /// Keeps the list of ids as the caller handed it over, without copying it.
    /// </summary>
    public List<(IReadOnlyList<ObjectId?> Ids, Action<List<LetterRewardVO?>>? Success, Action<IReadOnlyDictionary<string, object?>>? Error)> Loads { get; } = [];

    public void LoadRewards(IReadOnlyList<ObjectId?> rewardIds, Action<List<LetterRewardVO?>>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Loads.Add((rewardIds, callback, errorCallback));

    public void LoadReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public void ApplyReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();
}
