using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>
/// Opens one question: <see cref="faqId"/> in the build whose product name holds the edition word (or when no
/// alternative is set), <see cref="alternativeFaqId"/> in the others.
/// </summary>
public class UIHelpshiftSingleFAQButton : AbstractUIHelpshiftButton
{
    public string faqId = string.Empty;

    public string alternativeFaqId = string.Empty;

    public bool autoTrigger;

    public string FaqId =>
        string.IsNullOrWhiteSpace(alternativeFaqId)
        || Application.ProductName.ToUpperInvariant().Contains(GameBuildSettings.HelpDeskEditionWord, StringComparison.Ordinal)
            ? faqId
            : alternativeFaqId;

    public override void ShowHelpAction()
    {
        var id = FaqId;
        if (string.IsNullOrEmpty(id))
        {
            GameLog.Warning("Cannot show empty FAQ");
            return;
        }

        HelpShiftWrapper.ShowSingleFAQ(id, configMap);
    }

    public override string GetHelpId() => "#" + FaqId;

    public override void OnClick()
    {
        if (autoTrigger)
        {
            ShowHelp();
        }
    }
}
