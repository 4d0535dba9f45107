/*
 * Lets a test drive MultiJobCommand through an injected JobScript, which also carries the results
 * back.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>Starts the jobs of its script and counts how often it ends.</summary>
public sealed class ScriptedJobsCommand : MultiJobCommand
{
    [Inject]
    public JobScript script { get; set; } = null!;

    protected override void StartJobs()
    {
        foreach (var job in script.Jobs)
        {
            // A "sync" job releases while it is being started; any other name parks Release in
            // script.Waiting, so the test picks the moment and order.
            Retain(() =>
            {
                if (job == "sync")
                {
                    Release();
                }
                else
                {
                    script.Waiting.Add(Release);
                }
            });
        }
    }

    /// <summary>
    /// Counts each call before the base class finishes, so a test can detect a command that ends
    /// twice or never.
    /// </summary>
    public override void FinalRelease()
    {
        script.Ends++;
        base.FinalRelease();
    }
}
