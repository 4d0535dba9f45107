/*
 * Checks GameTimer, whose clock and timers are static, against a device clock that the tests move
 * by hand. The constructor resets the timer and points its clock at the device field, and Dispose
 * resets it again and returns it to the system clock. A test adds timers with deadlines around
 * StartMs, then calls Frame, which moves the clock and runs one Update, the step in which due
 * callbacks run. Callbacks write to local counters or lists, so the asserts see which timers ran
 * and in what order.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

[CollectionDefinition(nameof(GameTimerTests), DisableParallelization = true)]
public class GameTimerCollection;

/// <summary>
/// The name must equal the one in the collection definition; through it xUnit keeps these tests
/// from running beside others, which could otherwise change the static clock or timers midway.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class GameTimerTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Start as Unix milliseconds, the unit of Now and of deadlines; the two constants must change
    /// together.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;

    private DateTime device = Start;

    public GameTimerTests()
    {
        GameTimer.ResetForTests();
        // The lambda reads the field at each call, so a later assignment to device moves the
        // timer's clock without setting it again.
        GameTimer.DeviceClock = () => device;
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        GameTimer.DeviceClock = () => DateTime.Now;
    }

    /// <summary>
    /// The clock moves before Update, so callbacks already see the new time. With the default of 0
    /// a frame runs at an unchanged time.
    /// </summary>
    private void Frame(long advanceMs = 0)
    {
        device = device.AddMilliseconds(advanceMs);
        GameTimer.Instance.Update();
    }

    [Fact]
    public void WithoutSyncNowIsTheDevicesUtcTimeInWholeMilliseconds()
    {
        // A millisecond has 10,000 ticks, so 9,999 must be cut off, not rounded up to StartMs + 1.
        device = Start.AddTicks(9_999);

        Assert.Equal(StartMs, GameTimer.Now);
        // The same instant with local kind: Now has to convert it to UTC, or the result shifts by
        // the machine's offset.
        device = Start.ToLocalTime();
        Assert.Equal(StartMs, GameTimer.Now);
    }

    [Fact]
    public void AfterASyncNowCountsFromTheServerTime()
    {
        GameTimer.ServerTime = 1_000_000;
        device = device.AddMilliseconds(5_000);
        Assert.Equal(1_005_000, GameTimer.Now);

        GameTimer.ServerTime = 2_000_000;
        device = device.AddMilliseconds(1);
        Assert.Equal(2_000_001, GameTimer.Now);

        // Time since the sync may be negative: 2,000,001 − 10,000 = 1,990,001, so Now follows a
        // device clock set back.
        device = device.AddMilliseconds(-10_000);
        Assert.Equal(1_990_001, GameTimer.Now);
    }

    [Fact]
    public void ATimerFiresOnlyInAFrameWhoseNowIsGreaterThanItsDeadline()
    {
        var fired = 0;
        GameTimer.AddTimer(StartMs, () => fired++);

        // Now equals the deadline here, which is not enough; one millisecond more makes the timer
        // due, and having fired it is gone.
        Frame();
        Assert.Equal(0, fired);
        Frame(1);
        Assert.Equal(1, fired);
        Frame(1000);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TimersDueInOneFrameFireInTheOrderTheyWereAdded()
    {
        var order = new List<long>();
        // The deadlines are deliberately unsorted, so firing by deadline would give 100, 200, 300
        // and fail.
        foreach (var deadline in new long[] { 300, 100, 200 })
        {
            GameTimer.AddTimer(StartMs + deadline, () => order.Add(deadline));
        }

        Frame(1000);

        Assert.Equal([300, 100, 200], order);
    }

    [Fact]
    public void UntypedTimersAreNeverDeduplicated()
    {
        var fired = 0;
        void Action() => fired++;
        GameTimer.AddTimer(StartMs, Action);
        GameTimer.AddTimer(StartMs, Action);

        Frame(1);

        Assert.Equal(2, fired);
    }

    [Fact]
    public void ATypedTimerWithTheSameValueAndDeadlineIsAddedOnceKeepingTheFirstCallback()
    {
        var calls = new List<string>();
        GameTimer.AddTimer<string>(StartMs, v => calls.Add("first " + v), "m");
        // Dropped, since type, deadline and value all match the timer before it. The next two stay
        // because one differs in deadline and the other in type argument, although the value is
        // the same.
        GameTimer.AddTimer<string>(StartMs, v => calls.Add("second " + v), "m");
        GameTimer.AddTimer<string>(StartMs + 1, v => calls.Add("later " + v), "m");
        GameTimer.AddTimer<object>(StartMs, v => calls.Add("object " + v), "m");

        Frame(10);

        Assert.Equal(["first m", "later m", "object m"], calls);
    }

    [Fact]
    public void RemovingByValueTakesOnlyTheFirstMatch()
    {
        var calls = new List<long>();
        GameTimer.AddTimer<int>(StartMs + 1, _ => calls.Add(1), 7);
        GameTimer.AddTimer<int>(StartMs + 2, _ => calls.Add(2), 7);
        GameTimer.AddTimer<int>(StartMs + 3, _ => calls.Add(3), 7);

        // Takes the timer at +1, the first holding 7. The next call needs the deadline to match
        // too and takes +3, and the last finds nothing at +9 and does nothing, which leaves +2.
        GameTimer.RemoveTimer(7);
        GameTimer.RemoveTimer(StartMs + 3, 7);
        GameTimer.RemoveTimer(StartMs + 9, 7);

        Frame(10);
        Assert.Equal([2], calls);
    }

    [Fact]
    public void RemovingAllOfAKindTakesEveryMatchAndLeavesOtherKinds()
    {
        var calls = new List<string>();
        GameTimer.AddTimer<string>(StartMs, _ => calls.Add("a1"), "a");
        GameTimer.AddTimer<string>(StartMs + 1, _ => calls.Add("a2"), "a");
        GameTimer.AddTimer<string>(StartMs + 2, _ => calls.Add("a3"), "a");
        GameTimer.AddTimer<string>(StartMs, _ => calls.Add("b"), "b");
        GameTimer.AddTimer<object>(StartMs, _ => calls.Add("object"), "a");
        GameTimer.AddTimer(StartMs, () => calls.Add("untyped"));

        // The type argument is inferred as string, so the object timer holding the same "a" is
        // another kind and stays.
        GameTimer.RemoveAllTimers("a");
        Frame(10);
        Assert.Equal(["b", "object", "untyped"], calls);

        calls.Clear();
        GameTimer.AddTimer<string>(StartMs, _ => calls.Add("c"), "c");
        GameTimer.AddTimer<object>(StartMs, _ => calls.Add("object"), "c");
        GameTimer.RemoveAllTimers<string>();
        Frame(1);
        Assert.Equal(["object"], calls);
    }

    [Fact]
    public void RemoveAllTimersDropsEverythingAndEndsTheWalk()
    {
        var calls = new List<string>();
        // The callback empties the list while Update is walking it; the second timer, already due,
        // must not run afterwards, nor the distant one when its time comes.
        GameTimer.AddTimer(StartMs, () =>
        {
            calls.Add("clear");
            GameTimer.RemoveAllTimers();
        });
        GameTimer.AddTimer(StartMs, () => calls.Add("never"));
        GameTimer.AddTimer<int>(StartMs + 100_000, _ => calls.Add("never"), 1);

        Frame(1);
        Frame(200_000);

        Assert.Equal(["clear"], calls);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheNextDueTimerStillFires()
    {
        using var log = new LogCapture();
        var fired = new List<string>();
        GameTimer.AddTimer(StartMs, () => throw new InvalidOperationException("untyped failed"));
        GameTimer.AddTimer<long>(StartMs, _ => throw new InvalidOperationException("typed failed"), 42L);
        GameTimer.AddTimer(StartMs, () => fired.Add("next"));

        Frame(1);

        Assert.Equal(["next"], fired);
        var errors = log.At(GameLogLevel.Error).ToList();
        Assert.StartsWith("Cannot invoke game timer callback. Error: untyped failed, Stack: ", errors[0]);
        Assert.StartsWith("Cannot invoke game timer callback for type System.Int64 (42) Error: typed failed, Stack: ", errors[1]);
        Frame(1);
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void ATimerAddedByAnActionWithAPassedDeadlineFiresInTheSameFrame()
    {
        var calls = new List<string>();
        // Now is StartMs + 1 while the callback runs, so the new deadline of StartMs − 5 has
        // already passed and the same Update reaches it.
        GameTimer.AddTimer(StartMs, () => GameTimer.AddTimer(StartMs - 5, () => calls.Add("chained")));

        Frame(1);

        Assert.Equal(["chained"], calls);
    }

    [Fact]
    public void ATimerRemovedByAnEarlierActionDoesNotFire()
    {
        var calls = new List<string>();
        // Both timers are due in this frame, so the removal has to take effect during the walk.
        GameTimer.AddTimer(StartMs, () => GameTimer.RemoveTimer("later"));
        GameTimer.AddTimer<string>(StartMs, v => calls.Add(v), "later");

        Frame(1);

        Assert.Empty(calls);
    }

    [Fact]
    public void ATypedTimerBoundToNullLeavesWithoutRunning()
    {
        var calls = 0;
        // Due in the first frame, but a null value keeps the callback from being called. The "x"
        // timer then accounts for the single call and shows that the kind still works.
        GameTimer.AddTimer<string?>(StartMs, _ => calls++, null);

        Frame(1);
        GameTimer.AddTimer<string?>(StartMs + 10, _ => calls++, "x");
        Frame(100);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASyncMovesPendingDeadlinesAlongWithNow()
    {
        var fired = 0;
        GameTimer.AddTimer(StartMs + 60_000, () => fired++);

        // The device clock stands still; the sync alone lifts Now 60 seconds past the deadline,
        // which is compared as an absolute time.
        GameTimer.ServerTime = StartMs + 120_000;
        Frame();

        Assert.Equal(1, fired);
    }
}
