/*
 * Turns a finished match result into the request object sent to the backend. Serialize builds the
 * top level and hands events, strengths and season goals to private helpers, each returning its
 * own nested object. The helpers share no state beyond the platform name and the inherited id
 * serializer, so one instance can write many results. Errors are handled in two ways: a null
 * result or a counted event without a player throws and stops the upload, while a failure inside a
 * strength or season goal block is logged and the block goes out with what it held by then.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Writes a calculated match result for the upload: score, platform, per-player counts, both strengths and the
/// data of the season goals. Results are never read back.
/// </summary>
public class MatchResultDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchResultVO>
{
    /// <summary>
    /// Event types that reach the per-player counts; events of other types are dropped before their
    /// player is looked at, so those may lack one.
    /// </summary>
    private static readonly MatchEventType[] CountedEvents =
        [MatchEventType.goal, MatchEventType.redCard, MatchEventType.injury, MatchEventType.assist, MatchEventType.yellowRedCard];

    private readonly string platformName;

    public MatchResultDeserializer()
        : this(AppIdentity.DesktopPlatformName)
    {
    }

    public MatchResultDeserializer(string platformName)
    {
        this.platformName = platformName;
    }

    public MatchResultVO? Deserialize(BackendData? data) => throw new NotImplementedException();

    public BackendData? Serialize(MatchResultVO? result)
    {
        // Refused up front, because the caller needs a complete object and there is no meaningful
        // empty result.
        if (result is null)
        {
            throw new InvalidOperationException("tried to serialize match result with null!");
        }

        return new RequestData()
            .AddNumber("goalsHome", result.homeGoals)
            .AddNumber("goalsGuest", result.guestGoals)
            .AddString("palttform", platformName)
            .AddObject("fieldPlayers", SerializeEventCounts(result.events))
            .AddObject("homeStrength", SerializeMatchStrength(result.homeStrength))
            .AddObject("guestStrength", SerializeMatchStrength(result.guestStrength))
            .AddString("additionalDebugData", result.additionalDebugData)
            .AddObject("seasonGoal", SerializeSeasonGoal(result.seasonGoal));
    }

    /// <summary>
    /// Groups counted events by player id, then by event name. Two goals and one yellowRedCard of
    /// player P give P: { events: { goal: 2, redCard: 1 } }. A null or empty list gives an empty
    /// object.
    /// </summary>
    private static RequestData SerializeEventCounts(List<MatchEventVO>? events)
    {
        // Ordered maps keep players and event names in the order of their first counted event, so
        // equal input is written in the same order.
        var counts = new OrderedDictionary<string, OrderedDictionary<string, int>>();
        foreach (var matchEvent in events ?? [])
        {
            if (!CountedEvents.Contains(matchEvent.eventType))
            {
                continue;
            }

            // A counted event must name its player; throwing here ends the whole serialization, as
            // no caller in this class catches it.
            var player = matchEvent.fieldPlayer ?? throw new InvalidOperationException("No FieldPlayer for " + matchEvent.eventType);
            // A player without an id has no key to be counted under, so the event is left out.
            if (player.id is null)
            {
                continue;
            }

            // A yellowRedCard is added to the redCard count: one of each gives redCard 2. The
            // other keys are the enum member names, so renaming a member changes the uploaded
            // data.
            var name = matchEvent.eventType == MatchEventType.yellowRedCard ? nameof(MatchEventType.redCard) : matchEvent.eventType.ToString();
            if (!counts.TryGetValue(player.id.ToString(), out var playerCounts))
            {
                playerCounts = [];
                counts[player.id.ToString()] = playerCounts;
            }

            // A name not counted yet starts from 0, so its first event stores 1.
            playerCounts[name] = playerCounts.GetValueOrDefault(name) + 1;
        }

        var result = new RequestData();
        foreach (var (playerId, playerCounts) in counts)
        {
            var eventData = new RequestData();
            foreach (var (name, count) in playerCounts)
            {
                eventData.AddNumber(name, count);
            }

            result.AddObject(playerId, new RequestData().AddObject("events", eventData));
        }

        return result;
    }

    private RequestData SerializeMatchStrength(MatchStrengthVO strength)
    {
        var result = new RequestData();
        // Values are added one by one, so when a later one throws, the earlier ones stay in the
        // returned object and the rest of the result is still written.
        try
        {
            // A strength without a club or club id gets an empty clubId object, since the id
            // serializer returns null for a null id.
            result.AddObject("clubId", objectIdSerializer.Serialize(strength.club?.id) ?? new RequestData())
                .AddString("role", strength.role.ToString())
                .AddNumber("lineupSize", strength.lineupSize)
                .AddNumber("lineupStrength", strength.lineupStrength)
                .AddNumber("matchStrength", strength.matchStrength);
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }

        return result;
    }

    private RequestData SerializeSeasonGoal(MatchResultSeasonGoalVO seasonGoal) => new RequestData()
        .AddObject("homeClub", SerializeSeasonGoalClubData(seasonGoal.homeClub))
        .AddObject("guestClub", SerializeSeasonGoalClubData(seasonGoal.guestClub));

    private RequestData SerializeSeasonGoalClubData(MatchResultSeasonGoalDataVO? clubData)
    {
        var result = new RequestData();
        // A side without season goal data becomes an empty object, so homeClub and guestClub are
        // both present in the output.
        if (clubData is not { } data)
        {
            return result;
        }

        // Same rule as for the strengths: a failure is logged and costs this club's remaining
        // values, not the upload.
        try
        {
            result.AddObject("clubId", objectIdSerializer.Serialize(data.clubId))
                .AddNumber("averageSquadAge", data.averageSquadAge)
                .AddNumber("t22Strength", data.t22Strength)
                .AddObject("ageMapping", SerializeAgeMapping(data.ageMapping))
                .AddString("formationType", data.formationType.ToString())
                .AddNumber("lossesAsAStrongerTeam", data.lossesAsAStrongerTeam);
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }

        return result;
    }

    private static RequestData SerializeAgeMapping(Dictionary<int, int>? ageMapping)
    {
        var result = new RequestData();
        foreach (var (age, count) in ageMapping ?? [])
        {
            // Ages become text keys, as object keys must be strings: three entries at age 17 give
            // "17": 3. The invariant culture keeps the keys independent of the device's language.
            result.AddNumber(age.ToString(CultureInfo.InvariantCulture), count);
        }

        return result;
    }
}
