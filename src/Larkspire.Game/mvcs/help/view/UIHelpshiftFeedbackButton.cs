/*
 * Unlike the question buttons it passes no config map, so the wrapper sends just its general
 * configuration.
 */
using com.quorvane.larkspire.mvcs.helpshift;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>Opens the support conversation.</summary>
public class UIHelpshiftFeedbackButton : AbstractUIHelpshiftButton
{
    public const string HelpId = "feedback";

    public override void ShowHelpAction() => HelpShiftWrapper.ShowConversation();

    public override string GetHelpId() => HelpId;
}
