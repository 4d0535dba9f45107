namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>The sort order of a backend query.</summary>
public class SortingVO
{
    public string Field;
    public SortOrder Order;

    public SortingVO(string field) : this(field, SortOrder.ASC)
    {
    }

    public SortingVO(string field, SortOrder order)
    {
        Field = field;
        Order = order;
    }
}
