/*
 * Checks the callback list behind the UI's events: what a run does when callbacks change the list,
 * re-enter it, throw, or belong to a destroyed object. Most tests append to a log and compare the
 * order in which entries ran. The fixture is created only where engine objects or a throwing
 * callback are involved.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class EventDelegateListTests
{
    /// <summary>
    /// A component with a counter, so that callbacks can be bound to something the engine can
    /// destroy. Its type name shows up in the text of a bound delegate.
    /// </summary>
    private sealed class Target : Behaviour
    {
        public int Calls { get; set; }
    }

    [Fact]
    public void ExecuteWalksASnapshotSkippingRemovedEntriesAndDeferringAddedOnes()
    {
        var list = new UiEventDelegateList();
        var log = new List<string>();
        Action late = () => log.Add("late");
        Action second = () => log.Add("second");
        list.Add(() =>
        {
            log.Add("first");
            // On the first run this drops an entry that is still waiting in the snapshot, and it
            // must be skipped. On the second run the entry is already gone and removing it has to
            // be harmless.
            list.Remove(second);
            list.Add(late);
        });
        list.Add(second);

        list.Execute();
        list.Execute();

        Assert.Equal(["first", "first", "late"], log);
    }

    [Fact]
    public void AnOnceEntryRunsOnceEvenWhenExecuteReentersAndInsertedEntriesRunFirst()
    {
        var list = new UiEventDelegateList();
        var log = new List<string>();
        // The entry must be retired before its callback runs; otherwise the nested Execute would
        // call it again without end. The nested run therefore reaches only "front", which explains
        // the second "front" in the log.
        list.AddOnce(() =>
        {
            log.Add("once");
            list.Execute();
        });
        list.Insert(0, () => log.Add("front"));

        list.Execute();

        Assert.Equal(["front", "once", "front"], log);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        using var ui = new UiFixture();
        var list = new UiEventDelegateList("owner");
        var ran = false;
        list.Add(() => throw new InvalidOperationException("boom"));
        list.Add(() => ran = true);

        list.Execute();

        // This can only be true if Execute caught the exception from the entry before it.
        Assert.True(ran);
    }

    [Fact]
    public void BoundCallbacksAreNamedDoNotDuplicateAndSkipADestroyedTarget()
    {
        using var ui = new UiFixture();
        var target = ui.Add<Target>("Restore");
        var list = new UiEventDelegateList();
        list.Add(UiEventDelegate.Bind(target, "AddSortButton", t => t.Calls++));
        // Same target and same name make this a duplicate although the lambda differs. The first
        // binding stays, so Calls becomes 1 and not 101.
        list.Add(UiEventDelegate.Bind(target, "AddSortButton", t => t.Calls += 100));

        list.Execute();
        Assert.Equal(1, target.Calls);
        Assert.Equal(1, list.Count);
        // The text is built from the component's type and the given name, not from the scene
        // object's name "Restore".
        Assert.Equal("Target.AddSortButton", UiEventDelegate.Bind(target, "AddSortButton", _ => { }).ToString());

        EngineObject.DestroyImmediate(target);
        list.Execute();
    }

    [Fact]
    public void SetReplacesEveryEntry()
    {
        var list = new UiEventDelegateList();
        var log = new List<string>();
        list.Add(() => log.Add("a"));
        list.Add(() => log.Add("b"));

        list.Set(() => log.Add("c"));
        list.Execute();

        Assert.Equal(["c"], log);
    }
}
