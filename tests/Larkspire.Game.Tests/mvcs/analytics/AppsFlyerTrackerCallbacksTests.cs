/*
 * Checks how AppsFlyerTrackerCallbacks brings together a request for conversion data and the SDK's
 * report, whichever comes first. The class under test is static, so its state is reset around each
 * test and the collection is kept from running in parallel. Request turns what the callbacks
 * receive into text in heard, which the tests compare.
 */
using com.quorvane.larkspire.mvcs.analytics;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>The conversion data as the attribution SDK reports it, before and after a request for it.</summary>
[Collection(nameof(AppsFlyerTrackerCallbacksTests))]
[CollectionDefinition(nameof(AppsFlyerTrackerCallbacksTests), DisableParallelization = true)]
public sealed class AppsFlyerTrackerCallbacksTests : IDisposable
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Reset runs before and after each test, because a request left open or data kept from one
    /// would be answered in the next.
    /// </summary>
    public AppsFlyerTrackerCallbacksTests() => AppsFlyerTrackerCallbacks.Reset();

    public void Dispose() => AppsFlyerTrackerCallbacks.Reset();

    // What the SDK reports, whether the request came before it, what the request heard (and a later one).
    [Theory]
    [InlineData("""{"af_status":"Non-organic","is_fb":true,"clicks":3}""", true, "data af_status=Non-organic,is_fb=True,clicks=3", "data af_status=Non-organic,is_fb=True,clicks=3")]
    [InlineData("""{"af_status":"Organic"}""", false, "data af_status=Organic", "data af_status=Organic")]
    [InlineData("no json at all", true, "none", "")]
    [InlineData("""["af_status"]""", true, "error The conversion data is no JSON object: Array", "")]
    [InlineData("error:no data yet", true, "error no data yet", "")]
    public void ARequestHearsTheDataOnceAndALaterOneAtOnce(string report, bool requestFirst, string first, string later)
    {
        if (requestFirst)
        {
            Request();
        }

        // The prefix picks the failure callback and is cut off: "error:no data yet" reports "no
        // data yet".
        if (report.StartsWith("error:", StringComparison.Ordinal))
        {
            AppsFlyerTrackerCallbacks.onConversionDataFail(report["error:".Length..]);
        }
        else
        {
            using var log = new LogCapture();
            AppsFlyerTrackerCallbacks.onConversionDataSuccess(report);
        }

        if (!requestFirst)
        {
            Request();
        }

        Assert.Equal([first], heard);
        heard.Clear();
        // After usable data a later request is answered at once from what was kept. After
        // unreadable text, a JSON array or a failure nothing was kept, so it hears nothing.
        Request();
        Assert.Equal(later.Length == 0 ? [] : [later], heard);
    }

    [Fact]
    public void AThrowingRequestGetsItsErrorCallbackAndTheRequestIsClosed()
    {
        var errors = new List<string>();
        AppsFlyerTrackerCallbacks.LoadConversionData(_ => throw new InvalidOperationException("callback broke"), errors.Add);
        using var log = new LogCapture();

        AppsFlyerTrackerCallbacks.onConversionDataSuccess("""{"a":1}""");
        // The request was closed by the callback that threw, so "late" finds nobody to tell and
        // errors keeps its single entry.
        AppsFlyerTrackerCallbacks.onConversionDataFail("late");

        Assert.Equal(["callback broke"], errors);
        Assert.Contains("callback broke", log.At(GameLogLevel.Exception));
    }

    /// <summary>
    /// Null data is written as "none", which keeps an unreadable report apart from an error and
    /// from no answer.
    /// </summary>
    private void Request() => AppsFlyerTrackerCallbacks.LoadConversionData(
        data => heard.Add(data is null ? "none" : "data " + string.Join(",", data.Select(e => $"{e.Key}={e.Value}"))),
        error => heard.Add("error " + error));
}
