/*
 * Turns the sequence catalogue into records by walking down the data: Deserialize visits each
 * named member, ReadSequence reads its settings, and ReadParticipant reads each player with the
 * player's actions. The helpers RequiredInt and RequiredVector stop the walk with an exception
 * from Missing. The sequence name is passed down the whole way only so that this message can say
 * which sequence is broken. The helpers are static and keep no state between reads.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the sequence catalogue, one record per member of the property set in the set's order; the member name is
/// the sequence's id. Enumerations are read as numbers only. A missing required value fails the whole read.
/// </summary>
public class LiveMatchSequenceDeserializer : BaseDeserializer, IDeserializer<BackendData, List<LiveMatchSequenceVO>>
{
    public List<LiveMatchSequenceVO>? Deserialize(BackendData? data)
    {
        var sequences = new List<LiveMatchSequenceVO>();
        // No data gives an empty list, not null, so callers can enumerate the result directly.
        if (data is null)
        {
            return sequences;
        }
        foreach (var name in data.Keys)
        {
            // The member itself must be an object; otherwise the message names the sequence and
            // not one of its keys.
            var member = data.GetData(name) ?? throw Missing(name, "the sequence object");
            sequences.Add(ReadSequence(name, member));
        }
        return sequences;
    }

    public BackendData? Serialize(List<LiveMatchSequenceVO>? obj) => throw new NotImplementedException();

    private static LiveMatchSequenceVO ReadSequence(string name, BackendData member)
    {
        // Both halves are fetched before the record is built, so a sequence lacking either fails
        // first on that and not on a single setting.
        var settings = member.GetData("SettingsData") ?? throw Missing(name, "SettingsData");
        var actions = member.GetDataList("ActionsData") ?? throw Missing(name, "ActionsData");
        var sequence = new LiveMatchSequenceVO
        {
            id = ObjectId.FromString(name),
            updateTimeStamp = GameTimer.Now,
        };
        // Required means present and readable as an int; the cast itself does not compare the
        // number with the enum's members.
        sequence.suitingEventType = (MatchEventType)RequiredInt(settings, "eventType", name);
        sequence.sideTactic = (ClubTacticOptionName)RequiredInt(settings, "sideTactic", name);
        sequence.passingTactic = (ClubTacticOptionName)RequiredInt(settings, "passingTactic", name);
        sequence.offenseTactic = (ClubTacticOptionName)RequiredInt(settings, "offenseTactic", name);
        sequence.defenseTactic = (ClubTacticOptionName)RequiredInt(settings, "defenseTactic", name);
        sequence.ballStartPos = RequiredVector(settings, "ballStartPos", name);
        sequence.sequenceDuration = settings.GetFloat("playDuration") ?? throw Missing(name, "playDuration");

        foreach (var element in actions)
        {
            // Participants keep the order of "ActionsData".
            sequence.participantsList.Add(ReadParticipant(element, name));
        }
        return sequence;
    }

    private static LiveMatchSequenceParticipantInfoVO ReadParticipant(BackendData element, string name)
    {
        // A missing "playerIsHost" counts as false, which puts the player in the guest team; the
        // start position has no such fallback.
        var participant = new LiveMatchSequenceParticipantInfoVO
        {
            isHomeTeamPlayer = element.GetBoolean("playerIsHost") ?? false,
            startPostion = RequiredVector(element, "startPosition", name),
        };
        // The list must be present but may be empty: an empty one is logged below, and the
        // participant is still returned.
        var actions = element.GetDataList("actions") ?? throw Missing(name, "actions");
        foreach (var action in actions)
        {
            // Each action needs "type" and "targetPosition", while a missing "duration" becomes 0
            // and a missing "assistMade" false.
            participant.actionList.Add(new LiveMatchSequenceActionVo
            {
                actionType = (SequenceActionType)RequiredInt(action, "type", name),
                duration = action.GetFloat("duration") ?? 0f,
                targetPosition = RequiredVector(action, "targetPosition", name),
                assistMade = action.GetBoolean("assistMade") ?? false,
            });
        }
        if (participant.actionList.Count == 0)
        {
            GameLog.Error("No actions found !");
        }
        return participant;
    }

    private static int RequiredInt(BackendData data, string key, string name) => data.GetInt(key) ?? throw Missing(name, key);

    /// <summary>
    /// Both coordinates are required. A "ballStartPos" with only x is reported as missing
    /// "ballStartPos.y".
    /// </summary>
    private static Vector2 RequiredVector(BackendData data, string key, string name)
    {
        var vector = data.GetData(key) ?? throw Missing(name, key);
        return new Vector2(vector.GetFloat("x") ?? throw Missing(name, key + ".x"), vector.GetFloat("y") ?? throw Missing(name, key + ".y"));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so it can stand after "?? throw" within an
    /// expression.
    /// </summary>
    private static FormatException Missing(string name, string key) =>
        new("The sequence \"" + name + "\" has no valid \"" + key + "\".");
}
