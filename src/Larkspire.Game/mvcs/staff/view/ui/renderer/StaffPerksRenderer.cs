/*
 * Spreads a list of perks over a fixed set of StaffPerkRenderer slots. Setting Data sorts the list
 * and hands each slot its perk, or null.
 */
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.staff.view.ui.renderer;

/// <summary>A staff member's perk icons in a fixed row of slots: play style first, then other, then match boosts, each by stars.</summary>
public class StaffPerksRenderer : Behaviour, IRenderer<List<StaffPerkVO>?>
{
    public List<StaffPerkRenderer> perkRenderers = [];

    public List<StaffPerkVO>? Data
    {
        get => throw new NotImplementedException("The perk row shows perks; it does not hand them back.");
        set => RenderPerks(value);
    }

    public static int TypeOrder(StaffPerkType type) => type switch
    {
        StaffPerkType.PlayStyle => 0,
        StaffPerkType.Other => 1,
        _ => 2,
    };

    public void RenderPerks(List<StaffPerkVO>? perks)
    {
        if (perkRenderers.Count == 0)
        {
            return;
        }

        if (perks is { Count: > 0 })
        {
            // Sorts the caller's own list in place, by type and then by ascending stars: PlayStyle
            // 3, Other 1, PlayStyle 1 becomes PlayStyle 1, PlayStyle 3, Other 1.
            perks.Sort((a, b) => TypeOrder(a.type) != TypeOrder(b.type) ? TypeOrder(a.type).CompareTo(TypeOrder(b.type)) : a.stars.CompareTo(b.stars));
        }

        // Runs over slots, not perks: with five slots and three perks the last two get null and go
        // empty, while perks beyond the last slot are not shown.
        for (var i = 0; i < perkRenderers.Count; i++)
        {
            perkRenderers[i].Data = perks is not null && i < perks.Count ? perks[i] : null;
        }
    }
}
