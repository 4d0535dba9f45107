/*
 * Connects a club tile to the club model for as long as the mediator is registered. The type
 * constraint guarantees that the view takes a club through Data, so a concrete mediator needs only
 * to name its view type.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds a tile the own club, at registration and on each update of that club; other clubs are ignored.</summary>
public abstract class OwnClubTileMediator<TView> : Mediator
    where TView : View, IRenderer<ClubVO?>
{
    [Inject]
    public TView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        clubUpdatedSignal.AddListener(OnClubUpdated);
        // The club may still be null here; the view then receives null until an update brings it.
        view.Data = clubModel.MyClub;
    }

    public override void OnRemove()
    {
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        base.OnRemove();
    }

    private void OnClubUpdated(ClubVO club)
    {
        // MyClub is read anew for each signal, and the same object is required; an equal id is not
        // enough.
        if (club is not null && ReferenceEquals(club, clubModel.MyClub))
        {
            view.Data = club;
        }
    }
}
