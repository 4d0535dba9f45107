using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.view;

/// <summary>Shows the own club on the ground when it changes and when a building model has been rebuilt.</summary>
public class ClubColorBuildingMediator : Mediator
{
    [Inject]
    public ClubColorBuildingView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public UpdateBuildingColorsSignal updateColors { get; set; } = null!;

    public override void OnRegister()
    {
        clubUpdatedSignal.AddListener(OnClubUpdated);
        updateColors.AddListener(OnUpdateColors);
        OnClubUpdated(clubModel.MyClub);
    }

    public override void OnRemove()
    {
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        updateColors.RemoveListener(OnUpdateColors);
    }

    private void OnClubUpdated(ClubVO? club)
    {
        // Only the very record the model holds as the own club; other clubs and stale copies are skipped.
        if (!ReferenceEquals(club, clubModel.MyClub))
        {
            return;
        }

        view.SetClub(club);
    }

    private void OnUpdateColors() => OnClubUpdated(clubModel.MyClub);
}
