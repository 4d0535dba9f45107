using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;

/// <summary>
/// The backend's league service. A pushed "seasonUpdated" is read into the season model's record by the
/// registry's season reader and announced; a push that reads as no season is dropped.
/// </summary>
public class GameSparksLeagueService : GameSparksBaseService, ILeagueService
{
    private MessageType<ScriptMessage_seasonUpdated>? seasonUpdatedMessages;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        seasonUpdatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_seasonUpdated.CODE))
            as MessageType<ScriptMessage_seasonUpdated>;
        seasonUpdatedMessages?.AddListener(OnSeasonUpdated);
    }

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        seasonUpdatedMessages?.RemoveListener(OnSeasonUpdated);
        seasonUpdatedMessages = null;
    }

    private void OnSeasonUpdated(ScriptMessage_seasonUpdated message)
    {
        SeasonVO? season;
        try
        {
            season = message.Data is { } data ? deserializer.Deserialize<BackendData, SeasonVO>(data) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Warning("Dropped the pushed season: " + e.Message);
            return;
        }

        if (season is null)
        {
            GameLog.Warning("Dropped a pushed season that reads as none");
            return;
        }

        seasonUpdatedSignal.Dispatch(season);
    }
}
