/*
 * Checks that the offline advert service reports success without waiting for a frame, leaves the
 * failure callback alone and accepts a null success callback.
 */
using com.quorvane.larkspire.mvcs.ads.service.impl;

namespace Larkspire.Game.Tests.app;

public sealed class MockAdsServiceTests
{
    [Fact]
    public void An_offline_advert_counts_as_watched_at_once_and_never_fails()
    {
        var outcomes = new List<string>();
        var ads = new MockAdsService();
        ads.Init();

        ads.ShowAd(() => outcomes.Add("watched"), () => outcomes.Add("failed"));
        ads.ShowAd(null, () => outcomes.Add("failed"));

        Assert.Equal(["watched"], outcomes);
    }
}
