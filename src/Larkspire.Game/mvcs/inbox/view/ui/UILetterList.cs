using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui;

/// <summary>The recycling list of the inbox's letter rows.</summary>
public class UILetterList : UIList<LetterVO>
{
}
