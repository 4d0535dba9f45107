using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>
/// A consolation check that counts one value against its threshold; the season of the last letter of its reason
/// is kept on the device, so a reason is sent once a season even when the request was lost.
/// </summary>
public abstract class AbstractConsolationCheck : IConsolationCheck
{
    public const string CACHE_KEY_PREFIX = "lastConsolationLetterSeasonId_";

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IConsolationLetterPropertiesModel propertiesModel { get; set; } = null!;

    public abstract ConsolationChecks Type { get; }

    private string CacheKey => CACHE_KEY_PREFIX + Type;

    public virtual void Cache()
    {
        if (seasonModel.Current?.id is { } seasonId)
        {
            LocalPreferences.Store.SetString(CacheKey, seasonId.ToString());
        }
    }

    public virtual bool Check()
    {
        if (Count() is not { } count
            || propertiesModel.Properties?.parameters is not { } parameters
            || !parameters.TryGetValue(Type, out var threshold)
            || count < threshold)
        {
            return false;
        }

        if (seasonModel.Current?.id is not { } seasonId)
        {
            return false;
        }

        var store = LocalPreferences.Store;
        return !store.HasKey(CacheKey) || store.GetString(CacheKey) != seasonId.ToString();
    }

    /// <summary>The counted value; none when there is nothing to count.</summary>
    protected abstract int? Count();
}
