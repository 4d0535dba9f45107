/*
 * Passes its own config map to the help desk; the fixed id completes the section event of the help
 * mediator.
 */
using com.quorvane.larkspire.mvcs.helpshift;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>Opens the whole list of questions.</summary>
public class UIHelpshiftCompleteFAQButton : AbstractUIHelpshiftButton
{
    public const string HelpId = "complete";

    public override void ShowHelpAction() => HelpShiftWrapper.ShowFAQs(configMap);

    public override string GetHelpId() => HelpId;
}
