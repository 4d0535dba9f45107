using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.controller;

/// <summary>
/// Ends a failed tutorial clean-up: input comes back, and a dialog says what failed. No retry is offered: the
/// club stays provisional and the next start registers it again.
/// </summary>
public class TutorialCleanupFailedCommand : Command
{
    public const string REGISTRATION_FAILED_KEY = "dialog_body_club_registration_failed";
    public const string CLEANUP_FAILED_KEY = "dialog_body_tutorial_cleanup_failed";

    [Inject]
    public SequenceFailure Failure { get; set; } = null!;

    public override void Execute()
    {
        if (UiCamera.First is { } camera)
        {
            camera.TouchInputEnabled = true;
        }

        // Any member may fail (a season, league, budget or transfer load as well as the registration): each says so.
        var key = Failure.CommandType == typeof(RegisterClubCommand) ? REGISTRATION_FAILED_KEY : CLEANUP_FAILED_KEY;
        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(key, true) ?? key, null, null, false);
    }
}
