using Larkspire.Platform.Analytics;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Analytics;

public sealed class AnalyticsSinkTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly AnalyticsSink sink;

    public AnalyticsSinkTests()
    {
        sink = new AnalyticsSink(fixture.Environment);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The values include pairs that print alike but differ in type, such as 5 and 5L or 0.1f and
    /// 0.1, so a file that kept just the digits would fail. NaN and infinity have no digits, the
    /// string holds quotes and a non-ASCII letter, and the nested entries make the same demands one
    /// level down.
    /// </summary>
    public static TheoryData<object?> Values() => new()
    {
        5,
        5L,
        long.MaxValue,
        0.1f,
        float.NaN,
        0.1,
        double.NegativeInfinity,
        19.99m,
        true,
        "Grün \"quoted\"",
        null,
        new List<object?> { 1, 2L, "x", null },
        new Dictionary<string, object?> { ["b"] = 1L, ["a"] = new List<object?> { 1.5 }, ["c"] = new Dictionary<string, object?> { ["z"] = false } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_back_from_the_file_with_the_same_kind_and_value(object? value)
    {
        sink.Record("engineAnalytics", "CustomEvent", ("value", value));
        fixture.RunFrame();

        var read = Assert.Single(AnalyticsSink.ReadFile(sink.FilePath));

        AssertSameTyped(value, read.Arg("value"));
    }

    /// <summary>
    /// Walks both values together, choosing the check by the expected type and recursing into maps
    /// and lists. A leaf deep inside, such as the 2L in the list, therefore gets the same exact
    /// type check as a top-level value.
    /// </summary>
    private static void AssertSameTyped(object? expected, object? actual)
    {
        switch (expected)
        {
            case null:
                Assert.Null(actual);
                break;
            case Dictionary<string, object?> map:
                var readMap = Assert.IsType<Dictionary<string, object?>>(actual);
                // Keys are compared as sequences, so the insertion order b, a, c has to survive;
                // sorting them on the way would fail here.
                Assert.Equal(map.Keys, readMap.Keys);
                foreach (var key in map.Keys)
                {
                    AssertSameTyped(map[key], readMap[key]);
                }

                break;
            case List<object?> list:
                var readList = Assert.IsType<List<object?>>(actual);
                Assert.Equal(list.Count, readList.Count);
                for (var i = 0; i < list.Count; i++)
                {
                    AssertSameTyped(list[i], readList[i]);
                }

                break;
            default:
                // IsType demands the exact runtime type, so an int read back as a long fails
                // before values are compared. NaN passes the next line because Equals treats NaN
                // as equal to itself.
                Assert.IsType(expected.GetType(), actual);
                Assert.Equal(expected, actual);
                break;
        }
    }

    [Fact]
    public void One_sequence_spans_all_back_ends_and_the_file_is_written_once_per_frame()
    {
        new GameAnalyticsStandIn(sink).AddDesignEvent("login:step:1", 1f);
        new EngineAnalyticsStandIn(sink, fixture.Switches).CustomEvent("login", null);
        new AttributionStandIn(sink).SetCustomerUserId("user-1");
        new MobileAnalyticsStandIn(sink, fixture.Environment).LogSpendVirtualCurrency("kit", "coins", 5);
        // Four calls are recorded by now, yet no file exists, because writing waits for the frame.
        Assert.False(File.Exists(sink.FilePath));

        fixture.RunFrame();

        var read = AnalyticsSink.ReadFile(sink.FilePath);
        // The back ends number their records from one shared counter in the sink, so call order
        // can be rebuilt across all four.
        Assert.Equal([1L, 2L, 3L, 4L], read.Select(r => r.Seq));
        Assert.Equal(["gameAnalytics", "engineAnalytics", "attribution", "mobileAnalytics"], read.Select(r => r.Backend));
        Assert.IsType<float>(read[0].Arg("value"));
        Assert.IsType<long>(read[3].Arg("value"));
        // Owner read and write only, octal 600. GetUnixFileMode is not supported on Windows, so
        // this test needs a Unix-like system.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(sink.FilePath));
    }

    [Fact]
    public void The_file_is_rotated_once_when_it_would_pass_the_cap()
    {
        // Six records with a 100-character name each carry 600 bytes in names alone, and their
        // other fields push the total past the cap, so a rotation has to happen.
        var small = new AnalyticsSink(fixture.Environment, maxFileBytes: 600);
        for (var frame = 0; frame < 6; frame++)
        {
            small.Record("gameAnalytics", "AddDesignEvent", ("eventName", new string('x', 100)), ("frame", frame));
            fixture.RunFrame();
        }

        var current = AnalyticsSink.ReadFile(small.FilePath);
        var rotated = AnalyticsSink.ReadFile(small.RotatedFilePath);
        Assert.True(new FileInfo(small.FilePath).Length <= 600);
        Assert.Equal(5, current[^1].Arg("frame"));
        // No record may be lost or doubled at the seam: if the current file starts at 4, the
        // rotated one must end at 3.
        Assert.Equal(current[0].Seq - 1, rotated[^1].Seq);
    }

    [Theory]
    [InlineData(null, EngineAnalyticsResult.Ok)]
    [InlineData("TooManyRequests", EngineAnalyticsResult.TooManyRequests)]
    public void Engine_custom_events_answer_ok_unless_the_switch_says_otherwise(string? forced, EngineAnalyticsResult expected)
    {
        fixture.Switches.Set(EngineAnalyticsStandIn.ResultSwitch, forced);

        var result = new EngineAnalyticsStandIn(sink, fixture.Switches).CustomEvent("shop.initStatus", new Dictionary<string, object?> { ["ok"] = 1 });

        Assert.Equal(expected, result);
    }

    [Fact]
    public void The_dependency_check_asked_from_a_worker_thread_answers_once_on_the_main_thread_in_order()
    {
        var mobile = new MobileAnalyticsStandIn(sink, fixture.Environment);
        var answers = new List<(MobileAnalyticsDependencyStatus Status, int Thread)>();
        var deferred = new List<string>();

        var worker = new Thread(() => mobile.CheckAndFixDependencies(status =>
        {
            answers.Add((status, Environment.CurrentManagedThreadId));
            deferred.Add("SetUserId");
            deferred.Add("LogEvent");
        }));
        worker.Start();
        // Join makes sure the request has finished, so the empty list that follows shows the
        // answer did not run on the worker during the call.
        worker.Join();
        Assert.Empty(answers);
        // More frames than one answer needs, so that a repeated answer would show up in
        // Assert.Single.
        fixture.RunFrames(3);

        var answer = Assert.Single(answers);
        Assert.Equal(MobileAnalyticsDependencyStatus.Available, answer.Status);
        Assert.Equal(Environment.CurrentManagedThreadId, answer.Thread);
        Assert.Equal(["SetUserId", "LogEvent"], deferred);
    }
}
