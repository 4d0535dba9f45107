/*
 * Turns backend replies into complete snapshots, runs the calculation model on them and sends the
 * results back. A match normally passes through a load, then CalculateMatch, which sets the result
 * and end time, then FinishMatch, which needs both to upload. The pending set is shared by
 * FinishMatch, SendResult and the reply handler, and decides whether a finished match may be sent
 * again. Apart from these calls, Init subscribes to pushed substitutions and Finish ends that
 * subscription.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;
using Larkspire.Platform.Device;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.matchCalculation.service.impl;

/// <summary>
/// The backend side of the match calculation. A result upload stays pending until the backend answers, so a
/// failed upload is sent again by the next finish of that match instead of being lost behind the finished mark.
/// </summary>
public class MatchCalculationService : GameSparksBaseService, IMatchCalculationService
{
    /// <summary>
    /// Lowest calculation level at which ReadSnapshot works out the preparation effects itself: 22
    /// does, 21 does not.
    /// </summary>
    public const int PREPARATION_AT_KICK_OFF_LEVEL = 22;
    /// <summary>
    /// The delay given to the caller together with a null snapshot when the request for a match to
    /// calculate fails.
    /// </summary>
    public const long NO_SNAPSHOT_DELAY = 600000;
    public const string PROPERTIES_MISSING = "Properties were'nt loaded";

    /// <summary>
    /// Ids are added just before a result is sent and removed only when a response arrives. An
    /// error leaves the id here, which is what lets the next FinishMatch get past the finished
    /// mark. A match without an id is never tracked.
    /// </summary>
    private readonly HashSet<ObjectId> pendingUploads = [];
    private MessageType<ScriptMessage_substitution>? substitutionMessages;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel tacticSettingsInstanceModel { get; set; } = null!;

    [Inject]
    public IMatchCalculationModel calculationModel { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    /// <summary>The application's version text sent with every result.</summary>
    public static Func<string> ClientVersion { get; set; } = () => Larkspire.Engine.Engine.CurrentOrNull?.Version ?? "0";

    /// <summary>
    /// Without a client, or when no message type of this kind is found, the field stays null and no
    /// pushed substitution is heard; the rest of the service does not depend on it.
    /// </summary>
    [PostConstruct]
    public void Init()
    {
        substitutionMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_substitution.CODE))
            as MessageType<ScriptMessage_substitution>;
        substitutionMessages?.AddListener(OnSubstitution);
    }

    [PreDestroy]
    public void Finish()
    {
        substitutionMessages?.RemoveListener(OnSubstitution);
        // Clearing the field makes a second Finish do nothing.
        substitutionMessages = null;
    }

    /// <summary>True while a result of the match was sent or refused to send and no reply has arrived.</summary>
    public bool IsUploadPending(MatchVO match) => match.id is { } id && pendingUploads.Contains(id);

    /// <summary>
    /// The callback receives null when the reply is incomplete, whereas a reply that throws while
    /// being read goes to errorCallback.
    /// </summary>
    public void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_getMatchSnapShot().Set_matchId(deserializer.Serialize<ObjectId, BackendData>(match.id)).Set_includeMatchProperties(0);
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            MatchSnapshotVO? snapshot;
            try
            {
                snapshot = ReadSnapshot(match, response.ScriptData);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Stored already expired: an unreadable reply is asked for again next time.
                errorCallback?.Invoke(DeserializeError(e.Message));
                return 0;
            }

            // Called outside the try block, so an exception from the caller's own code is not
            // reported as an unreadable reply.
            callback(snapshot);
            // The returned number is the time until which the reply is kept. A finished match no
            // longer changes, so its snapshot is good for a day; an open match gets 1, a time long
            // past, and is asked for afresh.
            return match.isFinished ? GameTimer.Now + ONE_DAY : 1;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Each outcome reaches the caller through callback, including a failed request, so that a
    /// caller that asks repeatedly learns when to ask next.
    /// </summary>
    public void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Send(new LogEventRequest_getMatchSnapShotToCalculate().Set_includeMatchProperties(0), response =>
        {
            MatchSnapshotVO? snapshot = null;
            var data = response.ScriptData;
            try
            {
                var match = deserializer.Deserialize<BackendData, MatchVO>(data?.GetData("match"));
                snapshot = match is null ? null : ReadSnapshot(match, data);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // An unreadable match is only logged; the callback below still runs with a null
                // snapshot and the delay the backend sent, or 0 if it sent none.
                GameLog.Warning("Cannot read the match to calculate: " + e.Message);
            }

            callback(snapshot, data?.GetLong("delay") ?? 0);
        }, _ => callback(null, NO_SNAPSHOT_DELAY), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Works synchronously and writes into the match held by the snapshot. The properties and the
    /// match must be present, otherwise it throws before anything is changed.
    /// </summary>
    public void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(callback);
        if (match.calculationProperties is null)
        {
            throw new InvalidOperationException(PROPERTIES_MISSING);
        }

        var matchVo = match.match ?? throw new InvalidOperationException("The snapshot has no match");
        // The model is handed this same match, so the state is read before the calculation and
        // used for both decisions below.
        var wasFinished = matchVo.isFinished;
        var random = new RandomWrapper(calculationModel.GetSeed(match));
        var calculated = calculationModel.CalculateMatch(match, random);
        var result = calculated;
        // The goals of a finished match are binding. If 2:1 is stored and the replay gives 1:1, a
        // faked result takes its place; if none can be made, the calculated one is kept.
        if (wasFinished && (calculated.homeGoals != matchVo.goalsHome || calculated.guestGoals != matchVo.goalsGuest))
        {
            result = MatchUtil.FakeResult(match) ?? calculated;
        }

        matchVo.result = result;
        calculationModel.AddMatchStrengthDataToResult(result, match);
        if (match.includeRawDataOnResultSend)
        {
            // Receives the same random source the calculation has drawn from, so it has to run
            // after CalculateMatch and not with a fresh one.
            calculationModel.AddRawDataToResult(result, match, random);
        }

        calculationModel.AddSeasonGoalDataToResult(result, match);
        if (!wasFinished)
        {
            // SendResult refuses to work without an end time, so this is what makes the later
            // upload possible. A match that was already finished keeps the end time it had.
            matchVo.endTime = matchVo.startTime + calculated.realtimeDuration;
        }

        callback(matchVo);
    }

    public void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(callback);
        var match = snapshot.match ?? throw new InvalidOperationException("The snapshot has no match");
        // Finished with nothing pending means there is nothing left to send, and the caller is
        // told false. Finished but pending means an earlier upload got no response, so the result
        // goes out again.
        if (match.isFinished && !IsUploadPending(match))
        {
            callback(match, false);
            return;
        }

        SendResult(match, callback, errorCallback);
    }

    public void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(substitution);
        // Missing players or a missing match are serialized as null ids, not rejected here. The
        // time goes out in thousandths of a minute: 63.5 becomes 63500.
        var request = new LogEventRequest_applySubstitution()
            .Set_inFieldPlayerId(deserializer.Serialize<ObjectId, BackendData>(substitution.fpIn?.id))
            .Set_outFieldPlayerId(deserializer.Serialize<ObjectId, BackendData>(substitution.fpOut?.id))
            .Set_matchId(deserializer.Serialize<ObjectId, BackendData>(substitution.match?.id))
            .Set_ingameTime(InGameMilliseconds(substitution.ingameTime));
        // This only informs the backend. On success the callback gets the same substitution object
        // that was passed in.
        Send(request, _ => callback?.Invoke(substitution), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>The minute in thousandths, truncated in single precision as the backend stores it.</summary>
    public static long InGameMilliseconds(float minutes) => (long)MathF.Truncate(minutes * 1000f);

    /// <summary>
    /// Pure calculation without a request: missing properties give an empty reward, and a missing
    /// bet gives a bet reward of 0.
    /// </summary>
    public MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
        MatchPropertiesVO? matchCalculationProperties)
    {
        ArgumentNullException.ThrowIfNull(match);
        var reward = new MatchRewardVO();
        if (matchCalculationProperties is not { } properties)
        {
            return reward;
        }

        reward.betRewards = bet is null ? 0 : BetReward(match, bet, properties);
        // Only the home side earns ticket money. The test is on the object itself, so the caller
        // must pass the instance the match holds; an equal copy of the club earns nothing.
        if (ReferenceEquals(club, match.clubHome))
        {
            var revenue = match.ticketBonus;
            foreach (var instance in buildingInstances ?? [])
            {
                revenue += instance.ticketRevenue;
            }

            var factor = match.type == MatchType.friendly ? properties.ticketRevenuesFriendlyMatchFactor : properties.ticketRevenuesLeagueMatchFactor;
            // The product is cut off, not rounded: a revenue of 1001 with a factor of 0.5 pays
            // 500.
            reward.ticketRewards = (long)((float)revenue * factor);
        }

        return reward;
    }

    /// <summary>
    /// An exact score pays the result reward, the right winner or a draw pays the trend reward.
    /// With a bet of 2:1, a 2:1 match pays the first, 3:1 the second and 1:1 nothing. The exact
    /// score is tested first because it would also pass as a trend.
    /// </summary>
    private static long BetReward(MatchVO match, BetVO bet, MatchPropertiesVO properties)
    {
        int? home = bet.homeResult;
        int? guest = bet.guestResult;
        if (home == match.goalsHome && guest == match.goalsGuest)
        {
            return properties.betResultReward;
        }

        if (home is not null && guest is not null && home > guest && match.goalsHome > match.goalsGuest)
        {
            return properties.betTrendReward;
        }

        if (home is not null && guest is not null && home < guest && match.goalsHome < match.goalsGuest)
        {
            return properties.betTrendReward;
        }

        return home == guest && match.goalsHome == match.goalsGuest ? properties.betTrendReward : 0;
    }

    private void SendResult(MatchVO match, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var result = match.result;
        var myClub = clubModel.MyClub;
        // The player's own club is excluded from calculating this match, so the result is only
        // taken over locally: nothing is uploaded and no pending mark is set.
        if (myClub is not null && match.excludeFromCalculation is not null && ReferenceEquals(myClub, match.excludeFromCalculation))
        {
            MarkFinished(match, result);
            callback(match, false);
            return;
        }

        // With no result the match is left unfinished, so it can still be finished once a result
        // exists.
        if ((match.isFinished && !IsUploadPending(match)) || result is null)
        {
            callback(match, false);
            return;
        }

        // Checked before the match is marked, so that a missing end time throws without leaving it
        // finished or pending.
        var endTime = match.endTime ?? throw new InvalidOperationException("The match " + match.id + " has no end time to send");
        // Marked as finished before the reply is known. The pending id added next is what keeps a
        // failed upload from being lost behind this mark.
        MarkFinished(match, result);
        if (match.id is { } id)
        {
            pendingUploads.Add(id);
        }

        var request = new LogEventRequest_recieveMatchResult()
            .Set_result(deserializer.Serialize<MatchResultVO, BackendData>(result))
            .Set_matchId(deserializer.Serialize<ObjectId, BackendData>(match.id))
            .Set_endTime(endTime)
            .Set_calculationData(CalculationData(result));
        // Makes sure callback runs at most once: either right away below or from the response,
        // never both.
        var answered = false;
        if (endTime > GameTimer.Now)
        {
            // Finished early (a substitution moved the end): the caller goes on now, the reply only clears the pending mark.
            answered = true;
            callback(match, false);
        }

        // The response handler clears the pending mark first, so the callback already sees
        // IsUploadPending as false. On an error the mark stays and only errorCallback is told,
        // even if the caller has already gone on.
        Send(request, response =>
        {
            ClearPending(match);
            // A response without the flag counts as refused.
            var wasSet = response.ScriptData?.GetBoolean("resultSet") ?? false;
            if (!wasSet)
            {
                TakeStoredResult(match, response.ScriptData?.GetData("match"));
            }

            if (!answered)
            {
                callback(match, wasSet);
            }
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // A refused upload comes back with the match as the backend keeps it (another device's result, or the one the
    // backend set when none came in time): that result is shown, never this device's own.
    private void TakeStoredResult(MatchVO match, BackendData? stored)
    {
        MatchVO? read;
        try
        {
            read = deserializer.Deserialize<BackendData, MatchVO>(stored);
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException or InvalidCastException)
        {
            GameLog.Warning($"The stored result of match {match.id} cannot be read: {exception.Message}");
            return;
        }

        // A missing or unfinished stored match changes nothing, so the goals set by MarkFinished
        // remain.
        if (read is null || !read.isFinished)
        {
            return;
        }

        match.isFinished = true;
        match.goalsHome = read.goalsHome;
        match.goalsGuest = read.goalsGuest;
        // The result gets the same goals as the match, so the two agree: after a calculated 2:1
        // and a stored 1:1 both say 1:1. The rest of the result, such as its events, is left as
        // calculated.
        if (match.result is { } result)
        {
            result.homeGoals = read.goalsHome;
            result.guestGoals = read.goalsGuest;
        }
    }

    private void ClearPending(MatchVO match)
    {
        if (match.id is { } id)
        {
            pendingUploads.Remove(id);
        }
    }

    /// <summary>
    /// Copies the goals from the result to the match. Without a result the match keeps the goals it
    /// had.
    /// </summary>
    private static void MarkFinished(MatchVO match, MatchResultVO? result)
    {
        match.isFinished = true;
        if (result is not null)
        {
            match.goalsHome = result.homeGoals;
            match.goalsGuest = result.guestGoals;
        }
    }

    // Every value goes out in the invariant culture: the server replays the draws from this text.
    private static RequestData CalculationData(MatchResultVO result)
    {
        var data = new RequestData()
            .AddString("clientVersion", ClientVersion())
            .AddString("clientPlattform", AppIdentity.DesktopPlatformName)
            .AddBoolean("faked", result.faked);
        // The events key is sent in both cases, with an explicit null when there is no list, while
        // randomNumbers is left out altogether when no random source was kept.
        if (result.completeEvents is null)
        {
            data.AddNull("events");
        }
        else
        {
            data.AddStringList("events", result.completeEvents);
        }

        if (result.usedRandom is not null)
        {
            data.AddString("randomNumbers", result.usedRandom.getRandomNumbers());
        }

        return data;
    }

    /// <summary>
    /// Builds a snapshot that is complete or returns null: both sides, the properties and the tiers
    /// must be there. Exceptions from the deserializer pass through to the two load methods, which
    /// handle them differently.
    /// </summary>
    private MatchSnapshotVO? ReadSnapshot(MatchVO match, BackendData? data)
    {
        if (data?.GetData("snapShot") is not { } snapshotData)
        {
            return null;
        }

        // Checked before reading: the reader fills the match model's own snapshot, which a partial reply must not touch.
        var tiersData = data.GetData("predefinedMatchResultProperties");
        if (tiersData is null)
        {
            GameLog.Warning("predefinedResultPropeties are null!");
        }

        var propertiesData = data.GetData("properties");
        if (snapshotData.GetData("clubHome") is null || snapshotData.GetData("clubGuest") is null || propertiesData is null || tiersData is null)
        {
            GameLog.Error("Incomplete match snapshot of " + match.id?.ToString() + ": a side, the properties or the result tiers are missing");
            return null;
        }

        var snapshot = deserializer.Deserialize<BackendData, MatchSnapshotVO>(snapshotData);
        var properties = deserializer.Deserialize<BackendData, MatchPropertiesVO>(propertiesData);
        var tiers = deserializer.Deserialize<BackendData, List<MatchPredefinedResultTierVO>>(tiersData);
        // The keys were present, but their content may still deserialize to null, so the parts are
        // tested a second time.
        if (snapshot?.clubHome is not { } home || snapshot.clubGuest is not { } guest || properties is null || tiers is null)
        {
            GameLog.Error("Incomplete match snapshot of " + match.id?.ToString() + ": a side, the properties or the result tiers are empty");
            return null;
        }

        // Links the snapshot and its sides to the caller's match and club objects, so what
        // CalculateMatch writes later lands in the match the caller holds.
        snapshot.match = match;
        guest.club = match.clubGuest;
        home.club = match.clubHome;
        snapshot.calculationProperties = properties;
        // Sorted into a new list by ascending delta: tiers with 10, -5 and 0 end up as -5, 0, 10.
        snapshot.matchPredefinedResultProperties = tiers.OrderBy(tier => tier.minRelativeStrengthDelta).ToList();
        if (properties.matchCalculationLevel >= PREPARATION_AT_KICK_OFF_LEVEL)
        {
            tacticSettingsInstanceModel.CalculateClupPreparationEffects(home.tacticSettings, home.preparation, match.startTime);
            tacticSettingsInstanceModel.CalculateClupPreparationEffects(guest.tacticSettings, guest.preparation, match.startTime);
        }

        return snapshot;
    }

    private void OnSubstitution(ScriptMessage_substitution message)
    {
        // Only the opponent's substitutions come by push: the own ones were applied when they were made.
        var clubId = message.Data?.GetData("clubId") is { } clubData ? deserializer.Deserialize<BackendData, ObjectId>(clubData) : null;
        // While the own club is not known, the id is compared with null, so a substitution that
        // names a club goes through.
        if (clubId is null || clubId == clubModel.MyClub?.id)
        {
            GameLog.Warning("Dropped a pushed substitution of the own club or of no club");
            return;
        }

        if (ReadPushed<LiveMatchSubstitutionVO>(message, "substitution") is { } substitution)
        {
            calculationModel.TryApplySubstitution(substitution);
        }
    }
}
