using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.controller;

/// <summary>
/// Ends a failed tutorial clean-up: input comes back, and a failed registration says so. No retry is offered: the
/// club stays provisional and the next start registers it again.
/// </summary>
public class TutorialCleanupFailedCommand : Command
{
    public const string REGISTRATION_FAILED_KEY = "dialog_body_club_registration_failed";

    [Inject]
    public SequenceFailure Failure { get; set; } = null!;

    public override void Execute()
    {
        if (UiCamera.First is { } camera)
        {
            camera.TouchInputEnabled = true;
        }

        if (Failure.CommandType == typeof(RegisterClubCommand))
        {
            UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(REGISTRATION_FAILED_KEY, true) ?? REGISTRATION_FAILED_KEY, null, null, false);
        }
    }
}
