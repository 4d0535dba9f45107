using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.profiler.service.api;
using com.quorvane.larkspire.mvcs.quality.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.profiler.controller;

/// <summary>A club without a valid setup is a new account: its frame rate is measured until the start-up ends.</summary>
public class BeginProfilingForNewClubCommand : LoginStepCommand
{
    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public IQualityManagerService QualityManagerService { get; set; } = null!;

    [Inject]
    public IProfilerService ProfilerService { get; set; } = null!;

    public override void Execute()
    {
        if (ClubSetupModel.Data is not { IsValid: true })
        {
            QualityManagerService.ForceQualityLevel(QualityLevel.Measuring);
            ProfilerService.Begin();
        }

        base.Execute();
    }
}
