/*
 * Feeds the header's logo and name renderers from two signals. ClubSetSignal chooses the club,
 * null included; ClubUpdatedSignal only refreshes it, when the updated club has the id of the one
 * shown.
 */
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>Shows the club the card was opened for.</summary>
public class ClubBusinessCardHeaderMediator : Mediator
{
    [Inject]
    public ClubBusinessCardHeaderView view { get; set; } = null!;

    [Inject]
    public ClubSetSignal clubSetSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    private ClubVO? shown;

    public override void OnRegister()
    {
        base.OnRegister();
        clubSetSignal.AddListener(OnClubSet);
        clubUpdatedSignal.AddListener(OnClubUpdated);
    }

    public override void OnRemove()
    {
        clubSetSignal.RemoveListener(OnClubSet);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        base.OnRemove();
    }

    // The pressure just bought, or a reload of the club, shows at once.
    private void OnClubUpdated(ClubVO club)
    {
        // Without the null test, a shown club that has no id would match an update that has none
        // either.
        if (shown?.id is not null && shown.id == club.id)
        {
            OnClubSet(club);
        }
    }

    private void OnClubSet(ClubVO? club)
    {
        // Stored before the renderers are touched and even if both are missing, since
        // OnClubUpdated compares later updates with it.
        shown = club;
        if (EngineObject.Exists(view.logo))
        {
            view.logo.Data = club;
        }

        if (EngineObject.Exists(view.clubName))
        {
            view.clubName.Data = club;
        }
    }
}
