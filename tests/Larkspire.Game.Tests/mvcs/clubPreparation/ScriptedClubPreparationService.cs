/*
 * Implements the club preparation service for tests that need no backend. Each call is first
 * logged as text and then answered before the method returns, so callers see the result without
 * stepping an engine. Error picks the branch: while it is set only the error callback runs,
 * otherwise the success callback does. Both settings are read at call time and stay in force until
 * changed.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

/// <summary>Answers at once with the scripted reply or error and records each call.</summary>
internal sealed class ScriptedClubPreparationService : IClubPreparationService
{
    /// <summary>
    /// Holds entries in call order, such as "load", "catalogue", "start:a" or "finish:5:False".
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null is a valid answer and reaches the callback as such. The catalogue call does not use
    /// this value.
    /// </summary>
    public ClubPreparationInstanceVO? Reply { get; set; }

    public IReadOnlyDictionary<string, object?>? Error { get; set; }

    public void LoadClubPreparationInstance(ClubVO clubVO, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Answer("load", callback, errorCallback);

    /// <summary>
    /// Has its own branch because its callback takes a configuration and a list; success always
    /// yields three slots and the single entry "a".
    /// </summary>
    public void LoadClubPreparations(Action<ClubPreparationConfigurationVO?, List<ClubPreparationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add("catalogue");
        if (Error is { } error)
            errorCallback?.Invoke(error);
        else
            callback(new ClubPreparationConfigurationVO { maxSlotCount = 3 }, [new ClubPreparationVO { preparationId = "a", loca_key = "a" }]);
    }

    public void StartClubPreparationInstance(ClubVO club, string preparationId, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Answer("start:" + preparationId, callback, errorCallback);

    /// <summary>
    /// The finished flag is written into the text at the time of the call, so a later change to the
    /// instance does not alter the record.
    /// </summary>
    public void FinishClubPreparationInstance(ClubPreparationInstanceVO instance, int usePremium, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Answer($"finish:{usePremium}:{instance.isFinished}", callback, errorCallback);

    private void Answer(string call, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Logging comes before the callback, so a call made from inside that callback is listed
        // after this one.
        Calls.Add(call);
        if (Error is { } error)
            errorCallback?.Invoke(error);
        else
            callback(Reply);
    }
}
