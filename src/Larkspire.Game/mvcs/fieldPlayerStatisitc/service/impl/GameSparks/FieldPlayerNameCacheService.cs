using System.Globalization;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>
/// Names kept in the local cache until the running season ends (an hour without a season). An entry that cannot
/// be read back, a name with a comma among them, is dropped and the name asked of the fallback again.
/// </summary>
public class FieldPlayerNameCacheService : IFieldPlayerNameService
{
    public const string CACHE_KEY = "FieldPlayerName";
    public const long EXPIRY_WITHOUT_SEASON = 3600000;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public ICacheService CacheService { get; set; } = null!;

    [Inject]
    public IFieldPlayerNameModel fieldPlayerNameModel { get; set; } = null!;

    public IFieldPlayerNameService? fallback { get; set; }

    public void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerIds);
        var now = GameTimer.Now;
        var found = new List<FieldPlayerNameVO>();
        for (var index = fieldPlayerIds.Count - 1; index >= 0; index--)
        {
            var id = fieldPlayerIds[index];
            var key = CACHE_KEY + id.ToString();
            if (!CacheService.TryGet(key, out var text))
            {
                continue;
            }

            if (!TryRead(id, text, now, out var name))
            {
                CacheService.Remove(key);
                continue;
            }

            fieldPlayerIds.RemoveAt(index);
            found.Add(name);
        }

        var expiresAt = seasonModel.Current?.endTime ?? now + EXPIRY_WITHOUT_SEASON;
        FieldPlayerNameChain.PassOn(fallback, fieldPlayerIds, found, callback, errorCallback, name =>
        {
            if (name.id is not null)
            {
                CacheService.Set(CACHE_KEY + name.id.ToString(), Write(name), expiresAt);
            }
        });
    }

    public static string Write(FieldPlayerNameVO name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3}", name.id, name.firstName, name.lastName, name.bestPosition);
    }

    // Only an entry of exactly the id, two names and a position's member name reads back as it was written.
    private bool TryRead(ObjectId id, string? text, long now, out FieldPlayerNameVO name)
    {
        name = null!;
        var parts = text?.Split(',');
        if (parts is not { Length: 4 } || parts[0] != id.ToString() || !Enum.GetNames<FieldPlayerPosition>().Contains(parts[3], StringComparer.Ordinal))
        {
            return false;
        }

        name = fieldPlayerNameModel.GetById(id)!;
        name.firstName = parts[1];
        name.lastName = parts[2];
        name.bestPosition = Enum.Parse<FieldPlayerPosition>(parts[3]);
        name.updateTimeStamp = now;
        return true;
    }
}
