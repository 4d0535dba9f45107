/*
 * Asks the service to start the injected sponsorship for the injected club and stays retained
 * until a reply arrives. OnStarted leaves the screen, reports the start and passes the contract to
 * the inherited OnSuccess. OnError ends the command through Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.controller;

/// <summary>Starts a contract, goes back one screen and reports the start; a refusal because one runs fails quietly.</summary>
public class StartSponsoringInstanceCommand : AbstractSponsoringInstanceCommand
{
    public const string START_EVENT = "sponsoring:start:";

    [Inject]
    public ClubVO club { get; set; } = null!;

    [Inject]
    public SponsorshipVO sponsorship { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        sponsoringService.StartSponsoringInstances(club.id, sponsorship.sponsorshipId, OnStarted, OnError);
    }

    private void OnStarted(SponsoringInstanceVO? instance)
    {
        switchMenuBackSignal.Dispatch(false);
        // For the sponsorship id "abc" the event is "sponsoring:start:abc" with the value 1.
        analyticsService.SendDesignEvent(START_EVENT + sponsorship.sponsorshipId, 1f);
        // Comes last because OnSuccess ends with Release, which closes the Retain made in Execute.
        OnSuccess(instance);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot start sponsoring").Always(Fail).Ignore(ErrorCodes.TOO_MANY_INSTANCES).Handle();
}
