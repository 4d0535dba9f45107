/*
 * Fills the catalogue as a login step: Execute asks the service only while the model holds no
 * sponsorship, OnLoaded stores and announces the list and releases the command, and OnError logs
 * and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.controller;

/// <summary>Loads the sponsorship catalogue once a run, scaled by the own club's league step as it is then.</summary>
public class LoadSponsorshipsCommand : LoginStepCommand
{
    [Inject]
    public ISponsoringModel sponsoringModel { get; set; } = null!;

    [Inject]
    public ISponsoringService sponsoringService { get; set; } = null!;

    [Inject]
    public SponsorshipsUpdatedSignal sponsorshipsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // An empty reply leaves the count at zero, so a later run asks again. A filled catalogue
        // returns before Retain, and its amounts keep the league step they were scaled with.
        if (sponsoringModel.GetAll().Count > 0)
        {
            return;
        }

        Retain();
        sponsoringService.LoadSponsorships(OnLoaded, OnError);
    }

    private void OnLoaded(List<SponsorshipVO> sponsorships)
    {
        sponsoringModel.Add(sponsorships);
        sponsorshipsUpdatedSignal.Dispatch(sponsorships);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load sponsorings");
        Fail();
    }
}
