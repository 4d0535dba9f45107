/*
 * Closes the generic UIList over AchievementCategoryVO, giving AddComponent a concrete type.
 */
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.achievements.view.ui;

public class UIAchievementCategoryList : UIList<AchievementCategoryVO>
{
}
