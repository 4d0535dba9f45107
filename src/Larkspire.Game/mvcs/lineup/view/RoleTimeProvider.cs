using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// A role's icon item: the tactic skill item of the role's skill with the fewest stars. The inventory's items are
/// taken once, and a found item is kept for the provider's life.
/// </summary>
public class RoleTimeProvider : IRoleITemProvider
{
    private readonly IModel<InventoryItemVO> inventoryModel;
    private readonly Dictionary<FieldPlayerRole, InventoryItemVO> _cache = [];
    private readonly Dictionary<FieldPlayerRole, FieldPlayerSkill> skillItemTypes;
    private List<InventoryItemVO>? all;

    public RoleTimeProvider(IModel<InventoryItemVO> inventoryModel)
    {
        this.inventoryModel = inventoryModel;
        skillItemTypes = RolesConfig.skillsToRolesMapping.ToDictionary(pair => pair.Value, pair => pair.Key);
    }

    public InventoryItemVO? GetItemByRole(FieldPlayerRole role)
    {
        if (_cache.TryGetValue(role, out var cached))
        {
            return cached;
        }

        all ??= inventoryModel.GetAll();
        if (!skillItemTypes.TryGetValue(role, out var skill))
        {
            return null;
        }

        InventoryItemVO? found = null;
        foreach (var item in all)
        {
            if (item?.type == InventoryItemType.tacticSkill && item.validSkills?.Contains(skill) == true && (found is null || item.stars < found.stars))
            {
                found = item;
            }
        }

        // Nothing found is not kept: the next call looks again.
        if (found is not null)
        {
            _cache[role] = found;
        }

        return found;
    }
}
