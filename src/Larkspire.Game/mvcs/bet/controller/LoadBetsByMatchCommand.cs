using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.controller;

/// <summary>
/// Loads a match's tips and shows each; walked from the last, so the reply's first tip ends up stored last. A failed
/// load is logged and ends the command as done: the screen's loading chain goes on and shows no tips.
/// </summary>
public class LoadBetsByMatchCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load bets by match";

    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public IBetModel betModel { get; set; } = null!;

    [Inject]
    public IBetService betService { get; set; } = null!;

    [Inject]
    public BetUpdatedSignal betUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        betService.LoadBetsByMatchId(match?.id, OnLoaded, OnError);
    }

    private void OnLoaded(List<BetVO> bets)
    {
        for (var i = bets.Count - 1; i >= 0; i--)
        {
            if ((BetVO?)bets[i] is not { } bet)
            {
                continue;
            }

            betModel.Add(bet);
            betUpdatedSignal.Dispatch(bet);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Release();
    }
}
