/*
 * Fills the tactics model from ITacticService as a login step, staying retained until one of the
 * two callbacks ends it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tactic.controller;

/// <summary>Loads the tactic catalogue once a run; while it is held, later runs end at once.</summary>
public class LoadTacticSettingsCommand : LoginStepCommand
{
    [Inject]
    public IModel<TacticSettingVO> tacticsModel { get; set; } = null!;

    [Inject]
    public ITacticService tacticService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // An empty model counts as not loaded, so a catalogue that came back empty is requested
        // again on the next run.
        if (tacticsModel.GetAll().Count > 0)
        {
            return;
        }

        // Must come before the request, because a service may call back before it returns, as
        // MockTacticService does.
        Retain();
        tacticService.LoadTacticSetings(settings =>
        {
            tacticsModel.Add(settings);
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, "Cannot load tactic settings");
            Fail();
        });
    }
}
