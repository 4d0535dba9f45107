using Larkspire.Platform.Common;

namespace Larkspire.Platform.Adverts;

/// <summary>
/// Adverts where the platform has none: not supported, not initialised, never ready. The game then lets every advert gate
/// pass at once without showing; a show asked for anyway answers <see cref="AdvertShowResult.Failed"/> in a later frame.
/// </summary>
public sealed class UnsupportedRewardedAdverts : IRewardedAdverts
{
    public const string Name = "adverts";

    private readonly StandInEnvironment environment;

    public UnsupportedRewardedAdverts(StandInEnvironment environment)
    {
        this.environment = environment;
    }

    public bool IsSupported => false;

    public bool IsInitialized => false;

    public bool IsReady => false;

    public void Show(AdvertShowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        environment.Journal.Record(Name, "show", ("supported", false));
        environment.Journal.Record(Name, "result", ("result", AdvertShowResult.Failed.ToString()));
        environment.Dispatcher.Post("advert result", () => options.ResultCallback(AdvertShowResult.Failed));
    }
}
