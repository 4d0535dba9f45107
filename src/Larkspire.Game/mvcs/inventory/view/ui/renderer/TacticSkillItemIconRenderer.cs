using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>The icon of a tactic skill item, from the skill icons.</summary>
public class TacticSkillItemIconRenderer : AbstractInventoryItemIconRenderer
{
    public const string SkillsFolder = "Skills/";

    protected override string IconFolder(InventoryItemVO item) => SkillsFolder;
}
