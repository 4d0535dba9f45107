/*
 * Plays the academy service for tests: a call is written down as a short text and its callbacks
 * wait in a queue until the test answers. The interface methods wrap the caller's typed callback
 * into one that takes an object and hand it to Keep; Succeed and Refuse then take the oldest entry
 * and run one side of it. Nothing is answered during the call itself, so a test can check what a
 * command did before the reply and then what the reply changed.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;

namespace Larkspire.Game.Tests.mvcs.youthAcademy;

/// <summary>Notes each call and keeps its callbacks, so a test answers when it has looked at the state before the reply.</summary>
internal sealed class ScriptedYouthAcademyService : IYouthAcademyService
{
    private readonly List<(Action<object?> Success, Action<IReadOnlyDictionary<string, object?>>? Error)> pending = [];

    public List<string> Calls { get; } = [];

    public int Pending => pending.Count;

    /// <summary>Answers the oldest open call with <paramref name="value"/>.</summary>
    public void Succeed(object? value = null)
    {
        // With no open call the index throws, so an answer without a request fails the test. The
        // entry leaves the list before its callback runs, so a request sent from inside the
        // callback queues behind the rest.
        var (success, _) = pending[0];
        pending.RemoveAt(0);
        success(value);
    }

    public void Refuse(int code)
    {
        var (_, error) = pending[0];
        pending.RemoveAt(0);
        // The code travels as a double, so Refuse(9002) passes 9002.0. A call made with a null
        // error callback is used up silently.
        error?.Invoke(new Dictionary<string, object?> { ["ErrorCode"] = (double)code });
    }

    /// <summary>
    /// The cast runs when the test answers, not at the call: a value of another type throws out of
    /// Succeed.
    /// </summary>
    public void LoadYouthPlayers(ClubVO? club, Action<List<YouthPlayerVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep($"loadYouthPlayers {club?.id}", value => success((List<YouthPlayerVO>)value!), error);

    public void buyYouthPlayer(ClubVO? club, YouthPlayerVO youthPlayer, Action<FieldPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("buy " + youthPlayer.lastName, value => success((FieldPlayerVO?)value), error);

    /// <summary>
    /// The answer's value is dropped here, so a plain Succeed() is enough.
    /// </summary>
    public void dismissYouthPlayer(YouthPlayerVO youthPlayer, Action success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("dismiss " + youthPlayer.lastName, _ => success(), error);

    public void createYouthPlayer(ClubVO? club, LetterVO letter, Action<YouthPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("create", value => success((YouthPlayerVO?)value), error);

    public void LoadPerks(ClubVO? club, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep($"loadPerks {club?.id}", value => success((List<AcademyPerkVO>)value!), error);

    public void RollPerks(ClubVO? club, int useCoins, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("roll " + useCoins, value => success((List<AcademyPerkVO>)value!), error);

    public void ApplyPerk(ClubVO? club, YouthPlayerVO youthPlayer, AcademyPerkVO perk, Action<YouthPlayerVO?> success,
        Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("apply " + perk.perkId + " " + youthPlayer.lastName, value => success((YouthPlayerVO?)value), error);

    public void BuyPremiumPerk(ClubVO? club, int useCoins, AcademyPerkVO perk, Action success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Keep("premium " + useCoins, _ => success(), error);

    private void Keep(string call, Action<object?> success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        Calls.Add(call);
        pending.Add((success, error));
    }
}
