using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Least form of this start-up member until its feature lands: it moves the loading bar and the start-up goes on.</summary>
public class LoadEmployeeInstancesCommand : Command
{
    public override void Execute() => LoginSequenceProgress.Start(this);
}
