using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>A watched match ended: the consolation letter check runs the configured delay later. Without properties there is nothing to check.</summary>
public class ScheduleConsolationLetterCheckCommand : Command
{
    [Inject]
    public IConsolationLetterPropertiesModel PropertiesModel { get; set; } = null!;

    [Inject]
    public ConsolationLetterCheckSignal CheckSignal { get; set; } = null!;

    public override void Execute()
    {
        if (PropertiesModel.Properties is not { } properties)
        {
            return;
        }

        GameTimer.AddTimer(GameTimer.Now + properties.consolationLetterCheckOffset, CheckSignal.Dispatch);
    }
}
