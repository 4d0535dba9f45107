/*
 * Picks the tactic skills out of a player's active skill slots and spreads them over one single
 * icon and a pair of icons. Setting Data stores the player and runs UpdateData at once, which
 * filters through the static TacticSkills and hands an item or null to each icon.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's tactic skills in his active slots: one shows alone, two or more the first two side by side.</summary>
public class FieldPlayerTacticSkillRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public AbstractInventoryItemIconRenderer? itemRender;
    public AbstractInventoryItemIconRenderer? primaryItemRender;
    public AbstractInventoryItemIconRenderer? secondaryItemRender;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            UpdateData();
        }
    }

    public static List<InventoryItemVO> TacticSkills(FieldPlayerVO? player)
    {
        if (player?.skillSlots is not { } slots)
        {
            return [];
        }

        // The limit applies before the filter: with 2 active slots and a tactic skill only in the
        // third, the list is empty. OfType drops the nulls that empty slots leave.
        var limit = Math.Min(player.activeSkillSlots, slots.Count);
        return [.. slots.Take(limit).Select(slot => slot?.item).OfType<InventoryItemVO>().Where(item => item.type == InventoryItemType.tacticSkill)];
    }

    public void UpdateData()
    {
        var skills = TacticSkills(_data);
        // All three icons are set on each pass, so going from one skill to two clears the single
        // icon.
        Show(itemRender, skills.Count == 1 ? skills[0] : null);
        Show(primaryItemRender, skills.Count >= 2 ? skills[0] : null);
        Show(secondaryItemRender, skills.Count >= 2 ? skills[1] : null);
    }

    private static void Show(AbstractInventoryItemIconRenderer? renderer, InventoryItemVO? item)
    {
        if (Exists(renderer))
        {
            renderer.Data = item;
        }
    }
}
