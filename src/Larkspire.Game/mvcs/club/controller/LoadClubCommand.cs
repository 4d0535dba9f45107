/*
 * Fetches one club through the club service, adds it to the club model and then dispatches it on
 * the update signal. The command retains itself before the request and ends with Release on
 * success or Fail on error. A reply without clubs still releases, but dispatches nothing.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.controller;

/// <summary>Loads one club by id, from the cache of computer clubs when it is there, and announces it.</summary>
public class LoadClubCommand : Command
{
    [Inject]
    public ObjectId clubId { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // The list is built for this call alone, because ClubService removes cached ids from the
        // list it gets; for a cached club OnLoaded runs before this call returns.
        clubService.LoadClubsByIds([clubId.ToString()], OnLoaded, OnError);
    }

    private void OnLoaded(List<ClubVO> clubs)
    {
        foreach (var club in clubs)
        {
            clubModel.Add(club);
            clubUpdatedSignal.Dispatch(club);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load club:");
        Fail();
    }
}
