/*
 * Shows the linked club creation content on two occasions: when the tutorial finishes and the own
 * club has no name, or when a request arrives after the tutorial has finished.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Opens club creation once the tutorial is over, or on request after it.</summary>
public class ClubCreationRequireMediator : MenuLinkMediator
{
    [Inject]
    public ClubCreateionRequiredSignal requireSignal { get; set; } = null!;

    [Inject]
    public TutorialFinishedSignal finishedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        requireSignal.AddListener(OnRequireClubCreation);
        finishedSignal.AddListener(OnTutorialFinished);
        base.OnRegister();
    }

    public override void OnRemove()
    {
        requireSignal.RemoveListener(OnRequireClubCreation);
        finishedSignal.RemoveListener(OnTutorialFinished);
        base.OnRemove();
    }

    public void OnTutorialFinished(TutorialInstanceVO instance, bool skipped)
    {
        // A missing club counts like one with a null or empty name.
        if (string.IsNullOrEmpty(clubModel.MyClub?.name))
        {
            view.ShowContent();
        }

        // The end of the tutorial is handled once per registration, whether or not the content was
        // shown.
        finishedSignal.RemoveListener(OnTutorialFinished);
    }

    public void OnRequireClubCreation()
    {
        // A request is dropped, not queued, while there is no tutorial instance or it is
        // unfinished.
        if (tutorialModel.tutorialInstance is { isFinished: true })
        {
            view.ShowContent();
        }
    }
}
