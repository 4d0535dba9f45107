using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.controller;

/// <summary>
/// The first step of the club creation: sends the new club's name and look to the backend; once accepted the club
/// is no longer provisional. A refusal logs the errors, stops the creation sequence and gives the screen back.
/// </summary>
public class SetupClubCommand : Command
{
    public const string CREATED_CLUB_EVENT = "createdClub";
    public const string ERROR_PREFIX = "Cannot set club name";

    [Inject]
    public CreateClubVo clubSetup { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubSetupFailedSignal clubSetupFailedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        analyticsService.SendTutorialEvent(CREATED_CLUB_EVENT);
        ClubSetupRequest.Send(clubService, clubSetup, OnSetUp, errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            Fail();
            clubSetupFailedSignal.Dispatch();
        });
    }

    private void OnSetUp(string clubName, string logoName)
    {
        ClubSetupRequest.Apply(clubModel, clubSetup);
        if (clubSetup.club is { } club)
        {
            clubUpdatedSignal.Dispatch(club);
        }

        Release();
    }
}
