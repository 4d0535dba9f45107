/*
 * Supplies the status signs with the means to check requirements and with one level per slot.
 * OnRegister hands out the check first, then listens for building updates and fills the signs;
 * each update fills them all again. Signs that do not exist are skipped in both loops.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>Fills the ground's signs from the catalogue and the club's buildings, again after every building update.</summary>
public class BuildingStatusMediator : Mediator
{
    [Inject]
    public BuildingStatusView view { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public IBuildingModel BuildingModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        foreach (var (_, sign) in view.Signs)
        {
            if (EngineObject.Exists(sign))
            {
                // Passes the method itself, not a result, so a sign can ask whenever it needs to.
                // It is set before UpdateView gives the sign its first data.
                sign.hasMissingRequirement = BuildingModel.ValidateRequirements;
            }
        }

        buildingInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        UpdateView();
    }

    public override void OnRemove() => buildingInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);

    private void OnInstanceUpdated(BuildingInstanceVO instance) => UpdateView();

    private void UpdateView()
    {
        foreach (var (slot, sign) in view.Signs)
        {
            if (EngineObject.Exists(sign))
            {
                // Levels with display levels 3, 1 and 2 give the sign the one with 1; a slot
                // without levels gives it null.
                sign.Data = BuildingListExtension.First(BuildingModel.GetBySlot(slot));
            }
        }
    }
}
