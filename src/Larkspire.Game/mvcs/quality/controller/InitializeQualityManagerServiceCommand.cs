/*
 * Restores the stored quality level during login by calling Init on the quality manager, after the
 * base step has run.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.quality.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.quality.controller;

public class InitializeQualityManagerServiceCommand : LoginStepCommand
{
    [Inject]
    public IQualityManagerService QualityManagerService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        QualityManagerService.Init();
    }
}
