using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.filter;

/// <summary>A tab's choice of letters: a new list, in the order given.</summary>
public abstract class AbstractInboxFilter : Behaviour
{
    public abstract List<LetterVO> Filter(List<LetterVO> inbox);
}
