/*
 * Builds the nested request data of a match snapshot from its stored records. Record writes the
 * match-level fields and calls Side once for each club; Side leaves the players to FieldPlayerWire
 * and the lineup to LineupWire. The records are only read, and each call returns a new object.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The one writer of the match snapshot and its sides in the client's keys. Every key is written; a side's lineup
/// is written as a snapshot so the client reads it fresh, with players from the side's own list.
/// </summary>
public static class MatchSnapshotWire
{
    public static RequestData Record(MatchSnapshotRecord snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var data = new RequestData()
            .AddObject("matchId", Oid(snapshot.MatchId))
            .AddObject("_id", Oid(snapshot.Id))
            .AddBoolean("includeRawDataOnResultSend", snapshot.IncludeRawDataOnResultSend)
            .AddObject("clubHome", Side(snapshot.Home))
            .AddObject("clubGuest", Side(snapshot.Guest))
            .AddBoolean("drawPossible", snapshot.DrawPossible);
        // Without an exclusion the key is still written, as an explicit null.
        if (snapshot.ExcludeResult is { } exclude)
            data.AddObject("excludeResult", new RequestData().AddNumber("home", exclude.Home).AddNumber("guest", exclude.Guest));
        else
            data.AddNull("excludeResult");
        // The in-game time is already the minute times 1,000 and goes out unchanged: minute 63 is
        // sent as 63000.
        return data.AddObjectList("substitutions", snapshot.Substitutions.Select(substitution => (BackendData?)new RequestData()
            .AddNumber("ingameTime", substitution.IngameTimeMs)
            .AddObject("inFieldPlayerId", Oid(substitution.InFieldPlayerId))
            .AddObject("outFieldPlayerId", Oid(substitution.OutFieldPlayerId))).ToList());
    }

    public static RequestData Side(MatchSnapshotSideRecord side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var settings = new RequestData();
        // The setting ids become the keys, added in the order the side's list holds them.
        foreach (var (settingId, option) in side.TacticSettings)
            settings.AddNumber(settingId, option);
        // Preparation and SquadDynamic parse their stored JSON on each read, so the objects added
        // here are fresh ones.
        var data = new RequestData()
            .AddObject("clubId", Oid(side.ClubId))
            .AddObject("tacticSettings", new RequestData().AddObject("clubId", Oid(side.ClubId)).AddBoolean("isSnapshot", true).AddObject("settings", settings))
            .AddObject("preparation", side.Preparation)
            .AddObject("squadDynamic", side.SquadDynamic)
            .AddBoolean("isNpc", side.IsNpc)
            .AddNumber("homeBoost", side.HomeBoost);
        // Unlike excludeResult, a missing live boost leaves its key out altogether, which hands
        // the boost to the client's own rule.
        if (side.LiveBoost is { } boost)
            data.AddNumber("liveBoost", boost);
        return data
            .AddBoolean("onlineBoost", side.OnlineBoost)
            .AddObjectList("fieldPlayers", FieldPlayerWire.Records(side.FieldPlayers))
            .AddObject("lineup", LineupWire.Record(side.Lineup, true))
            .AddBoolean("markedAsImportant", side.MarkedAsImportant);
    }

    /// <summary>
    /// Wraps an id as an object with the single key "$oid"; the id's form is not checked.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
