using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.timer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.timer.controller;

/// <summary>
/// Sets the game clock from the backend's time. Any error is logged and the step goes on: the game then runs on
/// the device clock until a later reply carries the server time.
/// </summary>
public class LoadServerTimeCommand : LoginStepCommand
{
    [Inject]
    public ITimeService timeService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        timeService.GetTime(OnTime, OnError);
    }

    private void OnTime(long time)
    {
        GameTimer.ServerTime = time;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load server time")
            .Ignore("error", "timeout")
            .Always(Release)
            .Handle();
}
