/*
 * Undoes the link that ApplyPerkCommand made, when the perk's end timer fires. With the link gone,
 * that command's check no longer refuses the perk as taken.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>A perk's application ended: the perk and its candidate no longer name each other.</summary>
public class UnApplyPerkCommand : Command
{
    [Inject]
    public AcademyPerkVO perk { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // The candidate is kept in a local, since the perk's own reference to him is cleared
        // below. An unlinked perk changes nothing and sends no update.
        if (perk.youthPlayer is not { } candidate)
        {
            return;
        }

        candidate.perk = null;
        perk.youthPlayer = null;
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
    }
}
