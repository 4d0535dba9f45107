using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.controller;

/// <summary>
/// Places the own tip: it is shown at once, before the backend answers, and stays shown after a failure; the
/// next change sends the whole tip again.
/// </summary>
public class SetBetCommand : Command
{
    public const string ERROR_PREFIX = "Cannot set bet";

    [Inject]
    public BetVO bet { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IBetModel betModel { get; set; } = null!;

    [Inject]
    public IBetService betService { get; set; } = null!;

    [Inject]
    public BetUpdatedSignal betUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        bet.club = clubModel.MyClub;
        betUpdatedSignal.Dispatch(bet);
        Retain();
        betService.SetBet(bet.match?.id, bet.homeResult ?? 0, bet.guestResult ?? 0, OnPlaced, OnError);
    }

    private void OnPlaced(BetVO? placed)
    {
        betModel.Add(placed);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
