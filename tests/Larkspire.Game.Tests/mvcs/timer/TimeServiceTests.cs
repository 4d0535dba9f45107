/*
 * Checks how TimeService turns a getServerTime reply into a time or an error, using a scripted
 * backend transport and a headless engine whose frames the test runs by hand. Ask sends the
 * request and collects the outcome in times or errors, so a test can show that exactly one of the
 * two callbacks was called. The reply arrives when the rig is stepped, which lets a test place
 * engine frames between request and reply. One test covers MockTimeService, which needs no
 * backend.
 */
using com.quorvane.larkspire.mvcs.timer.service.impl.gs;
using com.quorvane.larkspire.mvcs.timer.service.impl.mock;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.timer;

public sealed class TimeServiceTests : IDisposable
{
    private const long ServerTime = 1_800_000_000_000;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly BackendTestRig rig = new();
    private readonly TimeService service;
    private readonly List<long> times = [];
    private readonly List<IReadOnlyDictionary<string, object?>> errors = [];

    public TimeServiceTests()
    {
        service = new TimeService { Client = rig.Client };
        rig.Connect();
    }

    public void Dispose()
    {
        rig.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Two frames of 0.2 s make a round trip of 400 ms, and half of it adds 200 ms. One frame of
    /// 0.1 s adds 50 ms, and no frame leaves the server's time as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 0.2f, ServerTime + 200)]
    [InlineData(0, 0f, ServerTime)]
    [InlineData(1, 0.1f, ServerTime + 50)]
    public void TheTimeIsMovedForwardByHalfTheFrameTimeOfTheRoundTrip(int frames, float frameSeconds, long expected)
    {
        rig.Transport.WhenEvent("getServerTime").Once().Reply(TimeReply(ServerTime));
        // This frame runs before the request and so does not count towards the round trip.
        engine.Step();

        Ask();
        engine.RunFrames(frames, frameSeconds);
        // The reply is delivered here, after the frames above, which puts them inside the measured
        // round trip.
        rig.Step();

        Assert.Equal([expected], times);
        Assert.Empty(errors);
    }

    [Fact]
    public void AnErrorReplyReachesTheErrorCallbackWithItsEntries()
    {
        rig.Transport.WhenEvent("getServerTime").Once().Error(new RequestData().AddString("error", "timeout"));

        Ask();
        rig.Steps(3);

        Assert.Empty(times);
        var error = Assert.Single(errors);
        Assert.Equal("timeout", error["error"]);
    }

    /// <summary>
    /// A time sent as text counts as unreadable, even when its digits form a valid number.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"scriptData\":{}}")]
    [InlineData("{\"scriptData\":{\"time\":\"1800000000000\"}}")]
    [InlineData("{\"scriptData\":{\"time\":null}}")]
    public void AReplyWithoutAReadableTimeIsReportedAsAnErrorInsteadOfLeavingTheCallerWaiting(string replyJson)
    {
        rig.Transport.WhenEvent("getServerTime").Once().Reply(BackendJson.Parse(replyJson));

        Ask();
        rig.Steps(3);

        Assert.Empty(times);
        Assert.Same(TimeService.MissingTimeError, Assert.Single(errors));
    }

    [Fact]
    public void TheRequestIsTheBareEventWithoutAttributes()
    {
        rig.Transport.WhenEvent("getServerTime").Once().Reply(TimeReply(ServerTime));

        Ask();
        rig.Steps(2);

        var sent = Assert.Single(rig.Transport.SentRequests);
        Assert.Equal("getServerTime", sent.EventKey);
        Assert.Equal(["requestType", "eventKey"], sent.Data.Keys);
    }

    [Fact]
    public void TheMockAnswersAtOnceWithTheRealTimeSinceStart()
    {
        engine.RunFrames(3, 0.5f);
        // The cast cuts off fractions of a millisecond. No frame runs between this line and the
        // call, so the two values can be compared exactly.
        var expected = (long)(engine.Engine.Time.RealtimeSinceStartup * 1000f);

        new MockTimeService().GetTime(times.Add, errors.Add);

        Assert.Equal([expected], times);
        Assert.Empty(errors);
    }

    private void Ask() => service.GetTime(times.Add, errors.Add);

    private static RequestData TimeReply(long time) =>
        new RequestData().AddObject("scriptData", new RequestData().AddNumber("time", time));
}
