/*
 * Ends a candidate's stay purely on the device, without a backend request, so the command needs no
 * Retain. It runs when the timer armed by YouthAcademyTimers reaches his expiteTimeStamp.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>A candidate's stay is over: he leaves the model and the list.</summary>
public class RemoveYouthPlayerCommand : Command
{
    [Inject]
    public YouthPlayerVO youthPlayer { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        youthPlayerModel.Remove(youthPlayer);
        // Read after the removal, so the list sent out is already without him.
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
    }
}
