using Larkspire.Engine;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Analytics;

/// <summary>The attribution stand-in reports the install's conversion data to the named object a few frames after its start.</summary>
public sealed class AttributionDeliveryTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(null, AttributionStandIn.OrganicData)]
    [InlineData("""{"af_status":"Non-organic","campaign":"spring"}""", """{"af_status":"Non-organic","campaign":"spring"}""")]
    public void TheDevelopersFileOrAnOrganicInstallReachesTheCallbackObjectOnceAfterAFewFrames(string? file, string reported)
    {
        var attribution = new AttributionStandIn(new AnalyticsSink(fixture.Environment), fixture.Environment);
        if (file is not null)
        {
            File.WriteAllText(attribution.DataFile!, file);
        }

        var callbacks = new SceneObject("Callbacks").AddComponent<Receiver>();
        // A second receiver under another name shows that the name picks the target, not merely
        // the presence of the component.
        new SceneObject("Other").AddComponent<Receiver>();

        attribution.Start("", "Callbacks");
        // Stops one frame short of delivery to pin the lower limit; the five frames after it cover
        // the delivery and leave room for a duplicate to appear.
        fixture.RunFrames(AttributionStandIn.DeliveryFrames - 1);
        Assert.Empty(callbacks.Reports);
        fixture.RunFrames(5);

        Assert.Equal([reported], callbacks.Reports);
        Assert.Empty(SceneObject.Find("Other")!.GetComponent<Receiver>()!.Reports);
    }

    [Fact]
    public void WithoutTheNamedObjectTheReportIsLostQuietly()
    {
        var attribution = new AttributionStandIn(new AnalyticsSink(fixture.Environment), fixture.Environment);

        attribution.Start("", "Missing");
        fixture.RunFrames(AttributionStandIn.DeliveryFrames + 2);

        Assert.Null(SceneObject.Find("Missing"));
    }

    private sealed class Receiver : Behaviour, IAttributionCallbacks
    {
        public List<string> Reports { get; } = [];

        public void onConversionDataSuccess(string conversionData) => Reports.Add(conversionData);

        /// <summary>
        /// The prefix keeps a failure report from being mistaken for a success carrying the same
        /// text.
        /// </summary>
        public void onConversionDataFail(string error) => Reports.Add("error " + error);
    }
}
