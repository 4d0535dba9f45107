using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>The name sources from the cheapest to the backend, and the hand-over between two of them.</summary>
public static class FieldPlayerNameChain
{
    /// <summary>The four sources, each injected by the binder and falling back on the next; the first answers.</summary>
    public static IFieldPlayerNameService Create(IInjectionBinder binder)
    {
        ArgumentNullException.ThrowIfNull(binder);
        var backend = Injected(binder, new FieldPlayerNameService());
        var cache = Injected(binder, new FieldPlayerNameCacheService { fallback = backend });
        var players = Injected(binder, new FieldPlayerNameModelService { fallback = cache });
        return Injected(binder, new FieldPlayerNameNameModelService { fallback = players });
    }

    /// <summary>
    /// Calls back with what was found, after the fallback's names when ids remain; a fallback's error reaches the
    /// caller instead, and the names found before it are not delivered.
    /// </summary>
    public static void PassOn(IFieldPlayerNameService? fallback, List<ObjectId> remaining, List<FieldPlayerNameVO> found,
        Action<IList<FieldPlayerNameVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback,
        Action<FieldPlayerNameVO>? onFallbackName = null)
    {
        ArgumentNullException.ThrowIfNull(remaining);
        ArgumentNullException.ThrowIfNull(callback);
        if (fallback is null || remaining.Count == 0)
        {
            callback(found);
            return;
        }

        fallback.LoadFieldPlayerNames(remaining, names =>
        {
            foreach (var name in names)
            {
                onFallbackName?.Invoke(name);
                found.Add(name);
            }

            callback(found);
        }, errorCallback);
    }

    private static T Injected<T>(IInjectionBinder binder, T service)
        where T : class
    {
        binder.Inject(service);
        return service;
    }
}
