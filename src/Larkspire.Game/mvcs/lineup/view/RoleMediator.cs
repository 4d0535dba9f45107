/*
 * Feeds the role view the own club's lineup at registration, then each lineup the update signal
 * carries. The view first receives an icon provider built on the inventory model, which looks up
 * an item only when asked for a role.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Shows every lineup update's set-piece roles, with icons from the inventory's tactic skill items.</summary>
public class RoleMediator : Mediator
{
    [Inject]
    public RoleView view { get; set; } = null!;

    [Inject]
    public ILineupModel model { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IModel<InventoryItemVO> InventoryModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.Init(new RoleTimeProvider(InventoryModel));
        updatedSignal.AddListener(UpdateLineup);
        // The signal brings only later changes, so the current lineup is read from the model here;
        // without this the view would be given none until the next update.
        view.Data = model.GetLineupByClub(clubModel.MyClub);
    }

    public override void OnRemove()
    {
        updatedSignal.RemoveListener(UpdateLineup);
        base.OnRemove();
    }

    private void UpdateLineup(LineupVO lineup) => view.Data = lineup;
}
