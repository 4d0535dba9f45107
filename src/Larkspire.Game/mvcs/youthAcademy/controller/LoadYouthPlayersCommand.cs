/*
 * Fills the candidate list in two passes, first from the model and then from the backend. Both
 * passes go through YouthAcademyTimers.ArmCandidates, which filters the list and arms the timers
 * behind RemoveYouthPlayerCommand and UnApplyPerkCommand. The model is replaced only in OnLoaded,
 * so a failed load leaves the held candidates in place.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Loads the own club's candidates: the held ones show at once, then the backend's list replaces them; a candidate
/// whose stay has ended is shown by neither.
/// </summary>
public class LoadYouthPlayersCommand : LoginStepCommand
{
    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    [Inject]
    public RemoveYouthPlayerSignal removeYouthPlayerSignal { get; set; } = null!;

    [Inject]
    public UnApplyPerkSignal unApplyPerkSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var held = youthPlayerModel.GetAll();
        if (held.Count > 0)
        {
            // The filter is strict: with Now at 100, a candidate whose stay ended at 99 is left
            // out and one ending at 100 is kept. Only the dispatched list is filtered here, not
            // the model.
            youthPlayersUpdatedSignal.Dispatch(YouthAcademyTimers.ArmCandidates(held, removeYouthPlayerSignal, unApplyPerkSignal));
        }

        Retain();
        youthAcademyService.LoadYouthPlayers(clubModel.MyClub, OnLoaded, OnError);
    }

    private void OnLoaded(List<YouthPlayerVO> candidates)
    {
        // ArmCandidates answers a new list, so emptying the model next does not touch it. An empty
        // answer from the backend clears both the model and the screen.
        var present = YouthAcademyTimers.ArmCandidates(candidates, removeYouthPlayerSignal, unApplyPerkSignal);
        youthPlayerModel.RemoveAll();
        youthPlayerModel.Add(present);
        youthPlayersUpdatedSignal.Dispatch(present);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load youthPlayers");
        Fail();
    }
}
