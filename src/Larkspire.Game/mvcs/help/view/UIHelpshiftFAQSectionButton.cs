using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>Opens one section of the questions; its own click opens it only with <see cref="autoTrigger"/> set.</summary>
public class UIHelpshiftFAQSectionButton : AbstractUIHelpshiftButton
{
    public string sectionId = string.Empty;

    public bool autoTrigger;

    public override void ShowHelpAction()
    {
        if (string.IsNullOrEmpty(sectionId))
        {
            GameLog.Warning("Cannot show empty FAQ sectionID");
            return;
        }

        HelpShiftWrapper.ShowFAQSection(sectionId, configMap);
    }

    public override string GetHelpId() => "#" + sectionId;

    public override void OnClick()
    {
        if (autoTrigger)
        {
            ShowHelp();
        }
    }
}
