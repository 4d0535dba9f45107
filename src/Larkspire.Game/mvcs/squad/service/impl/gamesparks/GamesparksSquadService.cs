/*
 * Sends a player's release to the backend as an event request that carries the player's serialized
 * id. FieldPlayerReleaseCommand passes the two callbacks and stays retained until one of them has
 * run.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squad.service.impl.gamesparks;

public class GamesparksSquadService : GameSparksBaseService, ISquadService
{
    public const string RELEASE_EVENT = "releaseFieldPlayer";

    public void ReleaseFieldPlayer(FieldPlayerVO fieldplayer, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldplayer);
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        var request = new LogEventRequest_releaseFieldPlayer()
            .Set_fieldPlayerId(deserializer.Serialize<ObjectId, BackendData>(fieldplayer.id));
        // The answer's content is not read: the reader yields true for whatever it is given, and
        // the success callback drops that value.
        SendAndRead(request, _ => true, _ => successCallback(), errorCallback, DEFAULT_RETRY_COUNT);
    }
}
