/*
 * Checks that a command which starts several jobs releases its sequence exactly once, after the
 * last job has answered. Start binds a job script, runs the command with a journal step behind it
 * and returns the script, whose waiting callbacks the tests answer one by one.
 */
namespace Larkspire.Game.Tests.mvcs.common.controller;

public sealed class MultiJobCommandTests
{
    private readonly StepRig rig = new();

    [Theory]
    [InlineData("")]
    [InlineData("async")]
    [InlineData("async async async")]
    [InlineData("sync")]
    [InlineData("sync async")]
    [InlineData("sync sync async sync")]
    [InlineData("async sync")]
    public void TheCommandEndsOnceAfterItsLastJobAndNeverBefore(string jobList)
    {
        var jobs = jobList.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var script = Start(jobs);
        // Taken before the loop because each answer shortens the waiting list.
        var waiting = script.Waiting.Count;
        var journalWhileWaiting = new List<List<string>>();

        for (var answered = 0; answered < waiting; answered++)
        {
            // A copy is needed since the journal keeps changing. For "sync sync async sync" one
            // empty snapshot is taken before the single answer; without async jobs there are none.
            journalWhileWaiting.Add([.. rig.Journal]);
            script.AnswerNext();
        }

        Assert.Equal(jobs.Count(job => job == "async"), waiting);
        Assert.All(journalWhileWaiting, Assert.Empty);
        Assert.Equal(["next step"], rig.Journal);
        Assert.Equal(1, script.Ends);
    }

    [Fact]
    public void AReleaseAfterTheEndChangesNothing()
    {
        var script = Start(["async"]);
        // Kept aside because AnswerNext removes the callback from the list.
        var release = script.Waiting[0];
        script.AnswerNext();

        release();
        release();

        Assert.Equal(["next step"], rig.Journal);
        Assert.Equal(1, script.Ends);
    }

    private JobScript Start(string[] jobs)
    {
        var script = new JobScript { Jobs = [.. jobs] };
        rig.Injection.Bind<JobScript>().ToValue(script);
        rig.Commands.Bind<StepSignal>().To<ScriptedJobsCommand>().To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
        return script;
    }
}
