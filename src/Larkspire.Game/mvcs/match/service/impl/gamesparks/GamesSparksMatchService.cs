using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;

/// <summary>The backend implementation of the match service; every match record goes through the registry's match reader.</summary>
public class GamesSparksMatchService : GameSparksBaseService, IMatchService
{
    public const string FRIENDLY_MATCHES_CACHE_KEY = "MyFriendlyMatches";

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        InvalidateCache(FRIENDLY_MATCHES_CACHE_KEY);
        var request = new LogEventRequest_createFriendlyMatch();
        if (clubId is not null)
        {
            request.Set_opponentClubId(deserializer.Serialize<ObjectId, BackendData>(clubId));
        }

        request.Set_opponentPlayerId(playerId).Set_forceMatch(forceMatch ? 1 : 0);
        SendAndRead(request, HandleSingleResponse, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    // A reply without a readable match fails the caller: it has no match to arm or show.
    private MatchVO HandleSingleResponse(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, MatchVO>(response.ScriptData?.GetData("match"))
        ?? throw new InvalidDataException("The reply holds no match");
}
