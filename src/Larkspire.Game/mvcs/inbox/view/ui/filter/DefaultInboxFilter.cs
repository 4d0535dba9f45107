using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.filter;

/// <summary>Keeps the letters of the listed types (include) or all others (exclude).</summary>
public class DefaultInboxFilter : AbstractInboxFilter
{
    public bool include;
    public List<LetterType> letterTypes = [];

    // The template's list, as a set for the lookups of every redraw; made again when the list changes.
    private HashSet<LetterType>? types;
    private List<LetterType>? typesOf;
    private int typesCount = -1;

    public override List<LetterVO> Filter(List<LetterVO> inbox)
    {
        if (types is null || !ReferenceEquals(typesOf, letterTypes) || typesCount != letterTypes.Count)
        {
            types = [.. letterTypes];
            typesOf = letterTypes;
            typesCount = letterTypes.Count;
        }

        var set = types;
        return inbox.FindAll(letter => set.Contains(letter.letterType) == include);
    }
}
