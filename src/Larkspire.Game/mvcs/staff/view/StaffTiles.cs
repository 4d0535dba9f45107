/*
 * Puts a staff tile with a release button into each slot of the page's row 0, sized to the slot's
 * own sprite. The slots must already exist under HomeTemplate's names.
 */
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>The home screen's four hired-staff tiles, one per category, across the top row of the office page.</summary>
public static class StaffTiles
{
    /// <summary>
    /// The order sets the columns: coach in column 0, analyst in column 3.
    /// </summary>
    public static readonly EmployeeCategory[] Categories =
        [EmployeeCategory.coach, EmployeeCategory.coCoach, EmployeeCategory.scout, EmployeeCategory.analyst];

    public static void AddTo(SceneObject page, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(page);
        for (var column = 0; column < Categories.Length; column++)
        {
            var slot = page.Transform.Find(HomeTemplate.SlotName(0, column))!.SceneObject;
            var face = slot.GetComponent<UiSprite>()!;
            StaffTileTemplate.AddTo(slot, atlas, Categories[column], face.Width, face.Height, true);
        }
    }
}
