using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.help.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>
/// Shows the element's marker in help mode. A tap ends help mode everywhere, then opens the element's help-desk
/// page or, for an element without one, its short explanation in the error dialog.
/// </summary>
public class HelpMediator : Mediator
{
    public const string SectionEventPrefix = "behaviour:helpSection:click:section:";

    [Inject]
    public HelpView view { get; set; } = null!;

    [Inject]
    public HelpRequiredSignal helpRequiredSignal { get; set; } = null!;

    [Inject]
    public HelpRequestFinishedSignal helpRequestFinishedSignal { get; set; } = null!;

    /// <summary>None in an offline run, which binds no analytics.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>The element's help button; looked up again at a tap, as a template may add it after the view.</summary>
    public AbstractUIHelpshiftButton? helpShiftButton { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        helpShiftButton = view.GetComponentInChildren<AbstractUIHelpshiftButton>(true);
        helpRequiredSignal.AddListener(OnHelpRequired);
        helpRequestFinishedSignal.AddListener(OnHelpFinished);
        view.helpActivatedSignal.AddListener(OnHelpActivated);
    }

    public override void OnRemove()
    {
        StopListening();
        base.OnRemove();
    }

    private void OnHelpRequired() => Show(true);

    private void OnHelpFinished() => Show(false);

    private void Show(bool shown)
    {
        if (view.ShowHelp(shown))
        {
            return;
        }

        StopListening();
        Destroy(this);
    }

    private void OnHelpActivated(string header, string content)
    {
        helpRequestFinishedSignal.Dispatch();
        helpShiftButton ??= view.GetComponentInChildren<AbstractUIHelpshiftButton>(true);
        if (helpShiftButton is { } button)
        {
            button.ShowHelp();
            analyticsService?.SendDesignEvent(SectionEventPrefix + button.GetHelpId(), 1f);
            return;
        }

        messageFactory.ShowDefaultErrorMessage(Localization.Get(content, true) ?? content, Localization.Get(header, true) ?? header, null, false);
    }

    private void StopListening()
    {
        helpRequiredSignal.RemoveListener(OnHelpRequired);
        helpRequestFinishedSignal.RemoveListener(OnHelpFinished);
        view.helpActivatedSignal.RemoveListener(OnHelpActivated);
    }
}
