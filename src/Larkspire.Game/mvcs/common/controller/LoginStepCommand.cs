using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.login.model;
using com.quorvane.larkspire.util;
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
    public const string NOT_FOUND = "NOT_FOUND";
    public const string UNKNOWN = "UNKNOWN";

    /// <summary>None in an offline run, whose session steps run without analytics.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    public override void Execute()
    {
        GetProgressProvider()?.Start(this);
        AnalyticsService?.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, STEP_EVENT, sequenceId), 1f);
    }

    /// <summary>
    /// The error callback of a step whose data a young account may not have yet: any value "NOT_FOUND" or "UNKNOWN"
    /// lets the sequence go on with the model as it was; every other error is logged and stops it.
    /// </summary>
    public virtual void DontFailOnNotFoundError(IReadOnlyDictionary<string, object?> errors) => OnLoadError(errors, Release);

    /// <summary>
    /// Goes on with <paramref name="proceed"/> when the errors only say a young account has no such data yet;
    /// logs every other error and stops the sequence.
    /// </summary>
    protected void OnLoadError(IReadOnlyDictionary<string, object?> errors, Action proceed)
    {
        ArgumentNullException.ThrowIfNull(proceed);
        foreach (var (_, value) in errors ?? new Dictionary<string, object?>())
        {
            var text = value?.ToString();
            if (text == NOT_FOUND || text == UNKNOWN)
            {
                proceed();
                return;
            }
        }

        ErrorHandler.LogError(errors, "Cannot load login step " + sequenceId.ToString(CultureInfo.InvariantCulture));
        Fail();
    }

    protected ICommandSequenceProgressProvider? GetProgressProvider() => LoginSequenceProgress.Find(this);

    /// <summary>Stops the sequence behind a message the step showed itself, so the start-up adds no message of its own.</summary>
    protected void FailBehindOwnMessage()
    {
        if (injectionBinder?.GetBinding<LoginSequenceStop>() is not null)
        {
            injectionBinder.GetInstance<LoginSequenceStop>().BehindOwnMessage = true;
        }

        Fail();
    }
}
