/*
 * Fills the formation model, without which AbstractLoadLineupCommand throws. If the model already
 * holds formations, no request is made. Otherwise the command stays retained until the service
 * answers, then releases or fails.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Loads the formation catalogue once a run; an unreadable catalogue fails the step instead of leaving it waiting.</summary>
public class LoadFormationsCommand : LoginStepCommand
{
    [Inject]
    public IModel<FormationVO> formationModel { get; set; } = null!;

    [Inject]
    public ILineupService lineupService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (formationModel.GetAll().Count > 0)
        {
            return;
        }

        Retain();
        lineupService.LoadAllFormations(formations =>
        {
            // Stored before Release, so that a lineup load waiting next in the sequence finds the
            // formations.
            formationModel.Add(formations);
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, "Cannot load formations");
            Fail();
        });
    }
}
