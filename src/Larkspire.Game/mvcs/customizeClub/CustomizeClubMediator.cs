/*
 * Brackets the club setup with analytics events and hands its result on. Registration reports the
 * start and listens for the signal that the last step dispatches from its Shutdown. The handler
 * reports the end, sends out the setup data the steps have written into the shared ClubSetupModel,
 * and only then asks for the overlay to close.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// Reports the start of the club setup and, once the last step is done, its end; then it finishes the setup with
/// the data the steps filled and closes the overlay.
/// </summary>
public class CustomizeClubMediator : Mediator
{
    private bool finished;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public AllStepsFinishedSignal AllStepsFinishedSignal { get; set; } = null!;

    [Inject]
    public ClubCustomizationFinishedSignal ClubCustomizationFinishedSignal { get; set; } = null!;

    [Inject]
    public CloseActiveOverlaySignal CloseActiveOverlaySignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public TrackDesignEventSignal TrackDesignEventSignal { get; set; } = null!;

    public override void OnRegister()
    {
        TrackGameAnalyticsDesignEventSignal.Dispatch("login:clubSetup:started", 1f);
        TrackDesignEventSignal.Dispatch("loginStep", new Dictionary<string, object> { ["step"] = "clubStep.started" });
        AllStepsFinishedSignal.AddOnce(OnAllStepsFinished);
    }

    public override void OnRemove()
    {
        // AddOnce drops the listener once it has fired, so it is left to remove only when the
        // overlay goes before the last step is done.
        if (!finished)
        {
            AllStepsFinishedSignal.RemoveListener(OnAllStepsFinished);
        }
    }

    private void OnAllStepsFinished()
    {
        // Set first, since the close at the end of this method can bring on OnRemove.
        finished = true;
        TrackGameAnalyticsDesignEventSignal.Dispatch("login:clubSetup:allStepsFinished", 1f);
        TrackDesignEventSignal.Dispatch("loginStep", new Dictionary<string, object> { ["step"] = "clubStep.allStepsFinished" });
        // Missing data is replaced by an empty setup, which is also stored in the model, so
        // listeners do not receive null.
        ClubCustomizationFinishedSignal.Dispatch(ClubSetupModel.Data ??= new ClubSetupDataVO());
        CloseActiveOverlaySignal.Dispatch();
    }
}
