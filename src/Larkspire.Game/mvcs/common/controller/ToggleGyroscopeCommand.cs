using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Does nothing itself: the signal's other listeners switch what follows the gyroscope.</summary>
public class ToggleGyroscopeCommand : Command
{
    [Inject]
    public bool enabled { get; set; }
}
