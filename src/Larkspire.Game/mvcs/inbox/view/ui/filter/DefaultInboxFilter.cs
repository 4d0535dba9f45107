using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.filter;

/// <summary>Keeps the letters of the listed types (include) or all others (exclude).</summary>
public class DefaultInboxFilter : AbstractInboxFilter
{
    public bool include;
    public List<LetterType> letterTypes = [];

    public override List<LetterVO> Filter(List<LetterVO> inbox) => inbox.FindAll(letter => letterTypes.Contains(letter.letterType) == include);
}
