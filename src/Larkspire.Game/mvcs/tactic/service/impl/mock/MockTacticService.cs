/*
 * Answers the tactic calls without a backend, calling back before the method returns.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.api;

namespace com.quorvane.larkspire.mvcs.tactic.service.impl.mock;

/// <summary>The offline run has no tactic catalogue and no chosen options.</summary>
public class MockTacticService : ITacticService
{
    public void LoadTacticSetings(Action<List<TacticSettingVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // An empty list, not null, keeps the contract that a catalogue is delivered;
        // LoadTacticSettingsCommand then adds nothing and releases.
        callback([]);
    }

    public void LoadTacticSetingsInstance(MatchVO match, ClubVO club, Action<TacticSettingsInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Null tells the caller that no choice exists; match and club are not looked at.
        callback(null);
    }

    /// <summary>
    /// Throws without using either callback. SetTacticOptionCommand gets this far only with an
    /// instance in its model, and this service delivers none.
    /// </summary>
    public void SetTacticSettings(MatchVO match, ClubVO club, TacticSettingsInstanceVO settingsInstance, Action callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotImplementedException();
}
