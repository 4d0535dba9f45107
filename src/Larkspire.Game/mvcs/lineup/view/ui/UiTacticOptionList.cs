using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>The list of the picked tactic setting's options on the lineup screen.</summary>
public class UiTacticOptionList : UIList<TacticOptionVO>
{
}
