/*
 * Closes the frame rate measurement: while the level is still Measuring, it reports the average to
 * the quality manager, has it evaluated and stops the profiler. With another level only the base
 * step runs.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.profiler.service.api;
using com.quorvane.larkspire.mvcs.quality.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.quality.controller;

/// <summary>Ends a new account's measurement; without a sample nothing is reported, so nothing is stored.</summary>
public class SetInitialQualityLevelCommand : LoginStepCommand
{
    [Inject]
    public IQualityManagerService QualityManagerService { get; set; } = null!;

    [Inject]
    public IProfilerService ProfilerService { get; set; } = null!;

    public override void Execute()
    {
        if (QualityManagerService.GetQualityLevel() == QualityLevel.Measuring)
        {
            if (ProfilerService.AverageFPS is { } fps)
            {
                QualityManagerService.Report(fps);
            }

            // Runs even without a sample, so that the level leaves Measuring; with no frame rate
            // ever reported it becomes Unknown.
            QualityManagerService.EvaluateQualityLevel();
            ProfilerService.Stop();
        }

        base.Execute();
    }
}
