using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.loan.controller;

/// <summary>
/// Offers an own player for loan. The flag and the club's try counter show at once; a refusal takes both back and
/// announces the player again, so no view keeps showing him in the loan process.
/// </summary>
public class MarkFieldPlayerToLoanCommand : Command
{
    public const string ERROR_PREFIX = "Cannot mark player to loan:";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (fieldPlayer.inLoanProcess)
        {
            return;
        }

        CountTry(1);
        fieldPlayer.inLoanProcess = true;
        fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
        Retain();
        fieldPlayerService.MarkFPToLoan(fieldPlayer, OnMarked, OnError);
    }

    private void OnMarked(FieldPlayerVO player)
    {
        fieldPlayerUpdatedSignal.Dispatch(player);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        fieldPlayer.inLoanProcess = false;
        CountTry(-1);
        fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }

    private void CountTry(int step)
    {
        if (clubModel.MyClub is not { } club)
        {
            return;
        }

        club.triesToLoanFp += step;
        clubUpdatedSignal.Dispatch(club);
    }
}
