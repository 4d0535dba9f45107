using com.quorvane.larkspire.mvcs.ads.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.controller;

/// <summary>No advert is ever due until the adverts feature lands, so every request succeeds at once.</summary>
public class ShowAdCommand : Command
{
    [Inject]
    public ShowAdSignalCallbacks callbacks { get; set; } = null!;

    public override void Execute() => callbacks.OnSuccessCallback?.Invoke();
}
