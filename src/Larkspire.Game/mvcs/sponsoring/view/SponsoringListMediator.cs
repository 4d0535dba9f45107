/*
 * Connects the list view with the model and the sponsoring signals. OnRegister subscribes and then
 * fills the view from the model. Later catalogue or contract signals assign the data again, and a
 * pick in the view goes out as a start request with the own club. OnRemove takes off the same four
 * listeners, so a removed mediator no longer writes to its view.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.view;

/// <summary>Shows the catalogue as it changes and starts the contract of a picked sponsorship for the own club.</summary>
public class SponsoringListMediator : Mediator
{
    [Inject]
    public SponsoringListView view { get; set; } = null!;

    [Inject]
    public SponsorshipsUpdatedSignal sponsorshipsUpdatedSignal { get; set; } = null!;

    [Inject]
    public StartSponsoringInstanceSignal startSignal { get; set; } = null!;

    [Inject]
    public SponsoringInstanceDeletedSignal deletedSignal { get; set; } = null!;

    [Inject]
    public SponsoringInstanceUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ISponsoringModel sponsoringModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        sponsorshipsUpdatedSignal.AddListener(OnSponsorshipsUpdated);
        view.selectedSignal.AddListener(OnSelected);
        deletedSignal.AddListener(OnInstanceChanged);
        updatedSignal.AddListener(OnInstanceChanged);
        // Covers a catalogue that was loaded before this screen opened, since its update signal
        // has already passed.
        view.Data = sponsoringModel.GetAll();
    }

    public override void OnRemove()
    {
        sponsorshipsUpdatedSignal.RemoveListener(OnSponsorshipsUpdated);
        view.selectedSignal.RemoveListener(OnSelected);
        deletedSignal.RemoveListener(OnInstanceChanged);
        updatedSignal.RemoveListener(OnInstanceChanged);
        base.OnRemove();
    }

    private void OnSponsorshipsUpdated(List<SponsorshipVO> sponsorships) => view.Data = sponsorships;

    /// <summary>
    /// Serves both the update and the deletion. The argument is not read, as it can be null after
    /// an unreadable push.
    /// </summary>
    private void OnInstanceChanged(SponsoringInstanceVO instance) => view.Data = sponsoringModel.GetAll();

    private void OnSelected(SponsorshipVO sponsorship) => startSignal.Dispatch(clubModel.MyClub!, sponsorship);
}
