using com.quorvane.larkspire.mvcs.userSetup.signal;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.controller;

/// <summary>The last step of the club creation and edit sequences: tells everyone the club changed.</summary>
public class ClubSetupFinishedCommand : Command
{
    [Inject]
    public ClubChangedSignal setupFinishedSignal { get; set; } = null!;

    public override void Execute() => setupFinishedSignal.Dispatch();
}
