/*
 * Fills a PlayerVO from an account record. Deserialize settles the id first, then picks the target
 * object: the model's record for that id, or a new one for a snapshot. The top-level fields
 * follow, and ReadScriptData handles the nested "scriptData" object when there is one. Because the
 * target is usually a live, shared record, it matters for each field whether absent data keeps the
 * old value or replaces it.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads an account record. A record is filled in place in the account model under its id, so every reply and
/// push of one account updates the one object; a snapshot (the cache) is read into a fresh record instead.
/// </summary>
public class PlayerDeserializer : BaseDeserializer, IDeserializer<BackendData, PlayerVO>
{
    private readonly IPlayerModel playerModel;

    public PlayerDeserializer(IPlayerModel playerModel)
    {
        ArgumentNullException.ThrowIfNull(playerModel);
        this.playerModel = playerModel;
    }

    /// <summary>None for no data, and for a record with neither "userId" nor "id".</summary>
    public PlayerVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // "userId" wins, and "id" is read only when "userId" is absent. Without either there is no
        // record to fill, so the read stops before it touches the model.
        ObjectId? id = data.GetString("userId") ?? data.GetString("id");
        if (id is null)
        {
            return null;
        }

        // Only an explicit true makes a snapshot; an absent flag counts as a live record. The
        // snapshot's object is not fetched from the model, so old cached values cannot overwrite
        // the live account.
        var player = data.GetBoolean("isSnapShot") == true ? new PlayerVO { id = id } : playerModel.GetById(id)!;
        // The record's own stamp is preferred, so a snapshot that carries one keeps its age
        // instead of looking newly read.
        player.updateTimeStamp = (float)(data.GetDouble("updateTimeStamp") ?? GameTimer.Now);
        DeserializeValue(data.GetString("achievements"), ref player.achievements);
        DeserializeValue(data.GetLong("currency1"), ref player.currency1);
        DeserializeValue(data.GetLong("currency2"), ref player.currency2);
        DeserializeValue(data.GetLong("currency3"), ref player.currency3);
        DeserializeValue(data.GetLong("currency4"), ref player.currency4);
        DeserializeValue(data.GetLong("currency5"), ref player.currency5);
        DeserializeValue(data.GetLong("currency6"), ref player.currency6);
        // This counts records that carry a balance, not currencies: a record with "currency1" and
        // "currency3" adds 1, and one with none of the six adds 0. The key's presence decides, so
        // an unchanged amount counts too.
        if (Enumerable.Range(1, 6).Any(index => data.ContainsKey("currency" + index)))
        {
            player.balanceRecords++;
        }
        // Before the club is registered the backend has no name for the manager; the one chosen on the device stays.
        if (data.GetString("displayName") is { } displayName && (displayName.Length > 0 || string.IsNullOrEmpty(player.displayName)))
        {
            player.displayName = displayName;
        }

        if (data.GetData("externalIds")?.GetString("FB") is { } socialId)
        {
            // An existing FacebookData is kept and only its id is replaced.
            player.facebookData ??= new FacebookData();
            player.facebookData.id = socialId;
        }

        if (data.GetData("location") is { } location)
        {
            // The location is replaced as a whole, so a record that sends only "city" does not
            // keep the earlier country or coordinates.
            player.location = new Location
            {
                city = location.GetString("city"),
                country = location.GetString("country"),
                latitide = location.GetFloat("latitide"),
                longditute = location.GetFloat("longditute"),
            };
        }

        if (data.GetData("scriptData") is { } scriptData)
        {
            // Segments are cleared in this call only, so a record without "scriptData" keeps those
            // it had.
            ReadScriptData(scriptData, player);
        }

        return player;
    }

    public BackendData? Serialize(PlayerVO? obj) => throw new NotImplementedException();

    private static void ReadScriptData(BackendData scriptData, PlayerVO player)
    {
        DeserializeValue(scriptData.GetLong("sessionCountTotal"), ref player.sessionCountTotal);
        if (scriptData.GetLong("lastFriendlyMatch") is { } lastFriendlyMatch)
        {
            player.lastFriendlyMatch = lastFriendlyMatch;
        }

        DeserializeValue(scriptData.GetBoolean("hasConversionData"), ref player.hasConversionData);
        // The backend names the account's push registration, empty once unsubscribed, so a refused unsubscription is sent again.
        if (scriptData.GetString("currentRegistrationId") is { } registrationId)
        {
            player.currentRegistrationId = registrationId.Length > 0 ? registrationId : null;
        }

        if (scriptData.GetLong("lastTrainingsCamp") is { } lastTrainingsCamp)
        {
            player.lastTrainingsCamp = lastTrainingsCamp;
        }

        if (scriptData.GetLong("currency5UpdateTimestamp") is { } currency5Update)
        {
            player.currency5UpdateTimesamp = currency5Update;
        }

        DeserializeValue(scriptData.GetLong("created"), ref player.creationTimeInMilliseconds);
        DeserializeValue(scriptData.GetFloat("revenue"), ref player.revenue);
        DeserializeValue(scriptData.GetBoolean("showAppRating"), ref player.showAppRating);
        if (scriptData.GetData("dsgvoState") is { } dsgvo)
        {
            player.dsgvoState ??= new DSGVOStateVO();
            DeserializeValue(dsgvo.GetBoolean("accepted"), ref player.dsgvoState.accepted);
            // Assigned directly, so a "dsgvoState" without "timeStamp" puts null over an earlier
            // stamp.
            player.dsgvoState.timeStamp = dsgvo.GetLong("timeStamp");
        }

        // The segments mirror the latest "scriptData": the map is emptied even when no "segments"
        // object follows, so a segment the backend has dropped does not linger.
        player.segments ??= [];
        player.segments.Clear();
        if (scriptData.GetData("segments") is { } segments)
        {
            foreach (var name in segments.Keys)
            {
                if (segments[name] is { } value)
                {
                    // The invariant culture keeps the text the same on every device: 1.5 becomes
                    // "1.5", also where the decimal sign is a comma. Null values get no entry.
                    player.segments[name] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                }
            }
        }
    }
}
