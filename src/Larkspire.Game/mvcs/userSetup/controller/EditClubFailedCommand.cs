using com.quorvane.larkspire.mvcs.userSetup.signal;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.controller;

/// <summary>Ends a failed club edit sequence by telling the screens that wait for the club change.</summary>
public class EditClubFailedCommand : Command
{
    [Inject]
    public EditClubFailedSignal editClubFailedSignal { get; set; } = null!;

    public override void Execute() => editClubFailedSignal.Dispatch();
}
