using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;

namespace com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;

public class GameSparksSeasonService : GameSparksBaseService, ISeasonService
{
    public const string SEASON_PROPERTY = "season";

    /// <summary>A missing document fails the caller rather than handing it nothing.</summary>
    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        LoadProperty<SeasonPropertyVO>(SEASON_PROPERTY, configuration =>
        {
            if (configuration is null)
            {
                errorCallback(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            successCallback(configuration);
        }, errorCallback);
    }
}
