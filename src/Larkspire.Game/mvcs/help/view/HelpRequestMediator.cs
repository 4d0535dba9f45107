/*
 * Keeps the header's help toggle in step with help mode. A click on the view flips the flag and
 * dispatches either the required or the finished signal, which the help markers listen to. The
 * finished signal also comes back here, so help mode ended by a marker tap resets the toggle too.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.help.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>Switches help mode with the header's help button; a screen change only clears the flag.</summary>
public class HelpRequestMediator : Mediator
{
    public const string HelpButtonEvent = "behaviour:helpbutton:clicked";

    [Inject]
    public HelpRequestView view { get; set; } = null!;

    [Inject]
    public HelpRequiredSignal helpRequiredSignal { get; set; } = null!;

    [Inject]
    public HelpRequestFinishedSignal helpRequestFinishedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal menuChangeStartedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal trackGameAnalyticsDesignEventSignal { get; set; } = null!;

    public bool isHelpActive { get; private set; }

    /// <summary>
    /// Each listener added here is removed in OnRemove; keep the two lists in step.
    /// </summary>
    public override void OnRegister()
    {
        base.OnRegister();
        view.showHelp.AddListener(OnShowHelp);
        helpRequestFinishedSignal.AddListener(OnHelpFinished);
        menuChangeStartedSignal.AddListener(OnMenuChangeStarted);
        view.ShowActive(false);
    }

    public override void OnRemove()
    {
        view.showHelp.RemoveListener(OnShowHelp);
        helpRequestFinishedSignal.RemoveListener(OnHelpFinished);
        menuChangeStartedSignal.RemoveListener(OnMenuChangeStarted);
        base.OnRemove();
    }

    private void OnShowHelp()
    {
        var wasActive = isHelpActive;
        isHelpActive = !wasActive;
        if (wasActive)
        {
            // The view is not touched here, because this dispatch also reaches OnHelpFinished,
            // which switches the toggle off.
            helpRequestFinishedSignal.Dispatch();
            return;
        }

        view.ShowActive(true);
        helpRequiredSignal.Dispatch();
        // Only switching on is tracked; the branch for switching off has already returned.
        trackGameAnalyticsDesignEventSignal.Dispatch(HelpButtonEvent, 1f);
    }

    private void OnHelpFinished()
    {
        isHelpActive = false;
        view.ShowActive(false);
    }

    // The markers of the old screen go with it; the new screen's start hidden.
    private void OnMenuChangeStarted(ContentChangedData _)
    {
        // No finished signal is dispatched here, so its other listeners hear nothing of a screen
        // change.
        isHelpActive = false;
        view.ShowActive(false);
    }
}
