using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// The base of the start-up steps: each start moves the loading screen's bar, when the context runs the start-up
/// sequence, and sends the design event of the step's position in whatever binding runs it.
/// </summary>
public abstract class LoginStepCommand : Command
{
    public const string STEP_EVENT = "login:step:{0}";

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    public override void Execute()
    {
        GetProgressProvider()?.Start(this);
        AnalyticsService.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, STEP_EVENT, sequenceId), 1f);
    }

    // Only the login context binds the provider; a step run by any other context reports to none.
    private ICommandSequenceProgressProvider? GetProgressProvider()
    {
        if (injectionBinder is null || injectionBinder.GetBinding<ICommandSequenceProgressProvider>(typeof(LoggedInSignal)) is null)
        {
            return null;
        }

        return injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
    }
}
