/*
 * Checks both consent toggles on confirmation and either signals a valid step or shows an error
 * dialog and leaves the step open.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>The privacy consent step: the age confirmation and the privacy terms must both be ticked.</summary>
public class SetupDsgvoView : AbstractCustomizeClubStepView<bool>
{
    public const string NeedAcceptKey = "dialog_body_need_accept_dsgvo";
    public const string NeedAcceptHeadlineKey = "dialog_header_need_accept_dsgvo";

    public UiToggle? ageConfirmationCheckbox;

    public UiToggle? privacyPolicyAcceptedCheckbox;

    public override void Validate()
    {
        // A checkbox that is not assigned counts as unticked, so the pattern needs no separate
        // null check.
        if (ageConfirmationCheckbox is { Value: true } && privacyPolicyAcceptedCheckbox is { Value: true })
        {
            validationSignal.Dispatch(true);
            return;
        }

        // Where a text is missing, the dialog shows its key.
        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(NeedAcceptKey) ?? NeedAcceptKey, Localization.Get(NeedAcceptHeadlineKey) ?? NeedAcceptHeadlineKey, null, false);
    }
}
