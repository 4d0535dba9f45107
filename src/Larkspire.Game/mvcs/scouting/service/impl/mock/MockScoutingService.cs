/*
 * Builds a scouting list in memory and calls back with it, without a backend. LoadScouting asks
 * the field player service for three fixed ids and completes the list in that callback, so success
 * is reported only once the players are there. Signing and finishing call back before they return,
 * and starting a run throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.service.impl.mock;

/// <summary>Offline scouting: three players on a list with eight coin prices; runs cannot be started.</summary>
public class MockScoutingService : IScoutingService
{
    /// <summary>
    /// In milliseconds, so the list's countdown runs for ten seconds.
    /// </summary>
    public const long INTERVAL_LENGTH = 10_000;

    private static readonly string[] PlayerIds = ["0", "1", "2"];

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public RemoveFieldPlayerFromScoutingListSignal removeSignal { get; set; } = null!;

    public void LoadScouting(ObjectId? realmId, Action<ScoutingVO, List<FieldPlayerScoutingInstanceVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The price at each index is 1000 times the index, from 0 to 7000. The entries below get
        // 2, 1 and 0 remaining ticks, which index the prices 2000, 1000 and 0.
        var list = new ScoutingVO
        {
            pricing = [.. Enumerable.Range(0, 8).Select(step => new PricingVO { amount = step * 1000L, currency = Currency.currency2 })],
        };
        fieldPlayerService.LoadFieldPlayersByIds([.. PlayerIds.Select(id => ObjectId.FromString(id)!)], players =>
        {
            for (var position = 0; position < players.Count; position++)
            {
                // Ticks fall by one per position, from 2 for the first of three players to 0 for
                // the last, and each entry refers back to the list that holds its prices.
                list.scoutings.Add(new FieldPlayerScoutingVO { fieldPlayer = players[position], remainingTicks = PlayerIds.Length - 1 - position, scouting = list });
            }

            list.scoutingIntervalLength = INTERVAL_LENGTH;
            // Counted from the moment the players arrive, so each load starts a full new interval.
            list.nextUpdateTimestamp = GameTimer.Now + INTERVAL_LENGTH;
            successCallback(list, []);
        }, null);
    }

    /// <summary>The player leaves the list and joins as he is; the caller hears of it like after a real signing.</summary>
    public void BuyScoutingFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        ArgumentNullException.ThrowIfNull(successCallback);
        // Sent before the callback, so listeners hear of the removal before the buyer is told of
        // success.
        removeSignal.Dispatch(fieldPlayer.id);
        successCallback(fieldPlayer);
    }

    public void ScoutFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException("Scouting runs need the backend");

    public void FinishScoutingInstance(FieldPlayerScoutingInstanceVO scoutingInstance, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(scoutingInstance);
        ArgumentNullException.ThrowIfNull(successCallback);
        // Changes the run passed in and hands back the same object, where the backend service
        // returns one read from the reply.
        scoutingInstance.finishTimeStamp = GameTimer.Now;
        successCallback(scoutingInstance);
    }
}
