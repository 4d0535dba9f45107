/*
 * Lets a candidate go in the same two steps as a signing, but without a price or a new field
 * player. Execute updates the model and the list and then asks the backend; OnDismissed confirms
 * the removal to listeners, and OnError only logs and fails, with no dialog.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>Sends a candidate away; he leaves the list before the backend answers and is not put back on failure.</summary>
public class DismissYouthPlayerCommand : Command
{
    [Inject]
    public YouthPlayerVO youthPlayer { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    [Inject]
    public YouthPlayerRemovedSignal youthPlayerRemovedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        youthPlayerModel.Remove(youthPlayer);
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
        youthAcademyService.dismissYouthPlayer(youthPlayer, OnDismissed, OnError);
    }

    private void OnDismissed()
    {
        // Repeated because a load answered in the meantime refills the model and may have included
        // him again.
        youthPlayerModel.Remove(youthPlayer);
        // Sent only once the backend has agreed, unlike the list update in Execute.
        youthPlayerRemovedSignal.Dispatch();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot dismiss youthPlayer");
        Fail();
    }
}
